/*
 * Checks the moving things that terrain blocks gain when they are instantiated: which kinds fit
 * which look, where they stand, how they move, and how they are reused or cleared away. Each test
 * calls SceneryMotion.Begin inside a scene load before it makes any block. Tests then instantiate
 * copies of a block, find the moving components with Movers and, where the object matters, climb
 * with ThingOf to the block's direct child. The last two tests follow what happens to those things
 * when a block or the whole scene goes.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class SceneryMotionTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The kinds listed are the union over many copies of a look. A single copy may carry only some
    /// of them.
    /// </summary>
    public static TheoryData<string, string[]> Looks => new()
    {
        { "Countryside.Idle", ["Windmill", "Balloon"] },
        { "Countryside.Farm", ["Windmill", "WindTurbine", "Balloon"] },
        { "Forest.Dense", ["Train", "Balloon"] },
        { "River.Bridge", ["WaterMill", "Car", "Balloon"] },
        { "River.Jetty", ["WaterMill", "Tug", "Balloon"] },
        { "River.Rapids", ["WaterMill", "Balloon"] },
        { "Coast.Shore", ["Buoy"] },
        { "Coast.Boats", ["Buoy", "Ferry", "Tug"] },
        { "Coast.Islet", ["Buoy", "Ferry", "Tug"] },
        { "Desert.Oasis", ["Balloon"] },
        { "Town.Houses", ["Car"] },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_look_gets_the_moving_things_that_fit_it_all_on_the_block_and_within_its_strip(string lookName, string[] kinds)
    {
        var look = TerrainBlocks.All.Single(l => l.Name == lookName);
        var block = GameWorld.Block(look);
        var seen = new HashSet<string>();
        host.LoadScene(() => SceneryMotion.Begin());
        // Enough copies for each listed kind to turn up at least once.
        for (int copy = 0; copy < 60; copy++)
        {
            var o = Scene.Instantiate(block, new Vector3(0f, 0f, 100f), Quaternion.Identity);
            foreach (var mover in Movers(o))
            {
                var thing = ThingOf(mover.Transform, o.Transform);
                seen.Add(thing.SceneObject.Name);
                // Relative to the block, so the 100 units at which the block is placed do not
                // enter the range checks.
                var at = thing.LocalPosition;
                Assert.InRange(at.X, -TerrainBlocks.Width / 2f, TerrainBlocks.Width / 2f);
                Assert.InRange(at.Z, 0f, TerrainBlocks.Depth);
            }
            // Destroyed and stepped before the next copy, so that things can be handed back
            // instead of piling up over 60 copies.
            Scene.Destroy(o);
            host.Step();
        }
        // Both sides are sorted and compared whole, so a kind that does not belong fails just as a
        // missing one does.
        Assert.Equal(kinds.Order(), seen.Order());
    }

    [Fact]
    public void The_idle_rows_windmill_stands_in_one_place_with_its_sails_at_one_angle_so_the_three_copies_of_a_row_agree()
    {
        var block = GameWorld.Block(CountrysideBlocks.Idle);
        host.LoadScene(() => SceneryMotion.Begin());
        // ToList makes the three copies once. Left lazy, the query would instantiate new blocks
        // each time it was read.
        var copies = Enumerable.Range(0, 3).Select(_ => Scene.Instantiate(block, new Vector3(0f, 0f, 64f), Quaternion.Identity)).ToList();
        host.Step(30);
        var sails = copies.Select(c => c.Transform.Find("Windmill/Sails")!).ToList();
        Assert.All(sails, s => Assert.Equal(sails[0].Position, s.Position));
        Assert.All(sails, s => Assert.Equal(sails[0].Rotation, s.Rotation));
        // Shows that the sails have really turned; three sets at rest would also agree.
        Assert.NotEqual(Quaternion.Identity, sails[0].LocalRotation);
    }

    [Fact]
    public void A_train_runs_on_the_forest_rails_and_drives_along_them()
    {
        var block = GameWorld.Block(ForestBlocks.Dense);
        host.LoadScene(() => SceneryMotion.Begin());
        // Not every copy has a train, so blocks are made until one does, up to 40.
        Track_Mover? train = null;
        for (int copy = 0; copy < 40 && train is null; copy++)
            train = Scene.Instantiate(block, Vector3.Zero, Quaternion.Identity).GetComponentInChildren<Track_Mover>();
        Assert.NotNull(train);
        var start = train.Transform.LocalPosition;
        // X is taken from the train itself, as it may start anywhere along the line; only its
        // height and the line's Z are fixed.
        Assert.Equal(new Vector3(start.X, TerrainBlocks.GroundY + Railway.RailTop, ForestBlocks.LineZ), start);
        host.StepSeconds(1f);
        var moved = train.Transform.LocalPosition - start;
        Assert.Equal(0f, moved.Y, 4);
        Assert.Equal(0f, moved.Z, 3);
        // Over one second the distance moved equals the speed. The absolute value allows either
        // direction, and the 0.5 margin covers the frame steps.
        Assert.InRange(MathF.Abs(moved.X), SceneryTuning.TrainSpeedMin - 0.5f, SceneryTuning.TrainSpeedMax + 0.5f);
    }

    [Fact]
    public void The_things_of_a_block_that_goes_are_kept_and_handed_out_to_the_next_blocks()
    {
        var block = GameWorld.Block(CoastBlocks.Boats);
        host.LoadScene(() => SceneryMotion.Begin());
        var graph = host.Engine.SceneGraph;
        int released = 0, reused = 0;
        for (int copy = 0; copy < 20; copy++)
        {
            int keptBefore = graph.KeptForReuse;
            var o = Scene.Instantiate(block, Vector3.Zero, Quaternion.Identity);
            // Taking things out lowers the number kept: from 5 before to 3 after, 2 were reused.
            reused += keptBefore - graph.KeptForReuse;
            int things = Movers(o).Count();
            host.Step();
            // Read again, because the instantiation above may have taken things from the store.
            keptBefore = graph.KeptForReuse;
            Scene.Destroy(o);
            host.Step(3);
            Assert.False(o.Exists());
            // Movers stand in for things here, which needs each thing on this look to have exactly
            // one moving component.
            Assert.Equal(keptBefore + things, graph.KeptForReuse);
            released += things;
        }
        Assert.True(released > 20, $"only {released} things were placed");
        // The first copies find nothing to reuse, so the test asks for more than half and not for
        // all.
        Assert.True(reused > released / 2, $"{reused} of {released} things were handed out again");
    }

    [Fact]
    public void Nothing_of_the_scenery_outlives_its_scene()
    {
        var block = GameWorld.Block(CoastBlocks.Boats);
        host.LoadScene(() =>
        {
            SceneryMotion.Begin();
            for (int copy = 0; copy < 6; copy++) Scene.Instantiate(block, new Vector3(0f, 0f, copy * 64f), Quaternion.Identity);
        });
        host.Step(2);
        // Makes sure there was something to clear away, or the empty checks below would prove
        // nothing.
        Assert.NotEmpty(host.Engine.SceneGraph.AllOfType<SlideMotion>());
        host.LoadScene(() => new SceneObject("Empty"), "Next");
        host.Step(3);
        Assert.Empty(host.Engine.SceneGraph.AllOfType<SlideMotion>());
        Assert.Empty(host.Engine.SceneGraph.AllOfType<Track_Mover>());
        // The one object left is "Empty", so nothing kept for reuse counts as a live object
        // either.
        Assert.Equal(1, host.Engine.SceneGraph.ObjectCount);
    }

    /// <summary>
    /// Gathers the five component types that move scenery. A new kind of mover has to be added
    /// here, or these tests will not see its things.
    /// </summary>
    private static IEnumerable<Behaviour> Movers(SceneObject block) =>
        [.. block.GetComponentsInChildren<Rotate>(), .. block.GetComponentsInChildren<Rotateobject>(), .. block.GetComponentsInChildren<Hover>(),
            .. block.GetComponentsInChildren<SlideMotion>(), .. block.GetComponentsInChildren<Track_Mover>()];

    // The thing a mover belongs to: the child of the block it hangs under.
    private static Transform ThingOf(Transform part, Transform block)
    {
        while (part.Parent != block) part = part.Parent ?? throw new InvalidOperationException($"\"{part.SceneObject.Name}\" is not on the block");
        // The climb ended where the parent is the block, so a mover sitting directly on the
        // block's child returns itself. One that is not under the block runs out of parents and
        // throws.
        return part;
    }
}
