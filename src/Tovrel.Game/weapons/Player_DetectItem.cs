namespace Tovrel.Game;

/// <summary>The aimed pickup: looks for items along the camera's line of sight, shows the name of the one in sight, and picks the
/// last one seen up when a collider tagged as the player enters the craft's trigger while the game runs.</summary>
public sealed class Player_DetectItem : Behaviour
{
    private static readonly Color LabelColour = new(0f, 1f, 1f);

    /// <summary>The layers of the pickable items.</summary>
    public int layerToDetect;

    public Camera? rayTransfomPivot;

    /// <summary>The last item seen.</summary>
    public Transform? itemAvailableForPickup;

    public RaycastHit hit;
    public float detectRange = 200f;
    public float detectRadious = 5f;
    public bool itemInRange;
    public Player_Master? player_Master;
    public float labelWith = 300f;
    public float labelHight = 50f;
    public AudioClip? m_PickupSound;
    public AudioSource? m_AudioSource;

    protected override void Start()
    {
        rayTransfomPivot = Camera.Main;
        player_Master = GetComponent<Player_Master>();
        m_AudioSource = GetComponent<AudioSource>();
    }

    protected override void Update() => CastRayForDetectingItem();

    public void CastRayForDetectingItem()
    {
        if (!rayTransfomPivot.Exists()) return;
        var eye = rayTransfomPivot.Transform;
        if (Physics.SphereCast(eye.Position, detectRadious, eye.Forward, out hit, detectRange, layerToDetect))
        {
            itemAvailableForPickup = hit.Collider.Transform;
            itemInRange = true;
        }
        else
        {
            itemInRange = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!player_Master.Exists() || !other.CompareTag(player_Master.playerTag)) return;
        if (!(Clock.Scale > 0f) || !itemAvailableForPickup.Exists() || !rayTransfomPivot.Exists()) return;
        if (itemAvailableForPickup.SceneObject.GetComponent<Item_Master>() is not { } item) return;
        item.CallEventPickupAction(rayTransfomPivot.Transform);
        PickupTally.AimedTaken();
        if (m_AudioSource.Exists() && m_PickupSound is not null) m_AudioSource.PlayOneShot(m_PickupSound);
    }

    protected override void OnGui(Gui gui)
    {
        if (!itemInRange || !itemAvailableForPickup.Exists()) return;
        // The label is for flight: over the pause screen or the ammo shop it would sit on their buttons.
        if (GameManagerTovrel.instance.Exists() && (GameManagerTovrel.CurrentState != GameManagerTovrel.GameState.Playing || Clock.Scale == 0f)) return;
        var rect = new Rect(Screen.Width / 2 - labelWith * 0.5f, Screen.Height / 2, labelWith, labelHight);
        gui.Label(rect, itemAvailableForPickup.SceneObject.Name, new GuiStyle(20f, LabelColour));
    }
}
