using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>Enemies whose turret turns on a level hull, aiming at a craft off to one side and above.</summary>
public sealed class TurretAimTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, float, float, float> Cases()
    {
        var data = new TheoryData<string, float, float, float>();
        foreach (var kind in new[] { "Tank", "Jeep", "PatrolBoat" })
        {
            data.Add(kind, 40f, 20f, 60f); // ahead, to the right and above
            data.Add(kind, -50f, 8f, -30f); // behind, to the left
            data.Add(kind, 5f, 45f, 20f); // steeply above
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_turret_turns_level_with_the_hull_while_the_barrel_points_at_the_craft(string kind, float x, float y, float z)
    {
        SceneObject enemy = null!;
        var craft = new Vector3(x, y, z);
        host.LoadScene(() =>
        {
            var enemies = new EnemyTemplates(SoundBank.Shared);
            var template = enemies.All.First(t => t.Name == kind);
            // Tilted on a slope, so that level means level with the hull, not with the world.
            enemy = Scene.Instantiate(template, Vector3.Zero, Euler.ToQuaternion(6f, 180f, -4f));
            new SceneObject("Player") { Tag = "Player" }.Transform.Position = craft;
        });
        var aim = enemy.GetComponent<TurretAim>();
        Assert.NotNull(aim);
        Assert.False(aim.turretPitches);
        host.StepSeconds(2.5f);

        var hullUp = enemy.Transform.Up;
        float tilt = MathF.Acos(Math.Clamp(Vector3.Dot(aim.turret!.Up, hullUp), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(tilt < 0.5f, $"the turret tilts {tilt:0.0} degrees off the hull");
        var barrel = aim.barrel ?? aim.turret;
        var toCraft = Vector3.Normalize(craft - barrel.Position);
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(barrel.Forward, toCraft), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(off < 6f, $"the barrel points {off:0.0} degrees off the craft");
    }
}
