namespace Tovrel.Game.Content;

/// <summary>Builds the game scene once, on a worker, in an engine of its own that is thrown away: the first build of the scene
/// compiles its code and makes its shared models, which would otherwise all fall into the frame that loads it and the next.
/// As a rehearsal it clears none of the process's statics; those its scene sets are reset when the real scene loads, and nothing
/// it does counts as a launch.</summary>
public static class GameSceneWarmUp
{
    private const int WarmFrames = 3;

    /// <summary>Starts the throw-away build; the task ends when it is done (a failure only leaves the real build slower).</summary>
    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tovrel-warm-up-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var engine = new GameEngine(new EngineOptions { DataFolder = folder, Rehearsal = true }))
            {
                engine.SceneCatalog.Add(GameScene.Name, GameScene.Build);
                engine.LoadScene(0);
                // The first frames start every component and run its first update: their code is compiled here too.
                for (int i = 0; i < WarmFrames; i++) engine.RunFrame(1f / 60f);
            }
        }
        catch (Exception)
        {
            // Nothing is lost: the real build does the same work itself.
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A temporary folder left behind is the system's to clear.
            }
        }
    }
}
