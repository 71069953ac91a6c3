namespace Tovrel.Game.Content;

/// <summary>Moves the start scene from the intro to the title menu: when the intro has shown everything, or at once on Enter or
/// a click, which finishes the title in place. On the menu, Escape answers the quit question with No.</summary>
public sealed class TitleFlow : Behaviour
{
    /// <summary>The intro's last object appears this long after the scene starts.</summary>
    public const float IntroSeconds = 7f;

    public Intro intro = null!;
    public MainMenu menu = null!;
    public UiGroup menuGroup = null!;
    public Button play = null!;
    public Button quit = null!;
    public SceneObject dim = null!;
    public GameLoading loading = null!;
    private float shown;

    // The intro plays once a launch: back on the title from the game, the player has seen it.
    private static bool introSeen;

    static TitleFlow() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) introSeen = false;
    });

    /// <summary>True once the title menu is up.</summary>
    public bool MenuShown { get; private set; }

    /// <summary>True when the player cut the intro short.</summary>
    public bool IntroSkipped { get; private set; }

    /// <summary>True when the menu is up, faded in and ready for a press.</summary>
    public bool MenuReady => MenuShown && menuGroup.Alpha >= 1f && !loading.Loading;

    protected override void Start()
    {
        // The fader looks for the question as it wakes, so the question is hidden only after.
        dim.SetActive(true);
        menu.No();
        // Back from the showcase or the game, the player has seen the intro already.
        if (ShowcaseTrip.TakeReturnTo(Scenes.Active.Name) | introSeen) ShowMenu(skipped: false);
    }

    protected override void Update()
    {
        // The pause hides the pointer as it resumes; on a menu it comes back as soon as the mouse moves.
        if (!Cursor.Visible && Clock.Scale > 0f && (Input.GetAxis("Mouse X") != 0f || Input.GetAxis("Mouse Y") != 0f)) Cursor.Visible = true;
        if (MenuShown)
        {
            if (Input.GetKeyDown(Key.Escape) && menu.areYouSure is { ActiveSelf: true } panel)
            {
                if (panel.GetComponent<EnableDisable>() is { } panelSwitch) panelSwitch.fade = false;
                menu.No();
                UiSelection.Current = quit.SceneObject;
            }
            return;
        }
        shown += Clock.Delta;
        bool skip = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetMouseButtonDown(MouseButton.Left);
        if (skip || shown >= IntroSeconds + StartTuning.TitleHoldSeconds) ShowMenu(skip);
    }

    private void ShowMenu(bool skipped)
    {
        introSeen = true;
        IntroSkipped = skipped;
        MenuShown = true;
        intro.StopAllRoutines();
        // The finished title stays above the menu; a blast not yet seen is left out.
        foreach (var o in new[] { intro._Logo, intro._Title1, intro._Title2, intro._Title3, intro._Title4, intro._Title5, intro._Presents })
            o?.SetActive(true);
        menuGroup.Interactable = true;
        Tween.Alpha(menuGroup, 1f, StartTuning.MenuFadeSeconds).RealTime();
        UiSelection.Current = play.SceneObject;
    }
}
