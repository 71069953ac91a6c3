/*
 * Turns a powerup kind into a drawable scene object. Build first asks ColourOf for the kind's
 * colour, then hangs an empty "Model" child on the parent and gives it one of the cached meshes
 * with a newly made glowing material. The meshes sit in lazy static fields, so powerups of one
 * kind share geometry while every Build call makes its own materials. Changing a shared mesh
 * therefore changes all models that use it, but changing a material touches only one powerup.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The powerups' models, about 3.5 units tall and glowing in their own colour so that they read from 100 units away.
/// Each faces -z, toward the camera behind the craft.</summary>
public static class PowerupModels
{
    /// <summary>
    /// Share of the kind's colour that is added as emission: a channel of 0.8 emits 0.36. The
    /// shield's bubble uses 0.3 instead.
    /// </summary>
    private const float Glow = 0.45f;

    /// <summary>
    /// Lazy runs a builder on the first read of Value and keeps the result; reading Meshes forces
    /// all five at once.
    /// </summary>
    private static readonly Lazy<Mesh> CoinMesh = new(BuildCoin);
    private static readonly Lazy<Mesh> HourglassMesh = new(BuildHourglass);
    private static readonly Lazy<Mesh> ChevronsMesh = new(BuildChevrons);
    private static readonly Lazy<Mesh> EmblemMesh = new(BuildEmblem);
    /// <summary>
    /// White, unlike the other four meshes, because the bubble's tint and transparency come from
    /// its material. The 1.9 radius clears the emblem, whose farthest corner lies about 1.3 from
    /// the centre.
    /// </summary>
    private static readonly Lazy<Mesh> BubbleMesh = new(() => new MeshBuilder().AddEllipsoid(Vector3.Zero, new(1.9f, 1.9f, 1.9f), 14, 7, Color.White).Build("ShieldBubble"));

    /// <summary>Every mesh of the powerups.</summary>
    public static IReadOnlyList<Mesh> Meshes => [CoinMesh.Value, HourglassMesh.Value, ChevronsMesh.Value, EmblemMesh.Value, BubbleMesh.Value];

    /// <summary>The colour that tells <paramref name="kind"/> apart.</summary>
    public static Color ColourOf(PowerupKind kind) => kind switch
    {
        PowerupKind.Credits => Palette.Coin,
        PowerupKind.SlowMotion => Palette.Hourglass,
        PowerupKind.SpeedBoost => Palette.Boost,
        PowerupKind.Shield => Palette.Shield,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No model for this powerup"),
    };

    /// <summary>Builds the model of <paramref name="kind"/> as the child "Model" of <paramref name="parent"/>, centred on it, and
    /// returns it (the object to spin or bob).</summary>
    public static SceneObject Build(SceneObject parent, PowerupKind kind)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Runs before the child is created, so an undefined kind throws here and leaves the parent
        // without a half-built model.
        var colour = ColourOf(kind);
        var model = ModelParts.Empty(parent, "Model", Vector3.Zero);
        // The mesh carries the colours; the material adds the kind's own glow over all of it.
        var glowing = new Material(Color.White, kind.ToString()) { Emission = new Color(colour.R * Glow, colour.G * Glow, colour.B * Glow) };
        switch (kind)
        {
            case PowerupKind.Credits:
                ModelParts.Draw(model, CoinMesh.Value, glowing);
                break;
            case PowerupKind.SlowMotion:
                ModelParts.Draw(model, HourglassMesh.Value, glowing);
                break;
            case PowerupKind.SpeedBoost:
                ModelParts.Draw(model, ChevronsMesh.Value, glowing);
                break;
            // Only Shield gets here, since ColourOf has already rejected undefined kinds. A new
            // kind given a colour but no case of its own would be drawn as a shield.
            default:
                ModelParts.Draw(model, EmblemMesh.Value, glowing);
                ModelParts.Drawn(model, "Bubble", BubbleMesh.Value, ModelParts.Glowing(colour.WithAlpha(0.35f), 0.3f, "ShieldBubble"));
                break;
        }
        return model;
    }

    private static Mesh BuildCoin()
    {
        var gold = Palette.Coin;
        var deep = Color.Lerp(Palette.Coin, Palette.Trunk, 0.3f);
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, 0f, -0.2f), new(0f, 0f, 0.2f), 1.7f, 18, gold);
        // The inner disc is 0.06 deeper than the outer one at both ends, so it shows as a raised
        // centre instead of sharing a plane with the gold face.
        b.AddCylinder(new(0f, 0f, -0.26f), new(0f, 0f, 0.26f), 1.2f, 18, deep);
        // A diamond stamped on both faces.
        b.AddBox(Vector3.Zero, new(1.05f, 1.05f, 0.62f), Palette.Flash, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        return b.Build("Coin");
    }

    private static Mesh BuildHourglass()
    {
        var glass = Palette.Hourglass;
        var frame = Palette.Marking;
        var b = new MeshBuilder();
        // Two cones meet at the origin with the same 0.14 radius, which forms the neck; change
        // both radii together or the waist shows a step.
        b.AddFrustum(new(0f, -1.45f, 0f), new(0f, 0f, 0f), 1.05f, 0.14f, 10, glass);
        b.AddFrustum(new(0f, 0f, 0f), new(0f, 1.45f, 0f), 0.14f, 1.05f, 10, glass);
        b.AddCylinder(new(0f, -1.75f, 0f), new(0f, -1.45f, 0f), 1.3f, 10, frame);
        b.AddCylinder(new(0f, 1.45f, 0f), new(0f, 1.75f, 0f), 1.3f, 10, frame);
        for (int i = 0; i < 3; i++)
        {
            // Posts stand at 90, 210 and 330 degrees. The minus sign on z puts the first at z =
            // -1.1, the side that faces the camera. Their ends at 1.5 sink 0.05 into the end
            // plates.
            float a = MathF.PI / 2f + i * MathF.Tau / 3f;
            var at = new Vector3(MathF.Cos(a) * 1.1f, 0f, -MathF.Sin(a) * 1.1f);
            b.AddCylinder(at + new Vector3(0f, -1.5f, 0f), at + new Vector3(0f, 1.5f, 0f), 0.1f, 5, frame);
        }
        // Sand running from the upper bulb into the lower.
        b.AddFrustum(new(0f, -1.4f, 0f), new(0f, -0.7f, 0f), 0.95f, 0.02f, 10, Palette.Wheat);
        return b.Build("Hourglass");
    }

    private static Mesh BuildChevrons()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            float y = -1.15f + i * 1.1f;
            var colour = i == 2 ? Palette.Flash : Palette.Boost;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Transforms apply from left to right: stretch the box, push it sideways, tilt it
                // about the centre, then lift it to its row. Tilting by -side lowers both outer
                // ends, so the chevron points up; lifting before tilting would swing the rows
                // sideways.
                var arm = Matrix4x4.CreateScale(1.75f, 0.5f, 0.5f) * Matrix4x4.CreateTranslation(side * 0.72f, 0f, 0f)
                    * Matrix4x4.CreateRotationZ(-side * 0.62f) * Matrix4x4.CreateTranslation(0f, y, 0f);
                b.AddMesh(Mesh.Box, arm, colour);
            }
        }
        return b.Build("Chevrons");
    }

    private static Mesh BuildEmblem()
    {
        var b = new MeshBuilder();
        // The outline is reused for the inner plate, shrunk to 0.6 and raised 0.05: corner (0.9,
        // 0.9) becomes (0.54, 0.59). That plate runs from z = -0.26 to 0.26 and so stands 0.06
        // proud of both faces.
        Vector2[] shield = [new(-0.9f, 0.9f), new(0.9f, 0.9f), new(0.85f, -0.1f), new(0f, -1.1f), new(-0.85f, -0.1f)];
        b.AddExtrusion(shield, new(0f, 0f, -0.2f), Vector3.UnitX, Vector3.UnitY, new(0f, 0f, 0.4f), Palette.Shield);
        b.AddExtrusion([.. shield.Select(p => p * 0.6f + new Vector2(0f, 0.05f))], new(0f, 0f, -0.26f), Vector3.UnitX, Vector3.UnitY, new(0f, 0f, 0.52f), Palette.Marking);
        return b.Build("ShieldEmblem");
    }
}
