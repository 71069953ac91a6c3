/*
 * Checks that a scene full of spawners, movers and aimers allocates no managed memory in frames
 * where nothing spawns. The scene is run for three seconds first, so that one-time work is done
 * and the gunner has its target. Then 120 frames are measured with the runtime's allocation
 * counter, which covers the current thread alone.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class EnemyFrameTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Spawners_movers_and_aimers_allocate_nothing_per_frame_between_spawns()
    {
        Spawner capped = null!;
        LookAtTarget gunner = null!;
        host.LoadScene(() =>
        {
            var drone = new Template("Drone", root => root.Tag = "Enemy");
            for (int i = 0; i < 5; i++)
            {
                var enemy = new SceneObject($"Enemy{i}") { Tag = "Enemy" };
                // The five stand at x from -20 to 20, within the gunner's cone and range.
                enemy.Transform.Position = new Vector3(10f * i - 20f, 0f, 80f);
                var drift = enemy.AddComponent<TankController>();
                (drift.speedX, drift.amplitudeX) = (60f, 3f);
            }
            capped = new SceneObject("Spawner").AddComponent<Spawner>();
            (capped.ObjectSpawn, capped.TimeSpawn, capped.ObjectCount) = ([drone], 0f, 5f); // the cap is reached
            // A spawn time of 1000 seconds keeps further copies out of the measured frames, here
            // and for the timed spawner below.
            var air = new SceneObject("Air spawner").AddComponent<SpawnHelicopter>();
            (air._EnemyPrefab, air.spawnTime) = ([drone], 1000f);
            var timed = new SceneObject("Timed spawner").AddComponent<SpawnerAs>();
            (timed._PrefabsForSpawn, timed.timeSpawn) = ([drone], 1000f);
            new SceneObject("Jet").AddComponent<AirCraft>().speedY = 90f;
            new SceneObject("Helicopter").AddComponent<MoveHelicopterAI>().speed = 20f;
            var boat = new SceneObject("Boat").AddComponent<boatMove>();
            (boat.speed, boat.x, boat.z) = (5f, true, true);
            new SceneObject("Odd").AddComponent<AirCraftOne>().newPos = [new SceneObject("Waypoint")];
            new SceneObject("Turret").AddComponent<FindClosest>();
            new SceneObject("Gun").AddComponent<LookAt>().target = [Scene.Find("Enemy0")];
            gunner = new SceneObject("Gunner").AddComponent<LookAtTarget>();
            // Without this, a target 80 units away would be let go in the frame it is taken, and
            // the locked state would go unmeasured.
            gunner.friend = true;
        });
        host.StepSeconds(3f);
        Assert.NotNull(gunner.target);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        // Read before the assertions and the tag search, whose own allocations would otherwise be
        // counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(6, Scene.FindAllWithTag("Enemy").Count); // the timed spawner's first copy; the capped one waited
    }
}
