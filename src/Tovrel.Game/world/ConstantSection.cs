namespace Tovrel.Game;

/// <summary>A section of one block template for <see cref="length"/> rows, or forever.</summary>
public sealed class ConstantSection : LevelSection
{
    public Template? block;
    public int length = 3;
    public bool isInfinite;
    public int rowCount;

    public override void StartNewBlockRow(float zPos) => rowCount++;

    public override SceneObject GenerateBlock(float xPos, float zPos) => PlaceBlock(block!, zPos);

    public override bool IsCompleted() => !isInfinite && rowCount >= length;

    public override void Reset() => rowCount = 0;
}
