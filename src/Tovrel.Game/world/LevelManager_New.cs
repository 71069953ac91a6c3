namespace Tovrel.Game;

/// <summary>A level manager that spreads the blocks of a row sideways from the scroll offset, keeps them at the scene's root, and
/// ends the fog at the horizon.</summary>
public sealed class LevelManager_New : LevelManagerBase
{
    protected override void SetUp()
    {
        RenderSettings.FogEnd = horizonDist;
        base.SetUp();
    }

    protected override float BlockX(int i) => currentScrollX + i * kBlockSize;

    protected override void Adopt(SceneObject block, LevelSection section)
    {
        // The blocks stay at the root: moving a root is cheaper than moving a child.
    }
}
