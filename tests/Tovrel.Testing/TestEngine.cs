using Tovrel.Engine;

namespace Tovrel.Testing;

/// <summary>A fresh headless engine for one test: fixed 1/60 s frames, a temporary data folder, the log captured, scripted input.</summary>
/// <remarks>An exception escaping a hook fails the test unless <c>rethrowExceptions</c> is false.</remarks>
public sealed class TestEngine : IDisposable
{
    /// <summary>The real seconds of one frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly bool ownsFolder;

    /// <summary>Creates the engine; with <paramref name="dataFolder"/> it uses (and keeps) that folder.</summary>
    public TestEngine(string? dataFolder = null, int seed = 1, bool rethrowExceptions = true)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? NewTempFolder();
        Engine = new GameEngine(new EngineOptions
        {
            DataFolder = DataFolder,
            Seed = seed,
            Verbose = true,
            RethrowExceptions = rethrowExceptions,
        });
        Engine.InputModule.Source = Input;
    }

    /// <summary>The engine under test.</summary>
    public GameEngine Engine { get; }

    /// <summary>The input the engine polls each frame; what a test sets between frames is what the next frame sees.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>The data folder of this engine.</summary>
    public string DataFolder { get; }

    /// <summary>The real seconds each step advances; 1/60 unless a test changes it.</summary>
    public float FrameTime { get; set; } = FrameSeconds;

    /// <summary>Runs before every frame with the number of the frame about to run (scripted input goes here).</summary>
    public Action<int>? BeforeFrame { get; set; }

    /// <summary>The log lines written so far.</summary>
    public IReadOnlyList<LogEntry> Log => Engine.EngineLog.Entries;

    /// <summary>The log lines of <paramref name="level"/>.</summary>
    public IEnumerable<string> LogLines(LogLevel level) => Log.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>Adds a scene built by <paramref name="build"/> to the catalog and loads it now.</summary>
    public void LoadScene(Action build, string name = "Test")
    {
        int index = Engine.SceneCatalog.IndexOf(name);
        if (index < 0) index = Engine.SceneCatalog.Add(name, build);
        Engine.LoadScene(index);
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke(Engine.GameClock.Frame + 1);
            Engine.RunFrame(FrameTime);
        }
    }

    /// <summary>Runs as many frames as <paramref name="seconds"/> of real time take, rounded up.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-4));

    /// <summary>Disposes the engine and removes the temporary data folder.</summary>
    public void Dispose()
    {
        Engine.Dispose();
        if (!ownsFolder) return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder does no harm.
        }
    }

    /// <summary>A new, empty folder under the system's temp folder.</summary>
    public static string NewTempFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tovrel-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
