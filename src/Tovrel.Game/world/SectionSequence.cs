namespace Tovrel.Game;

/// <summary>A section that walks through its templates, <see cref="rowsPerBlock"/> rows each, <see cref="repeats"/> times.</summary>
/// <remarks>The counter moves before the row's blocks are made, so the first template gets one row fewer than the others,
/// and the row that ends a loop already shows the first template again.</remarks>
public sealed class SectionSequence : LevelSection
{
    public Template[] blockSequence = [];
    public int rowsPerBlock = 3;
    public int repeats = 1;
    public int sequenceIndex;
    public int blockCount;
    public int loops;

    public override void StartNewBlockRow(float zPos)
    {
        blockCount++;
        if (blockCount != rowsPerBlock) return;
        sequenceIndex++;
        blockCount = 0;
        if (sequenceIndex != blockSequence.Length) return;
        sequenceIndex = 0;
        loops++;
    }

    public override SceneObject GenerateBlock(float xPos, float zPos) => PlaceBlock(blockSequence[sequenceIndex], zPos);

    public override bool IsCompleted() => loops >= repeats;

    public override void Reset()
    {
        sequenceIndex = 0;
        blockCount = 0;
        loops = 0;
    }
}
