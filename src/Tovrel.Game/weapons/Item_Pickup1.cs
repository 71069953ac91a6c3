using System.Numerics;

namespace Tovrel.Game;

/// <summary>An ammunition crate: taken when the craft comes within <see cref="distance"/>, its rounds go to the craft's reserve
/// and its message to the banner; a crate that found no craft at start is never taken.</summary>
public sealed class Item_Pickup1 : Behaviour
{
    public Player_Master? player_Master;
    public string playerTag = "Player";

    /// <summary>The object tagged <see cref="playerTag"/>, found at start.</summary>
    public SceneObject? player;

    public string ammoName = "";
    public int quntity;
    public float distance = 20f;
    public string message = "";

    private bool taken;

    protected override void OnEnable()
    {
        taken = false;
        FindPlayerMaster();
    }

    protected override void Start()
    {
        player = Scene.FindWithTag(playerTag);
        FindPlayerMaster();
    }

    protected override void Update()
    {
        if (player.Exists() && Vector3.Distance(Transform.Position, player.Transform.Position) < distance) TakeAmmo();
    }

    public void TakeAmmo()
    {
        if (taken) return;
        taken = true;
        if (player_Master.Exists()) player_Master.CallEventPickedUpAmmo(ammoName, quntity);
        PickupTally.CrateTaken(quntity);
        if (GameManagerTovrel.instance.Exists()) GameManagerTovrel.ShowInfo(message);
        Scene.Destroy(SceneObject);
    }

    private void FindPlayerMaster()
    {
        player_Master = Scene.Find("Player")?.GetComponentInChildren<Player_Master>();
        Log.Info("Found " + (player_Master.Exists() ? player_Master.Name : "no player hub"));
    }
}
