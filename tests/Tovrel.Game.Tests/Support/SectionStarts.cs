using Tovrel.Engine;

namespace Tovrel.Game.Tests;

/// <summary>Counts the "OnSectionStarted" notifications its section object gets.</summary>
public sealed class SectionStarts : Behaviour
{
    public int Count { get; private set; }

    private void OnSectionStarted() => Count++;
}
