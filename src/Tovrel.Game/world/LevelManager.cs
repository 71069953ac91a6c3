namespace Tovrel.Game;

/// <summary>The level manager the game runs on: every block of a row is made at x = 0 and kept under its section's object.</summary>
public sealed class LevelManager : LevelManagerBase
{
    public Slider? slider;

    protected override void SetUp()
    {
        slider = GetComponent<Slider>();
        base.SetUp();
    }

    protected override float BlockX(int i) => 0f;

    protected override void Adopt(SceneObject block, LevelSection section) => block.Transform.SetParent(section.Transform);
}
