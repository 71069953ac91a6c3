using System.Globalization;

namespace Tovrel.Game.Content;

/// <summary>The showcase's own controls: one vehicle on the stand at a time, chosen with the arrows beside its name (skins the player
/// has not bought are shown too, with their price), and Back (or Escape) to the scene the showcase came from.</summary>
public sealed class ShowcaseDisplay : VehicleDisplay
{
    private static readonly GuiStyle NameStyle = new(30f, Color.White);
    private static readonly GuiStyle StatusStyle = new(18f, Palette.UiAccent);
    private static readonly GuiStyle LockedStyle = new(18f, Palette.UiTextDim);
    private static readonly GuiStyle HintStyle = new(15f, Palette.UiTextDim);

    /// <summary>The store's item of each vehicle, in the same order, for its name and whether it is owned.</summary>
    public List<ShipSkin> skins = [];

    /// <summary>The names shown, in the same order.</summary>
    public List<string> titles = [];

    public int selected;

    /// <summary>Raised each time a vehicle is put on the stand.</summary>
    public event Action<int>? Shown;

    /// <summary>The previous, next and back buttons, in screen pixels.</summary>
    public static Rect PreviousButton => new(Screen.Width / 2f - 210f, Screen.Height - 96f, 48f, 48f);

    public static Rect NextButton => new(Screen.Width / 2f + 162f, Screen.Height - 96f, 48f, 48f);

    public static Rect BackButton => new(Screen.Width - 140f, 24f, 116f, 40f);

    protected override void OnEnable() => Select(selected);

    // The skin owned from the start is given to the player in its own set-up, which comes after this one's first choice.
    protected override void Start() => Describe();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) ShowcaseTrip.Back();
    }

    /// <summary>Puts vehicle <paramref name="index"/> (wrapped into the list) on the stand and hides the others.</summary>
    public void Select(int index)
    {
        if (vehicles.Count == 0) return;
        selected = ((index % vehicles.Count) + vehicles.Count) % vehicles.Count;
        for (int i = 0; i < vehicles.Count; i++)
            if (vehicles[i].Exists()) vehicles[i].SetActive(i == selected);
        // A craft the cinematic set down takes off again for the stand.
        vehicles[selected].GetComponentInChildren<Animator>()?.SetBool(TrackController.LandingGear, false);
        Describe();
        Shown?.Invoke(selected);
    }

    /// <summary>What the stand says of the vehicle shown: active, owned, or its price. Nothing is sold here, so it is made once per choice.</summary>
    public string Status { get; private set; } = "";

    private bool owned;

    private void Describe()
    {
        owned = false;
        Status = "";
        if (selected >= skins.Count || !skins[selected].Exists()) return;
        var skin = skins[selected];
        owned = skin.IsOwned;
        if (!owned) Status = "NOT OWNED  \u00b7  " + skin.cost.ToString("N0", CultureInfo.InvariantCulture) + " credits in the store";
        else Status = skin.IsActiveSkin() ? "ACTIVE" : "OWNED";
    }

    protected override void OnGui(Gui gui)
    {
        if (gui.Button(BackButton, "Back")) ShowcaseTrip.Back();
        if (vehicles.Count == 0) return;
        if (gui.Button(PreviousButton, "<")) Select(selected - 1);
        if (gui.Button(NextButton, ">")) Select(selected + 1);
        var name = PreviousButton;
        string title = selected < titles.Count ? titles[selected] : "";
        gui.Label(new Rect(name.XMax + 24f, name.Y - 2f, 280f, 36f), title, NameStyle);
        gui.Label(new Rect(name.XMax + 24f, name.Y + 32f, 420f, 22f), Status, owned ? StatusStyle : LockedStyle);
        if (!Input.IsMobile)
            gui.Label(new Rect(20f, Screen.Height - 38f, 620f, 20f), "Right mouse: look    WASD / arrows: move    Space / Left Shift: up / down", HintStyle);
    }
}
