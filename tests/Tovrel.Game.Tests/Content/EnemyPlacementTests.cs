using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>Where the block spawners put their enemies, read off the ground each block draws.</summary>
public sealed class EnemyPlacementTests : IDisposable
{
    // Every land kind and a boat spawner on every block that has room, so each look shows all it can.
    private static readonly EnemyTuning.Danger Everything =
        new([EnemyKind.Tank, EnemyKind.Truck, EnemyKind.Jeep, EnemyKind.GunSite], 1f, 1f, 1f, 0f, 0f);

    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Looks() => [.. TerrainBlocks.All.Select(l => l.Name)];

    [Theory]
    [MemberData(nameof(Looks))]
    public void Land_enemies_stand_on_land_and_boats_float_on_water(string name)
    {
        var look = TerrainBlocks.All.Single(l => l.Name == name);
        var blocks = new List<SceneObject>();
        host.LoadScene(() =>
        {
            var enemies = new EnemyTemplates(SoundBank.Shared);
            // Blocks far apart, so one block's enemies never stand over another's ground.
            for (int i = 0; i < 24; i++)
                blocks.Add(Scene.Instantiate(new Template(name, root =>
                {
                    look.Build(root);
                    BlockEnemies.Arm(root, look, Everything, enemies);
                }), new Vector3(i * 1000f, 0f, 0f), Quaternion.Identity));
        });
        host.Step();

        int boats = 0, land = 0;
        foreach (var block in blocks)
        {
            var ground = block.Transform.Find("Ground")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
            foreach (var enemy in block.GetComponentsInChildren<DamageManager>().Select(d => d.SceneObject))
            {
                var at = enemy.Transform.Position - block.Transform.Position;
                var hull = enemy.GetComponent<BoxCollider>()!.Bounds;
                var half = (hull.Max - hull.Min) / 2f;
                bool boat = enemy.Name == nameof(EnemyKind.PatrolBoat);
                (boat ? ref boats : ref land)++;
                // The middle and the four corners of what it covers lie on its own kind of ground.
                foreach (var (dx, dz) in new[] { (0f, 0f), (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
                {
                    var p = new Vector2(at.X + dx * half.X, at.Z + dz * half.Z);
                    // A long hull near the block's edge reaches over the next block's ground.
                    if (p.Y is < 0f or > TerrainBlocks.Depth) continue;
                    var (colour, height) = Surface(ground, p);
                    Assert.True(boat == Watery(colour), $"{enemy.Name} at {at} has {colour} under {p}");
                    if (dx == 0f) Assert.InRange(at.Y, height - 0.6f, height + 0.6f);
                }
            }
        }
        Assert.True(boats + land > 0, $"no enemy on {name}");
    }

    // Water, foam and their shades are blue; no ground colour is.
    private static bool Watery(Color c) => c.B > c.R + 0.1f && c.B > c.G;

    // The colour and height of the topmost face of the ground above p (block space).
    private static (Color Colour, float Height) Surface(Mesh mesh, Vector2 p)
    {
        var v = mesh.Vertices;
        var ix = mesh.Indices;
        var best = (Colour: Color.White, Height: float.NegativeInfinity);
        for (int t = 0; t < ix.Length; t += 3)
        {
            var (a, b, c) = (v[ix[t]], v[ix[t + 1]], v[ix[t + 2]]);
            if (!Inside(p, a, b, c, out float height) || height <= best.Height) continue;
            best = (mesh.Colors[ix[t]], height);
        }
        Assert.False(float.IsNegativeInfinity(best.Height), $"no ground under {p}");
        return best;
    }

    private static bool Inside(Vector2 p, Vector3 a, Vector3 b, Vector3 c, out float height)
    {
        height = 0f;
        float d = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
        if (MathF.Abs(d) < 1e-6f) return false;
        float u = ((b.Z - c.Z) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Z)) / d;
        float w = ((c.Z - a.Z) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Z)) / d;
        if (u < 0f || w < 0f || u + w > 1f) return false;
        height = u * a.Y + w * b.Y + (1f - u - w) * c.Y;
        return true;
    }
}
