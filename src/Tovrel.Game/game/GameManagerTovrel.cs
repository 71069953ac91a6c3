using System.Numerics;

namespace Tovrel.Game;

/// <summary>The owner of a run: moves the game between the menus, play, pause and death, counts the run's credits, watches
/// for a new record, and at the end of a run stores record and credits and brings up the game-over screen.</summary>
/// <remarks>Other components reach it only through its statics. At start it looks up the objects the game scene must hold:
/// "Player", the level manager, the menu system with "MainMenu", "PauseMenu", "RestartMenu" and "StoreMenu", "ScreenFade" and the info popup,
/// and the camera's blurs if there are any (the screen blur behind the menus, the motion blur that follows the craft).</remarks>
public sealed partial class GameManagerTovrel : Behaviour
{
    public enum GameState
    {
        InMenus = 0,
        Playing = 1,
        Paused = 2,
        Dead = 3,
    }

    /// <summary>The global pause request; the gun input, energy drain, rotators and aimers do nothing while it is set.</summary>
    public static bool isPaused;

    public static GameManagerTovrel instance = null!;

    public GameState state;
    public PlayerControlOriginal player = null!;
    public LevelManager levelManager = null!;
    public MenuSystem menuSystem = null!;
    public MenuScreen mainMenu = null!;
    public MenuScreen pauseMenu = null!;
    public MenuScreen restartMenu = null!;
    public MenuScreen storeMenu = null!;
    public InfoPopup infoPopup = null!;
    public UiGroup screenFade = null!;
    public MotionBlur? motionBlur;
    public ScreenBlur? screenBlur;
    public float creditMultiplier = 1f;
    public int creditsThisRace;
    public float targetDistance;
    public bool brokenRecord;
    public ShieldManager? shieldManager;
    /// <summary>The place of the run last ended in the best runs, from 1; 0 when it did not make the table.</summary>
    public int bestRunPlace;

    /// <summary>The longest preview scale the motion blur is given: full speed smears no further.</summary>
    private const float MotionBlurMaxLength = 10f;

    private Tween? faderTween;
    private bool leaving;
    private Tovrel.Engine.Timer? deathScreen;
    private int runEpoch;
    private int killsAtStart;
    private readonly List<ShopItem> storeItems = [];

    static GameManagerTovrel() => StaticState.Register(point =>
    {
        instance = null!;
        isPaused = false;
        if (point == ResetPoint.NewEngine) TitleReturns = 0;
    });

    public static PlayerControlOriginal Player => instance.player;

    public static LevelManager LevelManager => instance.levelManager;

    public static MenuSystem MenuSystem => instance.menuSystem;

    public static GameState CurrentState => instance.state;

    public static int CreditsThisRace => instance.creditsThisRace;

    public static int BestRunPlace => instance.bestRunPlace;

    /// <summary>Adds <paramref name="credit"/> times the run's multiplier, rounded up, to the credits of the run.</summary>
    public static void AwardCredits(int credit) => instance.creditsThisRace += (int)MathF.Ceiling(credit * instance.creditMultiplier);

    public static void SetCreditMultiplier(float multiplier) => instance.creditMultiplier = multiplier;

    public static void ShowInfo(string msg) => instance.infoPopup.ShowMessage(msg, 2f, 0.3f);

    public static void ShowCountdown(string msg, float duration, float fadeTime) => instance.infoPopup.ShowCountdown(msg, duration, fadeTime);

    public static void OnGameOver() => instance.GameOver();

    /// <summary>Goes up by one whenever a run begins or ends, so that something a run scheduled can tell whether that run is still the one under way.</summary>
    public static int RunEpoch => instance.runEpoch;

    /// <summary>True from the press that leaves a run for the menus until the menus come: nothing brings that run back.</summary>
    public bool LeavingRun => leaving;

    // A run is under way while it plays or is paused, until it ends or is left.
    private bool RunUnderway => state is GameState.Playing or GameState.Paused && !leaving;

    // A scene may do without the HUD.
    private HUD? Hud => menuSystem.HUD;

    protected override void SetUp() => instance = this;

    protected override void Start()
    {
        shieldManager = GetComponent<ShieldManager>();
        player = Scene.Find("Player")!.GetComponent<PlayerControlOriginal>()!;
        levelManager = Scene.FindFirst<LevelManager>()!;
        menuSystem = Scene.FindFirst<MenuSystem>()!;
        mainMenu = menuSystem.GetScreen("MainMenu");
        pauseMenu = menuSystem.GetScreen("PauseMenu");
        restartMenu = menuSystem.GetScreen("RestartMenu");
        storeMenu = menuSystem.GetScreen("StoreMenu");
        screenFade = Scene.Find("ScreenFade")!.GetComponent<UiGroup>()!;
        infoPopup = Scene.FindFirst<InfoPopup>()!;
        motionBlur = Scene.FindFirst<MotionBlur>();
        screenBlur = Scene.FindFirst<ScreenBlur>();
        screenFade.Alpha = 1f;
        creditMultiplier = 1f;
        OnEnterStateMenus();
    }

    protected override void Update()
    {
        if (!player.Exists()) OnGameOver();

        // Escape belongs to the run: it pauses one that is playing and resumes one that is paused, and nothing else. A question
        // open on the pause screen takes it first (it closes the question only), and so does photo mode (it goes back to the pause screen).
        if (Input.GetKeyDown(Key.Escape) && RunUnderway && !QuestionOpen(pauseMenu) && !PhotoMode.HoldsEscape)
        {
            isPaused = state == GameState.Playing;
            if (isPaused) PauseGame();
            else ResumeGame();
        }
        if (isPaused) PauseGame();

        if (motionBlur.Exists()) motionBlur!.PreviewScale = Shortened(new Vector3(player.Steer, 0f, player.Speed), MotionBlurMaxLength);

        if (state == GameState.Playing && levelManager.TotalDistance > targetDistance)
        {
            if (!brokenRecord)
            {
                ShowInfo("NEW RECORD!");
                if (Hud.Exists()) Hud.OnNewRecord();
                brokenRecord = true;
            }
            RecordDistance = levelManager.TotalDistance;
        }
    }

    public void OnStartGamePressed() => CoverThen(OnEnterStateGame, holdStill: false);

    /// <summary>Opens the store over the menus; pressed again while the store is on top, it does nothing.</summary>
    public void OnShowStorePressed()
    {
        if (menuSystem.CurrentScreen == storeMenu) return;
        SoundManager.PlaySfx("ButtonPress");
        menuSystem.ShowScreen(storeMenu, 0.5f, null);
        SoundManager.isShop = !SoundManager.isShop;
    }

    public void OnShowMainMenu() => CoverThen(OnEnterStateMenus, holdStill: false);

    /// <summary>Leaves the run for the main menu of the scene loaded afresh, so that nothing of the run stays behind: the craft comes
    /// back whole, and whatever the run left in the world is gone. A paused run stays still under the cover (no engine, no drain).</summary>
    public void OnLeaveRunPressed() => CoverThen(RestartCurrentScene, holdStill: true);

    /// <summary>Goes back to the title under the cover, where the day's route is offered beside the free run.</summary>
    public void OnTitlePressed(MainMenu exits) => CoverThen(() =>
    {
        TitleReturns++;
        exits.ExitFromGame();
    }, holdStill: false);

    /// <summary>Times the game went back to the title, over the process.</summary>
    public static int TitleReturns { get; private set; }

    /// <summary>Pauses a run that is playing: game time stops, so nothing moves, fires or drains behind the pause screen.</summary>
    public void PauseGame()
    {
        ReleaseCursor();
        if (state != GameState.Playing || leaving) return;
        state = GameState.Paused;
        Clock.Scale = 0f;
        SoundManager.PlaySfx("Pause");
        SoundManager.PauseMusic(0.5f);
        pauseMenu.Show(0.3f, MenuScreen.TransitionDirection.Forward, null);
    }

    /// <summary>Lets a paused run go on; a run being left stays left.</summary>
    public void ResumeGame()
    {
        if (leaving) return;
        Clock.Scale = 1f;
        isPaused = false;
        state = GameState.Playing;
        SoundManager.PlaySfx("Pause");
        SoundManager.UnpauseMusic();
        pauseMenu.Hide(0.3f, MenuScreen.TransitionDirection.Back, null);
    }

    /// <summary>Ends the run under way, once: with no run under way (after its end, in the menus, while it is being left) it does
    /// nothing, so a run's credits reach the balance once and no game-over screen comes over the menus.</summary>
    public void GameOver()
    {
        if (!RunUnderway) return;
        runEpoch++;
        // The death screen comes on a game-time timer, which a paused clock would hold forever.
        Clock.Scale = 1f;
        ReleaseCursor();
        if (levelManager.TotalDistance > RecordDistance) RecordDistance = levelManager.TotalDistance;
        LastRunEnd.Store(levelManager.TotalDistance);
        TotalCredits += creditsThisRace;
        bestRunPlace = BestRuns.Record(new BestRun(levelManager.TotalDistance, creditsThisRace, DamageManager.Kills - killsAtStart,
            BestRuns.Today(), SceneObject.Engine.Seed));
        PowerupManager.CancelAllPowerups();
        state = GameState.Dead;
        if (Hud.Exists()) Hud.Hide();
        SoundManager.PauseMusic(0.2f);
        deathScreen = Invoke(OnEnterStateDeath, 1f);
    }

    /// <summary>Takes every store item away: each count becomes 0.</summary>
    public void ClearInventory()
    {
        Scene.FindAll(storeItems);
        foreach (var item in storeItems) item.RemoveFromInventory();
    }

    public void RestartCurrentScene()
    {
        Clock.Scale = 1f;
        Scenes.Load(Scenes.Active.Name);
    }

    private void OnEnterStateMenus()
    {
        leaving = false;
        isPaused = false;
        menuSystem.ShowScreen(mainMenu, 0.5f, null);
        player.SceneObject.SetActive(false);
        levelManager.Reset();
        state = GameState.InMenus;
        creditMultiplier = 1f;
        if (screenBlur.Exists()) screenBlur!.Enabled = true;
        SoundManager.PlayMusic("IntroLoop");
        ScreenFaderFadeOut(1f);
    }

    private void OnEnterStateGame()
    {
        if (Hud.Exists()) Hud.Show();
        if (screenBlur.Exists()) screenBlur!.Enabled = false;
        player.SceneObject.SetActive(true);
        player.Reset();
        creditMultiplier = 1f;
        creditsThisRace = 0;
        killsAtStart = DamageManager.Kills;
        Scene.FindAll(storeItems);
        foreach (var item in storeItems) item.OnGameStarted();
        isPaused = false;
        leaving = false;
        runEpoch++;
        targetDistance = RecordDistance;
        brokenRecord = targetDistance == 0f;
        RunRoute.BeginRun();
        levelManager.StartGame();
        state = GameState.Playing;
        SoundManager.PlaySlowMusic("GameLoop");
        ScreenFaderFadeOut(0.4f);
        if (shieldManager.Exists()) shieldManager!.readyToCheck = true;
        SoundManager.PlayMusic("Helicopter");
    }

    private void OnEnterStateDeath() => menuSystem.ShowScreen(restartMenu, 0.5f, null);

    /// <summary>Covers the screen, leaving the run under way if there is one, then runs <paramref name="next"/>; pressed again while
    /// a run is being left, it does nothing. With <paramref name="holdStill"/> a paused clock stays stopped under the cover.</summary>
    private void CoverThen(Action next, bool holdStill)
    {
        if (leaving) return;
        LeaveRun(holdStill);
        // A run that has just ended is left before its game-over screen came: the screen must not come over the menus.
        deathScreen?.Cancel();
        SoundManager.PlaySfx("ButtonPress");
        menuSystem.ExitAll(0.5f, null);
        ScreenFaderFadeIn(0.8f, next);
    }

    /// <summary>Every way out of a run or a pause starts the clock again (unless <paramref name="holdStill"/>) and takes the pause
    /// screen away, which lives outside the screen history. A run left before its end is over at once: its powerup ends and the HUD
    /// goes with the cover.</summary>
    private void LeaveRun(bool holdStill)
    {
        if (!holdStill) Clock.Scale = 1f;
        if (pauseMenu.SceneObject.ActiveSelf) pauseMenu.Hide(0.3f, MenuScreen.TransitionDirection.Back, null);
        if (!RunUnderway) return;
        leaving = true;
        runEpoch++;
        LastRunEnd.Store(levelManager.TotalDistance);
        PowerupManager.CancelAllPowerups();
        if (Hud.Exists()) Hud.Hide();
    }

    private static Vector3 Shortened(Vector3 v, float maxLength)
    {
        float length = v.Length();
        return length > maxLength ? v * (maxLength / length) : v;
    }

    private static bool QuestionOpen(MenuScreen screen) => screen.areYouSure.Exists() && screen.areYouSure.ActiveInHierarchy;

    private static void ReleaseCursor()
    {
        Cursor.LockState = CursorLockMode.Confined;
        Cursor.Visible = true;
    }

    /// <summary>Covers the screen over <paramref name="time"/> seconds, then runs <paramref name="onCompleted"/>.</summary>
    /// <remarks>The fader goes in real time, as the screens do: in game time a pause would hold it part-way over the pause screen.</remarks>
    private void ScreenFaderFadeIn(float time, Action onCompleted)
    {
        screenFade.SceneObject.SetActive(true);
        screenFade.Alpha = 0f;
        FaderCatchesPointer(true);
        // A fade still under way would otherwise finish later and take the fader away mid-cover.
        faderTween?.Stop();
        faderTween = Tween.Alpha(screenFade, 1f, time).RealTime().OnComplete(onCompleted);
    }

    private void ScreenFaderFadeOut(float time)
    {
        if (!screenFade.SceneObject.ActiveSelf) return;
        FaderCatchesPointer(false);
        faderTween?.Stop();
        faderTween = Tween.Alpha(screenFade, 0f, time).RealTime().OnComplete(() => screenFade.SceneObject.SetActive(false));
    }

    // While it covers, the fader keeps clicks from the buttons going; while it clears, they reach the screen coming out from under it.
    private void FaderCatchesPointer(bool catches)
    {
        foreach (var graphic in screenFade.SceneObject.GetComponents<UiGraphic>()) graphic.RaycastTarget = catches;
    }
}
