using Tovrel.Engine;

namespace Tovrel;

/// <summary>Makes the engine and builds its first scene, on the main thread or on a thread of its own while the window opens.</summary>
internal static class EngineStart
{
    /// <summary>Makes the engine on this thread and loads the scene the options ask for.</summary>
    public static GameEngine Create(CommandLine options)
    {
        var engine = new GameEngine(new EngineOptions
        {
            DataFolder = DataFolder.Resolve(options.DataDir),
            Seed = options.Seed,
            Verbose = options.Verbose,
            Console = Console.Error,
        });
        try
        {
            engine.InputModule.Mobile = options.Mobile;
            engine.VirtualInputModule.DeveloperMode = options.Dev;
            // The host reads the day; the game's code never reads the wall clock.
            Tovrel.Game.RunRoute.Today = DateTimeOffset.UtcNow;
            if (options.Route is { } route) Tovrel.Game.RunRoute.Give(route);
            if (options.NoAds) Tovrel.Game.AdSettings.TurnOffForProcess();
            engine.DrawingModule.ImageEffectsEnabled = !options.NoBlur;
            // Before the first frame: the player's volumes and bindings, with --mute over them.
            Tovrel.Game.GameSettings.Current.ApplySound(engine.AudioModule, options.Mute);
            // The window's size as asked for; the frame loop follows the window from its first frame on.
            engine.SetScreenSize(options.Width, options.Height);
            GameScenes.Register(engine.SceneCatalog);
            engine.LoadScene(options.Scene is { } asked ? GameScenes.Named(engine.SceneCatalog, asked)! : GameScenes.First);
            return engine;
        }
        catch
        {
            engine.Dispose();
            throw;
        }
    }

    /// <summary>Starts <see cref="Create"/> on a thread of its own, which ends with it; the caller takes the engine with
    /// <see cref="Take"/>.</summary>
    /// <remarks>Opening the window takes the main thread for about 0.2 s, making the engine and the game scene about another
    /// 0.1; side by side the first frame comes that much sooner.</remarks>
    public static Task<GameEngine> CreateAside(CommandLine options) =>
        Task.Factory.StartNew(() => Create(options), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Waits for the engine made aside and makes it the current one of this thread.</summary>
    public static GameEngine Take(Task<GameEngine> creating)
    {
        var engine = creating.GetAwaiter().GetResult();
        engine.MakeCurrent();
        return engine;
    }
}
