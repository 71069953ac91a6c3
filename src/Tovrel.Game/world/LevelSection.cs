using System.Numerics;

namespace Tovrel.Game;

/// <summary>A stretch of the level: which block templates fill the rows the level manager asks for, and for how many rows.</summary>
/// <remarks>Per row the manager calls <see cref="StartNewBlockRow"/> once, <see cref="GenerateBlock"/> once per block, then
/// <see cref="IsCompleted"/>, and <see cref="Reset"/> when that was true. Every block lands at (0, 0, z): a block is a strip.</remarks>
public abstract class LevelSection : Behaviour
{
    public PowerupSpawner? powerupSpawner;

    /// <summary>The spawner on the same object, or null.</summary>
    public PowerupSpawner? PowerupSpawner => powerupSpawner;

    protected override void SetUp() => powerupSpawner = GetComponent<PowerupSpawner>();

    public abstract void StartNewBlockRow(float zPos);

    public abstract SceneObject GenerateBlock(float xPos, float zPos);

    public abstract bool IsCompleted();

    public abstract void Reset();

    /// <summary>A copy of <paramref name="block"/> at (0, 0, <paramref name="zPos"/>) with no rotation; the manager owns it from here on.</summary>
    protected static SceneObject PlaceBlock(Template block, float zPos) =>
        Scene.Instantiate(block, new Vector3(0f, 0f, zPos), Quaternion.Identity);
}
