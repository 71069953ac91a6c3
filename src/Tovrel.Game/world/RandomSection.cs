namespace Tovrel.Game;

/// <summary>A section that draws a template at random for every block, for <see cref="length"/> rows.</summary>
public sealed class RandomSection : LevelSection
{
    public Template[] blocks = [];
    public int length = 10;
    public int rowCount;

    public override void StartNewBlockRow(float zPos) => rowCount++;

    public override SceneObject GenerateBlock(float xPos, float zPos) => PlaceBlock(blocks[WorldRandom.Source.Range(0, blocks.Length)], zPos);

    public override bool IsCompleted() => rowCount >= length;

    public override void Reset() => rowCount = 0;
}
