using BenchmarkDotNet.Attributes;
using Tovrel.Game.Content;

namespace Tovrel.Bench;

/// <summary>Synthesizing the whole sound bank, as the game does once at start-up: every effect, the rotor loop and both songs,
/// the clips and the songs' parts made in parallel.</summary>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    [Benchmark]
    public int CreateBank() => SoundBank.Create(1).All.Count;
}
