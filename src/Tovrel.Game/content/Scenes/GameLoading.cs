namespace Tovrel.Game.Content;

/// <summary>The loading screen's driver: it shows how far what the game scene needs is made, and loads the game once it is.
/// The world's looks are made on a worker (most of the time), then handed to the renderer one a frame so that no frame stalls
/// on an upload; the scene itself is built last, in one frame.</summary>
public sealed class GameLoading : Behaviour
{
    // The shares of the bar: making the looks, uploading them; the rest is the build.
    private const float MakeShare = 0.6f, UploadShare = 0.35f;

    /// <summary>What the loading screen says it is doing, stage by stage.</summary>
    public const string Making = "Making the world", Uploading = "Readying the world", Building = "Building the game";

    public MainMenu menu = null!;
    public TextLabel? stage;
    public UiGroup menuGroup = null!;
    public SliderValue ring = null!;
    public SceneObject spinner = null!;
    private Task? warmUp;
    private int uploaded;
    private int queued;

    /// <summary>True from Play until the game scene loads.</summary>
    public bool Loading { get; private set; }

    /// <summary>How far the loading is, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Shows the loading screen and starts making what the game needs.</summary>
    public void Begin()
    {
        if (Loading) return;
        Loading = true;
        // Play leaves the title's own pause behind: the game would otherwise open frozen behind its menus, pointer hidden.
        Clock.Scale = 1f;
        Cursor.Visible = true;
        WorldModels.StartBuilding();
        // With nothing drawn (headless) no frame is to be kept short: the game scene makes what it lacks as it goes.
        if (GameEngine.Current.Renderer is null) warmUp = Task.CompletedTask;
        else warmUp = GameSceneWarmUp.Start();
        menuGroup.Interactable = false;
        menuGroup.Alpha = 0f;
        SceneObject.SetActive(true);
        spinner.SetActive(true);
        // Driven by the progress, not by its own pace.
        ring.speed = 0f;
        ring.isReloading = true;
    }

    protected override void LateUpdate()
    {
        if (!Loading) return;
        var looks = TerrainBlocks.All;
        int made = 0;
        foreach (var look in looks) if (look.IsBuilt) made++;
        bool drawn = GameEngine.Current.Renderer is not null;
        bool makingDone = WorldModels.Finished || !drawn;
        var drawing = GameEngine.Current.DrawingModule;
        // One look a frame keeps each frame short; without a renderer nothing is uploaded.
        while (makingDone && uploaded < looks.Count)
        {
            var look = looks[uploaded++];
            if (look.IsBuilt && drawn)
            {
                drawing.Preload(look.Ground);
                drawing.Preload(look.Props);
                queued += 2;
                break;
            }
        }
        float uploads = looks.Count == 0 ? 1f : (float)uploaded / looks.Count;
        float waiting = queued == 0 ? 0f : (float)drawing.PreloadsWaiting / queued;
        float upload = Math.Clamp(uploads - waiting * uploads, 0f, 1f);
        Progress = Math.Clamp(MakeShare * (makingDone ? 1f : (float)made / Math.Max(1, looks.Count)) + UploadShare * upload, 0f, 1f);
        bool ready = makingDone && uploaded >= looks.Count && drawing.PreloadsWaiting == 0 && warmUp is { IsCompleted: true };
        // The ring starts over at a full fill, so it shows at most just under full until the scene comes.
        if (ring.imageComp is { } fill) fill.FillAmount = MathF.Min(ready ? 1f : Progress, 0.999f);
        if (stage is not null) stage.Text = ready ? Building : makingDone ? Uploading : Making;
        if (!ready) return;
        Progress = 1f;
        if (ring.text is { } percent) percent.Text = "100%";
        menu.GoToGame();
    }
}
