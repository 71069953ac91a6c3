using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The shield: the bubble round the craft, and the effects of it going up and breaking, in the shield's blue.</summary>
/// <remarks>The bubble is centred on its object and sized to the craft of every skin (rotor tips, skids and tail inside), so that a
/// shield template placed at the craft's origin surrounds it. Its see-through layers are faceted, so that the light catches them.</remarks>
public static class ShieldModels
{
    /// <summary>The bubble's half sizes across, up and along the craft.</summary>
    public static readonly Vector3 Radii = new(8f, 5.5f, 10.5f);

    private static readonly Lazy<Mesh> BubbleMesh = new(() => new MeshBuilder().AddEllipsoid(Vector3.Zero, Radii, 16, 8, Color.White).Build("ShieldBubble"));
    private static readonly Lazy<Mesh> LatticeMesh = new(BuildLattice);
    private static readonly Lazy<Mesh> ShardMesh = new(() => new MeshBuilder()
        .AddExtrusion([new(-0.7f, -0.4f), new(0.75f, -0.5f), new(0.1f, 0.8f)], new(0f, 0f, -0.05f), Vector3.UnitX, Vector3.UnitY, new(0f, 0f, 0.1f), Color.White)
        .Build("ShieldShard"));
    private static readonly Material ShardGlass = ModelParts.Glowing(Color.Lerp(Palette.Shield, Color.White, 0.35f).WithAlpha(0.75f), 0.8f, "ShieldShard");
    private static readonly Color Sparkle = Color.Lerp(Palette.Shield, Color.White, 0.5f);

    /// <summary>The number of shards a breaking shield flies apart into.</summary>
    public const int Shards = 24;

    /// <summary>Every mesh of the shield.</summary>
    public static IReadOnlyList<Mesh> Meshes => [BubbleMesh.Value, LatticeMesh.Value, ShardMesh.Value];

    /// <summary>Builds the bubble under <paramref name="parent"/>: the child "Bubble" (with its "Lattice"), which swells up and flashes
    /// when it is enabled and shimmers while it stays (its <see cref="ShieldGlow"/>), and returns it.</summary>
    public static ShieldGlow Build(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var bubble = ModelParts.Empty(parent, "Bubble", Vector3.Zero);
        // A faint tint, and glowing lines over it that stay blue over the green fields the bubble is seen against.
        var inner = ModelParts.Glowing(Palette.Shield.WithAlpha(0.13f), 0.4f, "ShieldBubble");
        var outer = ModelParts.Glowing(Color.Lerp(Palette.Shield, Palette.AllyRoundel, 0.45f).WithAlpha(0.6f), 0.3f, "ShieldLattice");
        ModelParts.Draw(bubble, BubbleMesh.Value, inner);
        ModelParts.Drawn(bubble, "Lattice", LatticeMesh.Value, outer);
        var glow = bubble.AddComponent<ShieldGlow>();
        glow.layers = [inner, outer];
        return glow;
    }

    /// <summary>A shield going up: a blue flash over the whole bubble and sparkles settling on it, gone within a second. The bubble
    /// swells up by itself; this goes with it.</summary>
    public static Template Raise { get; } = new("ShieldRaise", root =>
    {
        Detonations.Burst(root, "Flash", 1, 0.3f, 0f, 20f, 1.2f, Sparkle, ParticleBlend.Additive, 0f, sphere: true);
        var sparkles = Detonations.Burst(root, "Sparkles", 40, 0.6f, 1.5f, 0.9f, 0.3f, Palette.Shield, ParticleBlend.Additive, 0f, sphere: true);
        sparkles.ShapeRadius = Radii.X * 0.9f;
        root.AddComponent<DesrtroyOnTime>().destroyTime = 1f;
    });

    /// <summary>A shield breaking: a white-blue flash, glass shards of the bubble flying apart and shrinking away, and a spray of
    /// sparks; it removes itself after about a second.</summary>
    public static Template Break { get; } = new("ShieldBreak", root =>
    {
        Detonations.Burst(root, "Flash", 2, 0.25f, 0f, 24f, 1.4f, Sparkle, ParticleBlend.Additive, 0f, sphere: true);
        var sparks = Detonations.Burst(root, "Sparks", 36, 0.7f, 26f, 0.6f, 0.4f, Palette.Shield, ParticleBlend.Additive, 0.4f, sphere: true);
        sparks.ShapeRadius = Radii.X * 0.6f;
        for (int i = 0; i < Shards; i++)
        {
            // Spread evenly over the bubble along a spiral, the same on every break.
            float y = 1f - 2f * (i + 0.5f) / Shards;
            float around = i * 2.39996f;
            float r = MathF.Sqrt(1f - y * y);
            var on = new Vector3(MathF.Cos(around) * r, y, MathF.Sin(around) * r) * Radii;
            ModelParts.Drawn(root, "Shard", ShardMesh.Value, ShardGlass, on, Quaternion.CreateFromYawPitchRoll(around, y, 0f));
        }
        root.AddComponent<ShieldShatter>();
    });

    // Thin struts along the edges of a coarse bubble just outside the fine one: a lattice of panels.
    private static Mesh BuildLattice()
    {
        const int Sides = 10, Bands = 6;
        const float Width = 0.11f;
        var b = new MeshBuilder();
        var radii = Radii * 1.02f;
        Vector3 At(int band, int side)
        {
            float polar = MathF.PI * band / Bands, around = MathF.Tau * side / Sides;
            return new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around)) * radii;
        }
        void Strut(Vector3 from, Vector3 to)
        {
            var along = to - from;
            var turn = Quaternion.Normalize(Rotation(Vector3.UnitZ, Vector3.Normalize(along)));
            b.AddBox((from + to) / 2f, new(Width, Width, along.Length() + Width), Color.White, turn);
        }
        for (int band = 0; band < Bands; band++)
            for (int side = 0; side < Sides; side++)
            {
                Strut(At(band, side), At(band + 1, side));
                if (band > 0) Strut(At(band, side), At(band, side + 1));
            }
        return b.Build("ShieldLattice");
    }

    /// <summary>The shortest turn that takes <paramref name="from"/> onto <paramref name="to"/> (both of unit length).</summary>
    private static Quaternion Rotation(Vector3 from, Vector3 to)
    {
        float d = Vector3.Dot(from, to);
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Cross(from, to);
        return new Quaternion(axis, 1f + d);
    }
}
