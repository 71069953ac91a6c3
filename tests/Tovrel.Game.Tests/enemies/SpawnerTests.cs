using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>
/// Checks where, when and how often the spawners make copies, and how the copies are turned,
/// tagged, parented and ended. Recorded builds a template that notes each copy in the shared list
/// "made", LoadSpawners puts spawners on a turned and scaled block through AddSpawner, and the
/// tests step the host and read the list back. Field values are set inside the load callback,
/// because one-shot spawners have already fired when LoadScene returns. Random choices are judged
/// over many copies.
/// </summary>
public sealed class SpawnerTests : IDisposable
{
    private static readonly Vector3 SpawnerPlace = new(10f, 2f, 30f);
    private static readonly Quaternion SpawnerTurn = Euler.ToQuaternion(0f, 90f, 0f);
    /// <summary>
    /// The spawner is turned 90 degrees, the template 45 and the block 30, so a copy's rotation
    /// shows which of them it was taken from.
    /// </summary>
    private static readonly Quaternion TemplateTurn = Euler.ToQuaternion(0f, 45f, 0f);

    private readonly TestEngine host = new();
    /// <summary>
    /// Kept in the order of making, and destroyed copies stay in it, so its count is the number
    /// ever made and not the number alive.
    /// </summary>
    private readonly List<(SceneObject Copy, float Made)> made = [];
    /// <summary>
    /// Gives each load made through LoadSpawners its own scene name.
    /// </summary>
    private int scenes;

    public void Dispose() => host.Dispose();

    /// <summary>A template tagged <paramref name="tag"/>, turned 45 degrees of its own, whose copies are recorded with the time they were made.</summary>
    private Template Recorded(string name, string tag = "Target") => new(name, root =>
    {
        root.Tag = tag;
        // Runs once for each copy built from the template, which makes this the one place where
        // copies are counted and timed.
        made.Add((root, Clock.Time));
    }, rotation: TemplateTurn);

    private List<SceneObject> Copies => made.Select(m => m.Copy).ToList();

    /// <summary>
    /// Destroyed copies are still in the list, so Exists is what separates the living from the
    /// rest.
    /// </summary>
    private static int Live(IEnumerable<SceneObject> copies) => copies.Count(c => c.Exists());

    /// <summary>A spawner of <paramref name="kind"/> with <paramref name="templates"/> on <paramref name="o"/>, set to fire as soon and as often as its kind allows.</summary>
    private static Behaviour AddSpawner(string kind, SceneObject o, Template?[] templates, float radius = 0f, float interval = 1f)
    {
        switch (kind)
        {
            case "SpawnOnAwake":
            case "CarSpawner":
                // Both one-shot kinds share a base type with the same fields. Their radius is an
                // int, so a fraction would be cut off here.
                OneShotSpawner once = kind == "SpawnOnAwake" ? o.AddComponent<SpawnOnAwake>() : o.AddComponent<CarSpawner>();
                (once._PrefabsForSpawn, once.radius) = (templates, (int)radius);
                return once;
            case "SpawnerAs":
            case "SpawnerAs littleBoat":
                // This kind takes no radius, so the argument has no effect on it.
                var repeating = o.AddComponent<SpawnerAs>();
                (repeating._PrefabsForSpawn, repeating.timeSpawn, repeating.littleBoat) = (templates, interval, kind.EndsWith("littleBoat"));
                return repeating;
            case "SpawnHelicopter":
                var air = o.AddComponent<SpawnHelicopter>();
                (air._EnemyPrefab, air.spawnTime, air.radius) = (templates, interval, radius);
                return air;
            case "Spawner":
                // The cap of a million keeps the enemy count from holding back tests that are
                // about timing or placing. The cap has a test of its own.
                var capped = o.AddComponent<Spawner>();
                (capped.ObjectSpawn, capped.TimeSpawn, capped.ObjectCount, capped.Radiun) = (templates, interval, 1e6f, (int)radius);
                return capped;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>Loads a scene of <paramref name="count"/> spawners of <paramref name="kind"/> under a block that is turned and scaled.</summary>
    private List<Behaviour> LoadSpawners(string kind, Template?[] templates, int count = 1, float radius = 0f, float interval = 1f)
    {
        var spawners = new List<Behaviour>();
        host.LoadScene(() =>
        {
            var block = new SceneObject("Block");
            // The scale of 2 would show up in a copy that took its size from the block.
            block.Transform.LocalScale = new Vector3(2f);
            block.Transform.Rotation = Euler.ToQuaternion(0f, 30f, 0f);
            for (int i = 0; i < count; i++)
            {
                var o = new SceneObject($"Spawner{i}", block);
                // World positions are set after parenting, so the block's turn and scale do not
                // shift them. Spawners stand 100 units apart along z.
                o.Transform.Position = SpawnerPlace + new Vector3(0f, 0f, 100f * i);
                o.Transform.Rotation = SpawnerTurn;
                spawners.Add(AddSpawner(kind, o, templates, radius, interval));
            }
        }, $"Spawners{++scenes}");
        return spawners;
    }

    /// <summary>Every copy's offset from the spawner that made it, gathered until there are <paramref name="count"/>.</summary>
    private List<Vector3> Offsets(string kind, float radius, int count)
    {
        var template = Recorded("Drone");
        // A one-shot spawner makes one copy, so as many spawners as wanted copies are loaded. For
        // the others one spawner is enough, with an interval shorter than a frame.
        var spawners = LoadSpawners(kind, [template], kind is "SpawnOnAwake" or "CarSpawner" ? count : 1, radius, interval: 0.001f);
        // Called directly, so 2000 copies need no waiting and none reaches the end of its lifetime
        // before it is measured.
        if (kind == "SpawnHelicopter")
            for (int i = 0; i < count; i++) ((SpawnHelicopter)spawners[0]).SpawnBall();
        while (made.Count < count) host.Step();
        // With many spawners each copy is measured from its own parent, as they stand in different
        // places. A single spawner may leave its copies at the scene root, so its known place is
        // used instead.
        return spawners.Count == 1
            ? Copies.Select(c => c.Transform.Position - SpawnerPlace).ToList()
            : Copies.Select(c => c.Transform.Position - c.Transform.Parent!.Position).ToList();
    }

    [Theory]
    [InlineData("SpawnOnAwake", 3, 0f)]
    [InlineData("CarSpawner", 3, 0f)]
    [InlineData("Spawner", 3, 20f)]
    [InlineData("SpawnOnAwake", 1, 0f)]
    [InlineData("SpawnOnAwake", 0, 0f)]
    [InlineData("Spawner", 0, 20f)]
    public void Whole_unit_spawners_place_each_copy_from_minus_the_radius_to_one_short_of_it(string kind, int radius, float height)
    {
        var offsets = Offsets(kind, radius, 400);

        // A radius of 3 gives -3 to 2, six values with the upper end left out, and a radius of 1
        // gives -1 and 0. With 400 copies a value missing by chance is practically ruled out.
        int[] expected = radius == 0 ? [0] : [.. Enumerable.Range(-radius, 2 * radius)];
        Assert.Equal(expected, offsets.Select(o => (int)MathF.Round(o.X)).Distinct().Order());
        Assert.Equal(expected, offsets.Select(o => (int)MathF.Round(o.Z)).Distinct().Order());
        // The sets above were rounded first, so this is the check that the offsets really are
        // whole. The height is fixed for each kind.
        Assert.All(offsets, o => Near.Equal(new Vector3(MathF.Round(o.X), height, MathF.Round(o.Z)), o, 1e-3f));
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void The_helicopter_spawner_places_each_copy_anywhere_from_minus_the_radius_to_plus_it(float radius)
    {
        var offsets = Offsets("SpawnHelicopter", radius, 2000);

        Assert.All(offsets, o => Assert.Equal(0f, o.Y, 1e-4f));
        foreach (var axis in new Func<Vector3, float>[] { o => o.X, o => o.Z })
        {
            var values = offsets.Select(axis).ToList();
            Assert.All(values, v => Assert.InRange(v, -radius - 1e-4f, radius + 1e-4f));
            // The lowest hundredth of the radius is 0.5% of the whole range, so about 10 of 2000
            // copies should land there. The same holds at the upper end.
            Assert.InRange(values.Min(), -radius - 1e-4f, -0.99f * radius + 1e-4f);
            Assert.InRange(values.Max(), 0.99f * radius - 1e-4f, radius + 1e-4f);
            // Whole-unit placing would also stay in range, so more than half the values must have
            // a fraction. A radius of 0 allows only 0 and is skipped.
            if (radius > 0f) Assert.True(values.Count(v => MathF.Abs(v - MathF.Round(v)) > 1e-3f) > values.Count / 2, "not whole units");
        }
    }

    [Theory]
    [InlineData("SpawnOnAwake", "none", "Enemy", true)]
    [InlineData("CarSpawner", "template", "Enemy", true)]
    [InlineData("SpawnerAs", "spawner", "Target", true)]
    [InlineData("SpawnerAs littleBoat", "template", "Target", true)]
    [InlineData("SpawnHelicopter", "spawner", "Target", false)]
    [InlineData("Spawner", "none", "Target", false)]
    public void Each_spawner_turns_tags_and_parents_its_copy_in_its_own_way(string kind, string turn, string tag, bool underSpawner)
    {
        var spawner = LoadSpawners(kind, [Recorded("Drone")], interval: 0.5f)[0];
        // Just past one interval of 0.5, so the kinds that wait before their first copy have made
        // it.
        host.StepSeconds(0.55f);

        var copy = Copies[0];
        Near.Equal(turn switch { "spawner" => SpawnerTurn, "template" => TemplateTurn, _ => Quaternion.Identity }, copy.Transform.Rotation);
        // The template tags its copies "Target", so "Enemy" in a row means that the spawner
        // replaced the tag.
        Assert.Equal(tag, copy.Tag);
        Assert.Equal(underSpawner ? spawner.Transform : null, copy.Transform.Parent);
        // Spawner is left out because it gives its copies a random size.
        if (kind != "Spawner") Near.Equal(Vector3.One, copy.Transform.LossyScale); // placed in the world, not in the block's scale
    }

    /// <summary>
    /// SpawnerAs makes its first copy at once, so 8.1 seconds at an interval of 2 give copies at 0,
    /// 2, 4, 6 and 8, five in all. The other two wait first: 9.1 seconds at 3 give 3. Times lie 0.1
    /// to either side of a due moment, so frame rounding cannot change the count.
    /// </summary>
    [Theory]
    [InlineData("SpawnerAs", 2f, 0.1f, 1)]
    [InlineData("SpawnerAs", 2f, 1.9f, 1)]
    [InlineData("SpawnerAs", 2f, 2.1f, 2)]
    [InlineData("SpawnerAs", 2f, 8.1f, 5)]
    [InlineData("SpawnHelicopter", 3f, 2.9f, 0)]
    [InlineData("SpawnHelicopter", 3f, 3.1f, 1)]
    [InlineData("SpawnHelicopter", 3f, 9.1f, 3)]
    [InlineData("Spawner", 20f, 19.9f, 0)]
    [InlineData("Spawner", 20f, 20.1f, 1)]
    [InlineData("Spawner", 20f, 39.9f, 1)]
    [InlineData("Spawner", 20f, 60.1f, 3)]
    public void Repeating_spawners_keep_their_interval(string kind, float interval, float seconds, int copies)
    {
        LoadSpawners(kind, [Recorded("Drone")], interval: interval);
        host.StepSeconds(seconds);
        Assert.Equal(copies, made.Count);
    }

    [Theory]
    [InlineData("SpawnerAs")]
    [InlineData("SpawnHelicopter")]
    [InlineData("Spawner")]
    public void Repeating_spawners_make_nothing_while_the_game_is_paused_and_stop_for_good_when_deactivated(string kind)
    {
        var spawner = LoadSpawners(kind, [Recorded("Drone")], interval: 1f)[0];
        // Stopping halfway between two copies keeps the later counts clear of a due moment.
        host.StepSeconds(1.5f);
        int before = made.Count;
        Assert.True(before > 0);

        Clock.Scale = 0f;
        host.StepSeconds(10f);
        Assert.Equal(before, made.Count);
        Clock.Scale = 1f;
        host.StepSeconds(1f);
        Assert.Equal(before + 1, made.Count);

        spawner.SceneObject.SetActive(false);
        host.StepSeconds(5f);
        spawner.SceneObject.SetActive(true);
        host.StepSeconds(5f);
        // Spawner was half an interval along when switched off, so five more seconds give copies
        // at 0.5, 1.5, 2.5, 3.5 and 4.5. Those five and the one after the pause make 6.
        Assert.Equal(kind == "Spawner" ? before + 6 : before + 1, made.Count); // only the per-frame one picks up again
    }

    [Fact]
    public void A_timed_spawner_keeps_the_template_it_chose_while_the_helicopter_spawner_draws_anew_for_each_copy()
    {
        Template[] kinds = [Recorded("A"), Recorded("B"), Recorded("C")];
        var timed = LoadSpawners("SpawnerAs", kinds, count: 30, interval: 1f);
        // Copies at 0, 1, 2 and 3 seconds make the four that each spawner should have as children.
        host.StepSeconds(3.5f);

        var perSpawner = timed.Select(s => s.Transform.Children.Select(c => c.SceneObject.Name).ToList()).ToList();
        Assert.All(perSpawner, names => Assert.Equal(4, names.Count));
        Assert.All(perSpawner, names => Assert.Single(names.Distinct()));
        // With 30 spawners, a template that none of them chose is very unlikely unless the choice
        // is not random.
        Assert.Equal(["A", "B", "C"], perSpawner.Select(n => n[0]).Distinct().Order());

        // Drops the timed spawners' copies so that the names below come from the helicopter
        // spawner alone.
        made.Clear();
        var air = (SpawnHelicopter)LoadSpawners("SpawnHelicopter", kinds)[0];
        for (int i = 0; i < 30; i++) air.SpawnBall();
        Assert.Equal(["A", "B", "C"], Copies.Select(c => c.Name).Distinct().Order());
    }

    /// <summary>
    /// Two frames run with no spawn time, and the copies themselves are tagged as enemies. With cap
    /// 3, 2 enemies and 4 templates, 2 &lt; 3 lets all 4 out, then 6 stops the second frame. With
    /// cap 5 and 2 templates, 0 and then 2 are both below 5, so 4 copies appear.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1, 0)]
    [InlineData(3f, 2, 4, 4)] // one spawn passes the cap
    [InlineData(3f, 3, 4, 0)]
    [InlineData(1f, 0, 2, 2)]
    [InlineData(5f, 0, 2, 4)] // room for a second spawn on the next frame
    [InlineData(2.5f, 2, 1, 1)]
    public void The_capped_spawner_spawns_all_its_templates_only_while_fewer_enemies_than_its_cap_are_about(
        float cap, int enemies, int templates, int copies)
    {
        Spawner spawner = null!;
        host.LoadScene(() =>
        {
            for (int i = 0; i < enemies; i++) new SceneObject($"Enemy{i}").Tag = "Enemy";
            // An inactive enemy must not count. In the row with cap 1 and no enemies it would fill
            // the cap and leave 0 copies instead of 2.
            new SceneObject("Hidden enemy") { Tag = "Enemy" }.SetActive(false);
            spawner = new SceneObject("Spawner").AddComponent<Spawner>();
            spawner.ObjectSpawn = [.. Enumerable.Range(0, templates).Select(i => Recorded($"T{i}", tag: "Enemy"))];
            (spawner.TimeSpawn, spawner.ObjectCount) = (0f, cap);
        });
        host.Step(2);

        // Names repeat in template order, such as T0 T1 T0 T1 after two spawns, so this checks
        // order as well as number.
        Assert.Equal(Enumerable.Range(0, copies).Select(i => $"T{i % templates}"), Copies.Select(c => c.Name));
    }

    [Fact]
    public void The_capped_spawner_hides_its_marker_and_its_copies_take_a_whole_size_from_5_to_19_for_exactly_10_seconds()
    {
        Spawner spawner = null!;
        host.LoadScene(() =>
        {
            var o = new SceneObject("Spawner");
            o.AddComponent<MeshRenderer>();
            spawner = o.AddComponent<Spawner>();
            (spawner.ObjectSpawn, spawner.TimeSpawn, spawner.ObjectCount) = ([Recorded("Drone")], 0.02f, 1e6f);
        });
        Assert.False(spawner.GetComponent<MeshRenderer>()!.Enabled);
        // Long enough for copies of all 15 sizes, yet short of 10 seconds, so none has ended
        // before its scale is read.
        host.StepSeconds(8f);

        var scales = Copies.Select(c => c.Transform.LocalScale).ToList();
        Assert.All(scales, s => Assert.True(s.X == s.Y && s.Y == s.Z && s.X == MathF.Round(s.X), $"scale {s}"));
        Assert.Equal(Enumerable.Range(5, 15), scales.Select(s => (int)s.X).Distinct().Order());

        var first = made[0];
        // Steps to 9.9 seconds after the first copy was made, whatever the clock says now. The 0.2
        // that follow cross the 10-second end.
        host.StepSeconds(first.Made + 9.9f - Clock.Time);
        Assert.True(first.Copy.Exists());
        host.StepSeconds(0.2f);
        Assert.False(first.Copy.Exists());
    }

    [Theory]
    [InlineData("SpawnHelicopter", 3f, 20)] // the default spawn time and lifetime
    [InlineData("Spawner", 1f, 10)]
    public void What_the_spawners_leave_at_the_scene_root_ends_by_itself_so_live_copies_stay_bounded(string kind, float interval, int most)
    {
        LoadSpawners(kind, [Recorded("Drone")], interval: interval); // the template carries no end of its own
        int mostLive = 0;
        for (int second = 0; second < 600; second++)
        {
            host.StepSeconds(1f);
            mostLive = Math.Max(mostLive, Live(Copies));
        }

        // Once copies end as fast as they are made, the number alive is lifetime over interval: 10
        // / 1 = 10 for Spawner, and 20 copies at 3 seconds for the other.
        Assert.Equal(most, mostLive);
        // A spawner that simply stopped would also stay within the bound, so at least 95% of the
        // due copies must have been made, more than 190 of 200 at an interval of 3.
        Assert.True(made.Count > 0.95f * 600 / interval, $"{made.Count} made");
    }

    [Fact]
    public void A_helicopter_copy_lives_its_lifetime_unless_something_ends_it_first()
    {
        var air = (SpawnHelicopter)LoadSpawners("SpawnHelicopter", [Recorded("Drone")])[0];
        // Set before the calls, so both copies get 5 seconds instead of the default.
        air.lifeTime = 5f;
        air.SpawnBall();
        air.SpawnBall();
        // Taken by index before any frame runs, since the spawner goes on adding its own timed
        // copies to the list.
        var (kept, shot) = (made[0].Copy, made[1].Copy);
        host.Step();
        Scene.Destroy(shot);
        host.StepSeconds(4.9f);
        Assert.True(kept.Exists());
        Assert.False(shot.Exists());
        // Steps past 5 seconds, when both copies would be due to end, including the one that is
        // already gone.
        host.StepSeconds(0.2f);
        Assert.False(kept.Exists());
    }

    [Theory]
    [InlineData("SpawnOnAwake", false)]
    [InlineData("SpawnOnAwake", true)]
    [InlineData("CarSpawner", true)]
    [InlineData("SpawnerAs", false)]
    [InlineData("SpawnerAs", true)]
    [InlineData("SpawnHelicopter", false)]
    [InlineData("SpawnHelicopter", true)]
    [InlineData("Spawner", false)]
    [InlineData("Spawner", true)]
    public void A_spawner_without_templates_or_with_a_missing_entry_makes_nothing_and_a_one_shot_one_keeps_its_entry(string kind, bool missingEntry)
    {
        var spawner = LoadSpawners(kind, missingEntry ? [null] : [])[0];
        host.StepSeconds(5f);

        Assert.Empty(made);
        Assert.Equal(0, spawner.Transform.ChildCount);
        // A null entry yields no copy, so the one-shot spawner does not count as spent and its
        // list keeps a length of 1.
        if (spawner is OneShotSpawner once) Assert.Equal(missingEntry ? 1 : 0, once._PrefabsForSpawn.Length);
        Assert.Empty(host.LogLines(LogLevel.Warning).Concat(host.LogLines(LogLevel.Error)));
    }

    [Fact]
    public void A_one_shot_spawner_is_spent_after_its_copy_and_a_helicopter_spawner_without_a_spawn_time_says_so()
    {
        var once = (OneShotSpawner)LoadSpawners("SpawnOnAwake", [Recorded("Drone")])[0];
        // The list was emptied during the load, which is what makes the direct call below produce
        // nothing more.
        Assert.Empty(once._PrefabsForSpawn);
        once.SpawnEnemies();
        Assert.Single(made);

        // Five seconds of frames must leave exactly one error line, so the message is not
        // repeated, and the count of copies stays at 1.
        host.LoadScene(() => AddSpawner("SpawnHelicopter", new SceneObject("Air"), [Recorded("Drone")], interval: 0f), "Broken");
        host.StepSeconds(5f);
        Assert.Single(made);
        Assert.Equal(["SpawnHelicopter on \"Air\" has a spawn time of 0; it needs one above 0 and spawns nothing"], host.LogLines(LogLevel.Error));
    }
}
