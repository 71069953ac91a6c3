using BenchmarkDotNet.Attributes;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Bench;

/// <summary>The engine core's per-frame costs: a frame of many updating objects and an indexed tag look-up.</summary>
[MemoryDiagnoser]
public class CoreBenchmarks
{
    private readonly List<SceneObject> found = new(1024);
    private TestEngine host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new TestEngine(rethrowExceptions: false);
        host.LoadScene(() =>
        {
            for (int i = 0; i < 2000; i++)
            {
                var o = new SceneObject($"Ticker {i}");
                o.AddComponent<Ticker>();
                if (i % 2 == 0) o.Tag = "Enemy";
            }
        });
        host.Step(2);
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    /// <summary>One whole frame with 2,000 active objects, each with a trivial update.</summary>
    [Benchmark]
    public void FrameOf2000Updates() => host.Engine.RunFrame(TestEngine.FrameSeconds);

    /// <summary>All 1,000 active objects with one tag, into a list the caller keeps.</summary>
    [Benchmark]
    public int FindAllWithTag1000()
    {
        found.Clear();
        host.Engine.SceneGraph.FindAllWithTag("Enemy", found);
        return found.Count;
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        protected override void Update() => Ticks++;
    }
}
