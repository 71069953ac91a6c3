using System.Numerics;

namespace Tovrel.Game;

/// <summary>The endless world: rows of blocks made by the current section up to the horizon, moved toward the craft by the
/// distance flown and against its steer, and dropped once they have passed; counts the distance flown.</summary>
/// <remarks>The craft sits at the origin flying along +z, so a block's z is its distance ahead.</remarks>
public abstract class LevelManagerBase : Behaviour
{
    /// <summary>The world's scroll speed behind the menus.</summary>
    private const float MenuSpeed = 20f;

    public int startSectionIndex = 1;
    public float horizonDist = 300f;
    public float horizonWidth = 300f;
    public float kBlockSize = 64f;
    public List<SceneObject> blocks = [];
    public float currentScrollPos;
    public float currentScrollX;
    public LevelSection[]? levelSections;
    public int currentSection;
    public float totalDistance;

    /// <summary>Distance flown since the last reset, in world units.</summary>
    public float TotalDistance
    {
        get => totalDistance;
        set => totalDistance = value;
    }

    /// <summary>How far the world moved in this frame's update: what stays in the world without riding a block (blasts, fires,
    /// smoke) moves by it too.</summary>
    public Vector3 FrameMove { get; private set; }

    /// <summary>Blocks on each side of the middle one in a row.</summary>
    private int End => (int)MathF.Ceiling(horizonWidth / kBlockSize) / 3;

    /// <summary>The most blocks kept after a row is made.</summary>
    private int MaxBlocks => (2 * End + 1) * (int)MathF.Ceiling(horizonDist / kBlockSize + 0.5f);

    protected override void SetUp() => levelSections = [.. SceneObject.GetComponentsInChildren<LevelSection>()];

    /// <summary>Back to the idle world: section 0, no distance, no blocks.</summary>
    public void Reset()
    {
        currentSection = 0;
        totalDistance = 0f;
        currentScrollPos = 0f;
        currentScrollX = 0f;
        if (levelSections is not null)
            foreach (var section in levelSections) section.Reset();
        foreach (var block in blocks) Scene.Destroy(block);
        blocks.Clear();
    }

    public void StartGame()
    {
        Reset();
        SetCurrentSectionIndex(startSectionIndex);
    }

    public void SetCurrentSectionIndex(int idx)
    {
        currentSection = idx;
        levelSections![idx].SceneObject.SendNotification("OnSectionStarted");
    }

    /// <summary>The sideways position given to the section for block <paramref name="i"/> of a row (-end .. end).</summary>
    protected abstract float BlockX(int i);

    /// <summary>Takes a new block of <paramref name="section"/> into the world.</summary>
    protected abstract void Adopt(SceneObject block, LevelSection section);

    protected override void Update()
    {
        if (!(kBlockSize > 0f))
        {
            Log.Error($"The level manager on \"{Name}\" needs a block size above 0, not {kBlockSize}; it stops");
            Enabled = false;
            return;
        }
        while (currentScrollPos < horizonDist) GenerateBlocks();

        FrameMotion(out float speed, out float steer);
        float dz = speed * Clock.Delta;
        float dx = steer * Clock.Delta;
        var move = new Vector3(-dx, 0f, -dz);
        FrameMove = move;
        foreach (var block in blocks) block.Transform.Position += move;
        currentScrollPos -= dz;
        float x = currentScrollX - dx;
        currentScrollX = x - kBlockSize * MathF.Floor(x / kBlockSize);
        totalDistance += dz;
    }

    private void GenerateBlocks()
    {
        var section = levelSections![currentSection];
        int end = End;
        section.StartNewBlockRow(currentScrollPos);
        var spawner = section.PowerupSpawner;
        for (int i = -end; i <= end; i++)
        {
            var block = section.GenerateBlock(BlockX(i), currentScrollPos);
            Adopt(block, section);
            if (spawner.Exists()) spawner.SpawnPowerups(block);
            blocks.Add(block);
        }
        if (section.IsCompleted())
        {
            section.Reset();
            int next = currentSection + 1;
            if (next == levelSections.Length) next = startSectionIndex;
            SetCurrentSectionIndex(next);
        }
        currentScrollPos += kBlockSize;
        int maxBlocks = MaxBlocks;
        while (blocks.Count > maxBlocks)
        {
            Scene.Destroy(blocks[0]);
            blocks.RemoveAt(0);
        }
    }

    private static void FrameMotion(out float speed, out float steer)
    {
        speed = 0f;
        steer = 0f;
        switch (GameManagerTovrel.CurrentState)
        {
            case GameManagerTovrel.GameState.Playing:
                var craft = GameManagerTovrel.Player;
                speed = craft.crashed ? 0f : craft.speed * craft.speedMultiplier;
                steer = craft.steer;
                break;
            case GameManagerTovrel.GameState.InMenus:
                speed = MenuSpeed;
                break;
        }
    }
}
