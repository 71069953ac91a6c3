using BenchmarkDotNet.Attributes;
using Tovrel.Testing;

namespace Tovrel.Bench;

/// <summary>The settings store on local disk: a committed write (as a record run does every frame) and a read.</summary>
[MemoryDiagnoser]
public class SettingsBenchmarks
{
    private TestEngine host = null!;
    private float distance;

    [GlobalSetup]
    public void SetUp()
    {
        host = new TestEngine(rethrowExceptions: false);
        host.Engine.SettingsStore.SetInt("TotalCredits", 1234);
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void WriteFloat() => host.Engine.SettingsStore.SetFloat("RecordDistance", distance += 0.5f);

    [Benchmark]
    public int ReadInt() => host.Engine.SettingsStore.GetInt("TotalCredits");
}
