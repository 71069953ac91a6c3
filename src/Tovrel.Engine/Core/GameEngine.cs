using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Tovrel.Engine;

/// <summary>One running game: clock, scene, schedulers, settings, log and modules, driven frame by frame by its host.</summary>
/// <remarks>The current engine is per thread; the static facades (<see cref="Clock"/>, <see cref="Scene"/>, ...) reach it.</remarks>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic]
    private static GameEngine? current;

    private readonly List<EngineModule> modules = [];
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly bool rethrow;
    private int? pendingScene;
    private bool disposed;

    /// <summary>True for an engine made only to rehearse a scene (see <see cref="EngineOptions.Rehearsal"/>).</summary>
    public bool Rehearsal { get; }

    /// <summary>Creates an engine and makes it the current one of this thread.</summary>
    public GameEngine(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        DataFolder = options.DataFolder;
        rethrow = options.RethrowExceptions;
        Renderer = options.Renderer;
        Rehearsal = options.Rehearsal;
        current = this;
        if (!Rehearsal) StaticState.Reset(ResetPoint.NewEngine);
        EngineLog = new EngineLog(Directory.Exists(DataFolder) || TryCreate(DataFolder) ? DataFolder : null, options.Verbose, options.Console);
        SettingsStore = SettingsStore.Open(DataFolder, EngineLog);
        seed = options.Seed ?? Guid.NewGuid().GetHashCode();
        RandomSource = new RandomSource(seed);
        SceneGraph = new SceneGraph(this);
        Routines = new RoutineScheduler(this);
        Timers = new TimerScheduler(this);
        Notifications = new Notifications(this);
        // Input is polled first; the UI routes the pointer with it; virtual buttons then see this frame's on-screen presses.
        // Tweens run before the animator, so that an animated value wins; the GUI records last, over everything drawn.
        InputModule = AddModule(new InputModule(this));
        UiModule = AddModule(new UiModule(this));
        VirtualInputModule = AddModule(new VirtualInputModule(this));
        PhysicsModule = AddModule(new PhysicsModule(this));
        TweenModule = AddModule(new TweenModule(this));
        AnimatorModule = AddModule(new AnimatorModule(this));
        ParticleModule = AddModule(new ParticleModule(this));
        DrawingModule = AddModule(new DrawingModule(this));
        AudioModule = AddModule(new AudioModule(this));
        GuiModule = AddModule(new GuiModule(this));
    }

    /// <summary>The engine of this thread.</summary>
    public static GameEngine Current => current ?? throw new InvalidOperationException("No engine runs on this thread; create one first");

    /// <summary>True when this thread has an engine.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>Makes this engine the current one of the calling thread: for an engine made, and its first scene built, on
    /// another thread. Run it on one thread at a time.</summary>
    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        current = this;
    }

    /// <summary>The folder of the settings, the log and screenshots.</summary>
    public string DataFolder { get; }

    /// <summary>The clock.</summary>
    public GameClock GameClock { get; } = new();

    /// <summary>The objects of the scene.</summary>
    public SceneGraph SceneGraph { get; }

    /// <summary>The scenes that can be loaded.</summary>
    public SceneCatalog SceneCatalog { get; } = new();

    /// <summary>The scene loaded now.</summary>
    public SceneInfo ActiveScene { get; private set; } = new(-1, "");

    /// <summary>The persistent settings.</summary>
    public SettingsStore SettingsStore { get; }

    /// <summary>The log.</summary>
    public EngineLog EngineLog { get; }

    /// <summary>The random numbers.</summary>
    public RandomSource RandomSource { get; }

    private readonly int seed;

    /// <summary>The seed the random numbers were drawn from.</summary>
    public int Seed => seed;

    /// <summary>A stream of random numbers of its own, from the engine's seed and <paramref name="salt"/>: what draws from it
    /// leaves the draws of <see cref="RandomSource"/> as they were.</summary>
    public RandomSource NewRandomStream(int salt) => new(unchecked(seed * 486_187_739 + salt));

    /// <summary>The layer names.</summary>
    public LayerNames LayerNames { get; } = new();

    /// <summary>What draws each frame; null draws nothing.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>The system clipboard the host offers; null where there is none (headless).</summary>
    public IClipboard? Clipboard { get; set; }

    /// <summary>Input: the source, axes, buttons, keys, mouse, touches, tilt and the cursor.</summary>
    public InputModule InputModule { get; }

    /// <summary>The UI: canvases, layout, the pointer and the selection.</summary>
    public UiModule UiModule { get; }

    /// <summary>The named virtual buttons and axes.</summary>
    public VirtualInputModule VirtualInputModule { get; }

    /// <summary>The running tweens.</summary>
    public TweenModule TweenModule { get; }

    /// <summary>The immediate-mode GUI, its commands of this frame and the named textures.</summary>
    public GuiModule GuiModule { get; }

    /// <summary>The width in pixels of what the engine draws into (1280 until the host says otherwise).</summary>
    public int ScreenWidth { get; private set; } = 1280;

    /// <summary>The height in pixels of what the engine draws into (720 until the host says otherwise).</summary>
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>The size in pixels of the display the window is on, as the host reports it; (0, 0) without one.</summary>
    public (int Width, int Height) DisplaySize { get; set; }

    /// <summary>The last picture the host took of a frame, or null before the first.</summary>
    public Screenshot? LastScreenshot { get; private set; }

    /// <summary>Tells the game that the host took a picture of this frame into <paramref name="path"/>, written or not.</summary>
    public void ReportScreenshot(string path, bool saved) => LastScreenshot = new Screenshot(path, saved, GameClock.Frame);

    /// <summary>Bodies, colliders, contacts, triggers and casts.</summary>
    public PhysicsModule PhysicsModule { get; }

    /// <summary>The playing of animators.</summary>
    public AnimatorModule AnimatorModule { get; }

    /// <summary>The simulation of particle systems.</summary>
    public ParticleModule ParticleModule { get; }

    /// <summary>Fog, ambient light, and what the renderer draws each frame.</summary>
    public DrawingModule DrawingModule { get; }

    /// <summary>Audio sources and the mixer the sound device streams.</summary>
    public AudioModule AudioModule { get; }

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The number of running routines.</summary>
    public int RoutineCount => Routines.Count;

    /// <summary>The number of pending timers.</summary>
    public int TimerCount => Timers.Count;

    internal RoutineScheduler Routines { get; }

    internal TimerScheduler Timers { get; }

    internal Notifications Notifications { get; }

    /// <summary>Adds a module that works at the frame's phases, after those added before it.</summary>
    public T AddModule<T>(T module) where T : EngineModule
    {
        modules.Add(module);
        return module;
    }

    /// <summary>The module of type <typeparamref name="T"/>, or null.</summary>
    public T? GetModule<T>() where T : EngineModule
    {
        foreach (var m in modules)
            if (m is T t) return t;
        return null;
    }

    /// <summary>Tells the engine the size of the window or picture it draws into.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width} x {height} pixels cannot be drawn into");
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Queues work from another thread to run on the engine's thread in the next frame, after the devices are polled and before physics.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Destroys the current scene and builds the scene named <paramref name="name"/> now.</summary>
    public void LoadScene(string name)
    {
        int index = SceneCatalog.IndexOf(name);
        if (index < 0) throw new ArgumentException($"There is no scene named \"{name}\" in the scene catalog", nameof(name));
        LoadScene(index);
    }

    /// <summary>Destroys the current scene and builds the scene with build index <paramref name="index"/> now.</summary>
    public void LoadScene(int index)
    {
        if ((uint)index >= (uint)SceneCatalog.Count) throw new ArgumentOutOfRangeException(nameof(index), $"There is no scene with build index {index}");
        SceneGraph.DestroyAll();
        Routines.Clear();
        Timers.Clear();
        foreach (var m in modules) m.SceneUnloaded();
        if (!Rehearsal) StaticState.Reset(ResetPoint.SceneLoad);
        ActiveScene = new SceneInfo(index, SceneCatalog.NameOf(index));
        EngineLog.Info($"Loading scene {index} \"{ActiveScene.Name}\"");
        SceneGraph.BeginBuild();
        try
        {
            SceneCatalog.BuildOf(index)();
        }
        catch (Exception e) when (!rethrow)
        {
            EngineLog.Error($"Building the scene \"{ActiveScene.Name}\" failed: {e}");
        }
        finally
        {
            SceneGraph.EndBuild();
        }
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    /// <remarks>
    /// The frame, phase by phase; this is the one place the order is written. Within a phase the modules act in the order
    /// they were added: input, UI, virtual input, physics, tweens, animator, particles, drawing, audio, GUI, then the game's.
    /// <list type="number">
    /// <item>Begin: the clock takes the frame's time (capped and scaled). Input polls its source; the UI routes the pointer
    /// and moves or submits the selection; virtual buttons take this frame's presses; audio, when no device drives the
    /// mixer, plays it by the clock, and hands back the voices whose one-shots ended; the GUI notes a pointer press.</item>
    /// <item>Posted work: what other threads posted with <see cref="Post"/> since the last frame, in posting order.</item>
    /// <item>Physics: 0, 1 or more fixed steps of 0.02 s of scaled time. Each step runs the pending starts, then the
    /// <c>PhysicsStep</c> hooks, then the physics module (integration, collision, and the contact and trigger hooks of
    /// started components), then the other modules' steps.</item>
    /// <item>Pending starts: <c>Start</c> of every component enabled since the last starts ran.</item>
    /// <item><c>Update</c> hooks.</item>
    /// <item>Routines that are due, then timers that are due.</item>
    /// <item>Animation: tweens, then animators, then particles.</item>
    /// <item><c>LateUpdate</c> hooks.</item>
    /// <item>Drawing: the UI lays out; the drawing module gathers the view camera, the sun, renderers, lines and particles;
    /// audio sets each voice's gains from the listener (the main camera as it now stands); the GUI clears last frame's
    /// commands and records the <c>OnGui</c> hooks. Then the renderer draws the 3D scene, the UI over it and the GUI last.
    /// The sound device's thread mixes on its own, taking the voices' changes without a lock.</item>
    /// <item>End-of-frame routines.</item>
    /// <item>Destruction: delayed destroys that are due join this frame's; each object goes with its subtree (<c>OnDisable</c>
    /// if enabled, then <c>OnDestroy</c> if set up), then destroyed components.</item>
    /// <item>A pending scene load: every object is destroyed, routines and timers end, the modules forget the scene, the
    /// game's statics are reset (<see cref="StaticState"/>), and the next scene is built and activated.</item>
    /// </list>
    /// </remarks>
    public void RunFrame(float realDelta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        current = this;
        GameClock.BeginFrame(realDelta);
        EngineLog.Frame = GameClock.Frame;
        foreach (var m in modules) m.BeginFrame();
        while (posted.TryDequeue(out var work)) RunPosted(work);

        while (GameClock.TakePhysicsStep())
        {
            SceneGraph.RunPendingStarts();
            GameClock.InPhysicsStep = true;
            SceneGraph.RunPhysicsHooks();
            foreach (var m in modules) m.PhysicsStep(GameClock.PhysicsStepSeconds);
            GameClock.InPhysicsStep = false;
        }

        SceneGraph.RunPendingStarts();
        SceneGraph.RunUpdates();
        Routines.RunDue();
        Timers.RunDue();
        foreach (var m in modules) m.Animate();
        SceneGraph.RunLateUpdates();

        foreach (var m in modules) m.PrepareDraw();
        Renderer?.Render(this);

        Routines.RunEndOfFrame();
        SceneGraph.ProcessDestroys();
        if (pendingScene is int scene)
        {
            pendingScene = null;
            LoadScene(scene);
        }
    }

    /// <summary>Shuts the modules down, closes the settings store and the log.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var m in modules) m.Shutdown();
        SettingsStore.Dispose();
        EngineLog.Dispose();
        if (current == this) current = null;
    }

    internal void RequestSceneLoad(string name)
    {
        var index = IndexOrError(name);
        if (index is not null) pendingScene = index;
    }

    internal void RequestSceneLoad(int index)
    {
        if ((uint)index < (uint)SceneCatalog.Count) pendingScene = index;
        else EngineLog.Error($"There is no scene with build index {index}; the load is ignored");
    }

    internal void RequestQuit() => QuitRequested = true;

    /// <summary>Logs an exception that escaped game code, naming the object and the hook; tests may have it rethrown.</summary>
    internal void ReportException(Component? owner, string where, Exception e)
    {
        var who = owner is null ? "" : $"{owner.GetType().Name} on \"{SafeName(owner)}\" ";
        ReportFailure($"{who}failed in {where}", e);
    }

    /// <summary>Logs <paramref name="message"/> with the exception that caused it; tests may have it rethrown.</summary>
    internal void ReportFailure(string message, Exception e)
    {
        if (rethrow) ExceptionDispatchInfo.Throw(e);
        EngineLog.Error($"{message}: {e}");
    }

    private static string SafeName(Component c)
    {
        try
        {
            return c.Name;
        }
        catch (InvalidOperationException)
        {
            return "(detached)";
        }
    }

    private void RunPosted(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            ReportException(null, "work posted from another thread", e);
        }
    }

    private int? IndexOrError(string name)
    {
        int index = SceneCatalog.IndexOf(name);
        if (index >= 0) return index;
        EngineLog.Error($"There is no scene named \"{name}\" in the scene catalog; the load is ignored");
        return null;
    }

    private static bool TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
