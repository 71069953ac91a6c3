namespace Tovrel.Game;

/// <summary>The owner of a run: moves the game between the menus, play, pause and death, counts the run's credits, watches
/// for a new record, and at the end of a run stores record and credits and brings up the game-over screen.</summary>
/// <remarks>Other components reach it only through its statics. At start it looks up the objects the game scene must hold:
/// "Player", the level manager, the menu system with "MainMenu", "PauseMenu", "RestartMenu" and "StoreMenu", "ScreenFade" and the info popup.</remarks>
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
    public float creditMultiplier = 1f;
    public int creditsThisRace;
    public float targetDistance;
    public bool brokenRecord;

    private Tween? faderTween;

    static GameManagerTovrel() => StaticState.Register(_ =>
    {
        instance = null!;
        isPaused = false;
    });

    public static PlayerControlOriginal Player => instance.player;

    public static LevelManager LevelManager => instance.levelManager;

    public static MenuSystem MenuSystem => instance.menuSystem;

    public static GameState CurrentState => instance.state;

    public static int CreditsThisRace => instance.creditsThisRace;

    /// <summary>Adds <paramref name="credit"/> times the run's multiplier, rounded up, to the credits of the run.</summary>
    public static void AwardCredits(int credit) => instance.creditsThisRace += (int)MathF.Ceiling(credit * instance.creditMultiplier);

    public static void SetCreditMultiplier(float multiplier) => instance.creditMultiplier = multiplier;

    public static void ShowInfo(string msg) => instance.infoPopup.ShowMessage(msg, 2f, 0.3f);

    public static void ShowCountdown(string msg, float duration, float fadeTime) => instance.infoPopup.ShowCountdown(msg, duration, fadeTime);

    public static void OnGameOver() => instance.GameOver();

    // A scene may do without the HUD.
    private HUD? Hud => menuSystem.HUD;

    protected override void SetUp() => instance = this;

    protected override void Start()
    {
        player = Scene.Find("Player")!.GetComponent<PlayerControlOriginal>()!;
        levelManager = Scene.FindFirst<LevelManager>()!;
        menuSystem = Scene.FindFirst<MenuSystem>()!;
        mainMenu = menuSystem.GetScreen("MainMenu");
        pauseMenu = menuSystem.GetScreen("PauseMenu");
        restartMenu = menuSystem.GetScreen("RestartMenu");
        storeMenu = menuSystem.GetScreen("StoreMenu");
        screenFade = Scene.Find("ScreenFade")!.GetComponent<UiGroup>()!;
        infoPopup = Scene.FindFirst<InfoPopup>()!;
        screenFade.Alpha = 1f;
        creditMultiplier = 1f;
        OnEnterStateMenus();
    }

    protected override void Update()
    {
        if (!player.Exists()) OnGameOver();

        // Escape belongs to the run: it pauses one that is playing and resumes one that is paused, and nothing else.
        if (Input.GetKeyDown(Key.Escape) && state is GameState.Playing or GameState.Paused)
        {
            isPaused = state == GameState.Playing;
            if (isPaused) PauseGame();
            else ResumeGame();
        }
        if (isPaused) PauseGame();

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

    public void OnStartGamePressed()
    {
        LeavePause();
        SoundManager.PlaySfx("ButtonPress");
        menuSystem.ExitAll(0.5f, null);
        ScreenFaderFadeIn(0.8f, OnEnterStateGame);
    }

    public void OnShowStorePressed()
    {
        SoundManager.PlaySfx("ButtonPress");
        menuSystem.ShowScreen(storeMenu, 0.5f, null);
        SoundManager.isShop = !SoundManager.isShop;
    }

    public void OnShowMainMenu()
    {
        LeavePause();
        SoundManager.PlaySfx("ButtonPress");
        menuSystem.ExitAll(0.5f, null);
        ScreenFaderFadeIn(0.8f, OnEnterStateMenus);
    }

    /// <summary>Pauses a run that is playing: game time stops, so nothing moves, fires or drains behind the pause screen.</summary>
    public void PauseGame()
    {
        ReleaseCursor();
        if (state != GameState.Playing) return;
        state = GameState.Paused;
        Clock.Scale = 0f;
        SoundManager.PlaySfx("Pause");
        SoundManager.PauseMusic(0.5f);
        pauseMenu.Show(0.3f, MenuScreen.TransitionDirection.Forward, null);
    }

    public void ResumeGame()
    {
        Clock.Scale = 1f;
        isPaused = false;
        state = GameState.Playing;
        SoundManager.PlaySfx("Pause");
        SoundManager.UnpauseMusic();
        pauseMenu.Hide(0.3f, MenuScreen.TransitionDirection.Back, null);
    }

    /// <summary>Ends the run, once: a second call while dead does nothing, so the run's credits reach the balance only once.</summary>
    public void GameOver()
    {
        if (state == GameState.Dead) return;
        // The death screen comes on a game-time timer, which a paused clock would hold forever.
        Clock.Scale = 1f;
        ReleaseCursor();
        if (levelManager.TotalDistance > RecordDistance) RecordDistance = levelManager.TotalDistance;
        TotalCredits += creditsThisRace;
        PowerupManager.CancelAllPowerups();
        state = GameState.Dead;
        if (Hud.Exists()) Hud.Hide();
        SoundManager.PauseMusic(0.2f);
        Invoke(OnEnterStateDeath, 1f);
    }

    public void RestartCurrentScene()
    {
        Clock.Scale = 1f;
        Scenes.Load(Scenes.Active.Name);
    }

    private void OnEnterStateMenus()
    {
        menuSystem.ShowScreen(mainMenu, 0.5f, null);
        player.SceneObject.SetActive(false);
        levelManager.Reset();
        state = GameState.InMenus;
        creditMultiplier = 1f;
        SoundManager.PlayMusic("IntroLoop");
        ScreenFaderFadeOut(1f);
    }

    private void OnEnterStateGame()
    {
        if (Hud.Exists()) Hud.Show();
        player.SceneObject.SetActive(true);
        player.Reset();
        creditMultiplier = 1f;
        creditsThisRace = 0;
        isPaused = false;
        targetDistance = RecordDistance;
        brokenRecord = targetDistance == 0f;
        levelManager.StartGame();
        state = GameState.Playing;
        SoundManager.PlaySlowMusic("GameLoop");
        ScreenFaderFadeOut(0.4f);
        SoundManager.PlayMusic("Helicopter");
    }

    private void OnEnterStateDeath() => menuSystem.ShowScreen(restartMenu, 0.5f, null);

    /// <summary>Every way out of a pause starts the clock again and takes the pause screen away, which lives outside the screen history.</summary>
    private void LeavePause()
    {
        Clock.Scale = 1f;
        if (pauseMenu.SceneObject.ActiveSelf) pauseMenu.Hide(0.3f, MenuScreen.TransitionDirection.Back, null);
    }

    private static void ReleaseCursor()
    {
        Cursor.LockState = CursorLockMode.Confined;
        Cursor.Visible = true;
    }

    /// <summary>Covers the screen over <paramref name="time"/> seconds of game time, then runs <paramref name="onCompleted"/>.</summary>
    private void ScreenFaderFadeIn(float time, Action onCompleted)
    {
        screenFade.SceneObject.SetActive(true);
        screenFade.Alpha = 0f;
        // A fade still under way would otherwise finish later and take the fader away mid-cover.
        faderTween?.Stop();
        faderTween = Tween.Alpha(screenFade, 1f, time).OnComplete(onCompleted);
    }

    private void ScreenFaderFadeOut(float time)
    {
        if (!screenFade.SceneObject.ActiveSelf) return;
        faderTween?.Stop();
        faderTween = Tween.Alpha(screenFade, 0f, time).OnComplete(() => screenFade.SceneObject.SetActive(false));
    }
}
