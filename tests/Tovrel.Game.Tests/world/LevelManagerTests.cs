/*
 * Checks how the level manager fills the view with rows of blocks, trims old rows, moves from
 * section to section and scrolls the world. Load builds the run scene, lets it run its first frame
 * and then forces a game state; the tests call Reset or StartGame and step frames. Blocks are read
 * from the manager's list, in the order they were made. Several tests set the craft's speed
 * through FlyOneRowPerFrame, so that a frame count is also a row count. The last test covers the
 * variant manager, which runs beside the usual one.
 */
using Tovrel.Engine;
using Tovrel.Testing;
using State = Tovrel.Game.GameManagerTovrel.GameState;

namespace Tovrel.Game.Tests;

public sealed class LevelManagerTests : IDisposable
{
    private readonly TestEngine host = new();
    private RunScene scene = null!;

    public void Dispose() => host.Dispose();

    private LevelManager Level => scene.Level;

    /// <summary>Loads the run scene and runs its first frame (the manager enters the menus), then holds the game in <paramref name="state"/>.</summary>
    private void Load(State state, string? sections = null, Action<LevelManager>? configure = null)
    {
        // The settings are changed inside the load callback, once the sections exist, so they are
        // in place before the manager's first frame.
        host.LoadScene(() =>
        {
            scene = sections is null ? RunScene.Build() : RunScene.Build(level => SectionTokens.AddAll(level, sections));
            configure?.Invoke(scene.Level);
        });
        host.Step();
        GameManagerTovrel.instance.state = state;
    }

    /// <summary>Flies a hair less than one block length per frame, so that every frame makes exactly one row.</summary>
    private void FlyOneRowPerFrame() => scene.Craft.speed = (Level.kBlockSize - 0.01f) / TestEngine.FrameSeconds;

    /// <summary>
    /// Rows start at 0 and are added until their far edge reaches the horizon: 300 / 64 is 4.7, so
    /// 5 rows, and 300 / 100 is exactly 3. The width decides only how many blocks a row has.
    /// </summary>
    [Theory]
    [InlineData(300f, 300f, 64f, 3, new[] { 0f, 64f, 128f, 192f, 256f })]
    [InlineData(300f, 128f, 64f, 1, new[] { 0f, 64f, 128f, 192f, 256f })]
    [InlineData(300f, 100f, 64f, 1, new[] { 0f, 64f, 128f, 192f, 256f })]
    [InlineData(300f, 300f, 100f, 3, new[] { 0f, 100f, 200f })]
    [InlineData(500f, 640f, 64f, 7, new[] { 0f, 64f, 128f, 192f, 256f, 320f, 384f, 448f })]
    public void A_reset_fills_the_view_at_once_with_rows_of_blocks_at_the_middle(float horizonDist, float horizonWidth, float kBlockSize, int perRow, float[] rowsZ)
    {
        Load(State.Dead, configure: l => (l.horizonDist, l.horizonWidth, l.kBlockSize) = (horizonDist, horizonWidth, kBlockSize));
        Level.Reset();
        host.Step();

        Assert.Equal(perRow * rowsZ.Length, Level.blocks.Count);
        // Comparing the distinct depths in list order also shows that the rows were made from the
        // nearest to the farthest.
        Assert.Equal(rowsZ, Level.blocks.Select(b => b.Transform.Position.Z).Distinct());
        Assert.All(Level.blocks, b => Assert.Equal(0f, b.Transform.Position.X));
        Assert.All(rowsZ, z => Assert.Equal(perRow, Level.blocks.Count(b => b.Transform.Position.Z == z)));
        // The scroll position is where the next row will go: after 5 rows of 64 it is 320.
        Assert.Equal(rowsZ.Length * kBlockSize, Level.currentScrollPos);
    }

    /// <summary>
    /// In the first case the first frame fills 5 rows of 3, or 15 blocks, and the second adds a row
    /// for 18. From the third frame on, each new row pushes out the oldest, so the count stays at
    /// one row more than the first fill.
    /// </summary>
    [Theory]
    [InlineData(300f, 300f, new[] { 15, 18, 18, 18, 18 })]
    [InlineData(300f, 128f, new[] { 5, 6, 6, 6, 6 })]
    [InlineData(500f, 640f, new[] { 56, 63, 63, 63, 63 })]
    public void The_block_count_never_exceeds_the_trim_bound_and_the_oldest_rows_go_first(float horizonDist, float horizonWidth, int[] countAfterFrame)
    {
        Load(State.Dead, configure: l => (l.horizonDist, l.horizonWidth) = (horizonDist, horizonWidth));
        Level.Reset();
        FlyOneRowPerFrame();
        GameManagerTovrel.instance.state = State.Playing;
        var counts = new List<int>();
        for (int frame = 0; frame < countAfterFrame.Length; frame++)
        {
            host.Step();
            counts.Add(Level.blocks.Count);
        }

        Assert.Equal(countAfterFrame, counts);
        // Every frame the world moved one block length toward the craft, so the rows kept are the newest ones, nearest first.
        var rowsZ = Level.blocks.Select(b => MathF.Round(b.Transform.Position.Z)).Distinct().ToList();
        // The newest row lies one block length before the scroll position and the others follow at
        // steps of 64, so 6 rows run from 384 to 64 before it. Rounding hides the 0.01 lost in
        // each frame.
        Assert.Equal(Enumerable.Range(0, rowsZ.Count).Select(i => MathF.Round(Level.currentScrollPos) - 64f * (rowsZ.Count - i)), rowsZ);
        // What was trimmed is gone from the scene, not only from the list.
        Assert.Equal(Level.blocks.Count, Level.levelSections!.Sum(s => s.Transform.ChildCount));
    }

    /// <summary>
    /// Section 0, the I, is in no expected row. In the first case A gives two rows, B one, and the
    /// next section is A again; starting from section 2, the single B wraps onto itself. A* does
    /// not complete, so it goes on.
    /// </summary>
    [Theory]
    [InlineData("I* A2 B1", 1, "A A B A A B A")]
    [InlineData("I* A2 B1", 2, "B B B B B")]
    [InlineData("I* A1 XY/1", 1, "A Y X A Y X A")]
    [InlineData("I* XYZ/3 A1", 1, "X X Y Y Y Z Z Z X A X X")]
    [InlineData("I* A*", 1, "A A A A A A")]
    public void Sections_follow_one_another_from_the_start_section_and_wrap_to_it_never_to_section_0(string sections, int startSectionIndex, string rows)
    {
        // The view is one block deep, so each frame's single new row is the last block in the
        // list.
        Load(State.Dead, sections, l => (l.horizonDist, l.horizonWidth, l.startSectionIndex) = (64f, 64f, startSectionIndex));
        Level.StartGame();
        FlyOneRowPerFrame();
        GameManagerTovrel.instance.state = State.Playing;
        var made = new List<string>();
        foreach (var _ in rows.Split(' '))
        {
            host.Step();
            made.Add(Level.blocks[^1].Name);
        }

        Assert.Equal(rows, string.Join(' ', made));
    }

    [Fact]
    public void Every_section_change_notifies_the_new_section_and_a_reset_notifies_no_one()
    {
        Load(State.Dead, "I* A2 B1", l => (l.horizonDist, l.horizonWidth) = (64f, 64f));
        var starts = Level.levelSections!.Select(s => s.GetComponent<SectionStarts>()!).ToArray();
        Level.Reset();
        Assert.All(starts, s => Assert.Equal(0, s.Count));

        Level.StartGame();
        // StartGame notifies the section it starts with, here section 1, so A already stands at 1
        // before a row is made.
        Assert.Equal([0, 1, 0], starts.Select(s => s.Count));
        FlyOneRowPerFrame();
        GameManagerTovrel.instance.state = State.Playing;
        host.Step(6); // rows A A B A A B: after the start A became current twice more and B twice
        // The change happens as soon as a section completes, not when the next row is due: the
        // sixth row completes B, so A has already been started a third time.
        Assert.Equal([0, 3, 2], starts.Select(s => s.Count));
    }

    [Fact]
    public void A_reset_destroys_the_blocks_and_starts_every_section_from_its_first_row()
    {
        Load(State.Dead, "I* XYZ/2", l => (l.horizonDist, l.horizonWidth) = (64f, 64f));
        Level.StartGame();
        FlyOneRowPerFrame();
        GameManagerTovrel.instance.state = State.Playing;
        host.Step(3);
        var sequence = (SectionSequence)Level.levelSections![1];
        var old = Level.blocks.ToList();
        // Makes sure the sequence is partway through; otherwise the zeros checked after the reset
        // would prove nothing.
        Assert.NotEqual(0, sequence.sequenceIndex + sequence.blockCount);

        Level.Reset();
        // This frame lets the destruction take effect. It also makes new rows, but from section 0,
        // which is current after a reset, so the sequence's counters stay at 0.
        host.Step();
        Assert.All(old, b => Assert.False(b.Exists()));
        Assert.Equal((0, 0, 0), (sequence.sequenceIndex, sequence.blockCount, sequence.loops));
        Assert.Equal(0, Level.currentSection);
    }

    /// <summary>
    /// The sideways offset runs against the steer and wraps at the block size of 64: a steer of 8
    /// gives -8, which becomes 56, and -70 gives 70, which becomes 6. A crashed craft stops going
    /// forward but still steers; in the menus the world moves at 20 and ignores the steer.
    /// </summary>
    [Theory]
    [InlineData(State.Playing, false, 1f, 0f, 80f, 0f, 0f)]
    [InlineData(State.Playing, false, 1.5f, 0f, 120f, 0f, 0f)]
    [InlineData(State.Playing, false, 1f, 8f, 80f, 8f, 56f)]
    [InlineData(State.Playing, false, 1f, -70f, 80f, -70f, 6f)]
    [InlineData(State.Playing, true, 1f, 4f, 0f, 4f, 60f)]
    [InlineData(State.InMenus, false, 1f, 8f, 20f, 0f, 0f)]
    [InlineData(State.Paused, false, 1f, 8f, 0f, 0f, 0f)]
    [InlineData(State.Dead, false, 1f, 8f, 0f, 0f, 0f)]
    public void The_world_moves_by_the_state_s_speed_and_against_the_steer(State state, bool crashed, float multiplier, float steer,
        float forwardPerSecond, float sidewaysPerSecond, float scrollX)
    {
        Load(State.Dead);
        Level.Reset();
        // The view is filled while the state is Dead, in which nothing moves, so the measurement
        // starts from rest.
        host.Step();
        (scene.Craft.crashed, scene.Craft.speedMultiplier, scene.Craft.steer) = (crashed, multiplier, steer);
        GameManagerTovrel.instance.state = state;
        // The last block is in the farthest row, so it is not among those trimmed while the world
        // moves at most 120.
        var watched = Level.blocks[^1].Transform;
        var before = watched.Position;
        // Sixty frames make one second, so the distances moved can be compared directly with
        // speeds per second.
        host.Step(60);

        var moved = watched.Position - before;
        Assert.Equal(-forwardPerSecond, moved.Z, 2);
        Assert.Equal(-sidewaysPerSecond, moved.X, 2);
        Assert.Equal(forwardPerSecond, Level.TotalDistance, 2);
        Assert.Equal(scrollX, Level.currentScrollX, 2);
    }

    [Fact]
    public void A_block_size_of_0_is_an_error_that_stops_the_manager_instead_of_hanging()
    {
        // With a size of 0 the row position would never advance to the horizon and filling the
        // view would not end, so the manager must switch itself off before making a block.
        Load(State.Dead, configure: l => l.kBlockSize = 0f);
        Assert.False(Level.Enabled);
        Assert.Contains(host.LogLines(LogLevel.Error), l => l.Contains("block size above 0"));
        Assert.Empty(Level.blocks);
    }

    [Fact]
    public void The_variant_spreads_a_row_from_the_scroll_offset_keeps_its_blocks_at_the_root_and_ends_the_fog_at_the_horizon()
    {
        LevelManager_New variant = null!;
        RecordingSection section = null!;
        host.LoadScene(() =>
        {
            scene = RunScene.Build();
            var o = new SceneObject("NewLevel");
            variant = o.AddComponent<LevelManager_New>();
            variant.horizonDist = 250f;
            section = new SceneObject("Plain", o).AddComponent<RecordingSection>();
        });
        // Checked before a frame is run: the fog distance is set during the load.
        Assert.Equal(250f, RenderSettings.FogEnd);
        host.Step();
        GameManagerTovrel.instance.state = State.Dead;
        variant.Reset();
        // Set after the reset and before the frame that makes the rows, so that they are spread
        // from this offset.
        variant.currentScrollX = 10f;
        host.Step();

        // A horizon of 250 takes 4 rows, each asked for at 10 - 64, 10 and 10 + 64. These are the
        // positions passed to the section; the blocks themselves stay at 0, as checked below.
        Assert.Equal(Enumerable.Repeat(new[] { -54f, 10f, 74f }, 4).SelectMany(x => x), section.XPositions);
        Assert.All(variant.blocks, b => Assert.Null(b.Transform.Parent));
        Assert.All(variant.blocks, b => Assert.Equal(0f, b.Transform.Position.X));
    }
}
