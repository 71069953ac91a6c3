using Tovrel.Engine;

namespace Tovrel.Game.Tests;

/// <summary>An endless section of one block that records the sideways positions it is given.</summary>
public sealed class RecordingSection : LevelSection
{
    private readonly Template block = Fixtures.Block("Plain", 0f);

    public List<float> XPositions { get; } = [];

    public override void StartNewBlockRow(float zPos)
    {
    }

    public override SceneObject GenerateBlock(float xPos, float zPos)
    {
        XPositions.Add(xPos);
        return PlaceBlock(block, zPos);
    }

    public override bool IsCompleted() => false;

    public override void Reset() => XPositions.Clear();
}
