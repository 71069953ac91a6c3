using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>What the allied aircraft share: their one vertex-coloured material, the friendly roundel, fire and exhaust points, the
/// damage smoke, and rotors brought to life.</summary>
internal static class AllyKit
{
    /// <summary>The allies' material: the colours are in the meshes, so every allied part shares it.</summary>
    public static readonly Material Painted = ModelParts.VertexColoured("Ally");

    /// <summary>The friendly roundel, a blue disc round a white ring round a blue centre, of <paramref name="radius"/>, lying on a
    /// surface whose outward normal is <paramref name="normal"/>.</summary>
    public static MeshBuilder AddRoundel(this MeshBuilder b, Vector3 centre, Vector3 normal, float radius)
    {
        const float Layer = 0.03f;
        var n = Vector3.Normalize(normal);
        b.AddCylinder(centre - n * Layer, centre + n * Layer, radius, 8, Palette.AllyRoundel);
        b.AddCylinder(centre, centre + n * (Layer * 2f), radius * 0.66f, 8, Palette.Marking);
        return b.AddCylinder(centre + n * Layer, centre + n * (Layer * 3f), radius * 0.3f, 6, Palette.AllyRoundel);
    }

    /// <summary>A part of the model drawing <paramref name="mesh"/> in the allies' material.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 position = default, Quaternion? rotation = null) =>
        ModelParts.Drawn(parent, name, mesh, Painted, position, rotation);

    /// <summary>A point facing +z of the aircraft.</summary>
    public static Transform Point(SceneObject parent, string name, Vector3 position) => ModelParts.Empty(parent, name, position).Transform;

    /// <summary>A point facing backward.</summary>
    public static Transform Exhaust(SceneObject parent, string name, Vector3 position) =>
        ModelParts.Empty(parent, name, position, Euler.ToQuaternion(0f, 180f, 0f)).Transform;

    /// <summary>The damage smoke at <paramref name="position"/>, rising.</summary>
    public static ParticleSystem Smoke(SceneObject root, Vector3 position) =>
        Trails.DamageSmoke(ModelParts.Empty(root, "Smoke", position, Euler.ToQuaternion(-90f, 0f, 0f)).AddComponent<ParticleSystem>());

    /// <summary>Spins a helicopter's two rotors with the rotor animation, at once at its steady speed.</summary>
    public static void Rotors(SceneObject root, Transform main, Transform tail)
    {
        var rotors = root.AddComponent<AH_AnimationHelper>();
        rotors.mainRotor = main;
        rotors.tailRotor = tail;
        rotors.engineOn = true;
        rotors.targetRPM = 1f;
    }

    /// <summary>A rotor in its own space (spinning about y): <paramref name="blades"/> blades of <paramref name="radius"/>, each with a
    /// tip of <paramref name="tip"/>.</summary>
    public static Mesh Rotor(string name, int blades, float radius, float chord, Color tip)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, -0.1f, 0f), new(0f, 0.12f, 0f), 0.22f, 6, Palette.Metal);
        float tipLength = radius * 0.12f;
        for (int i = 0; i < blades; i++)
        {
            var turn = Matrix4x4.CreateRotationY(i * MathF.Tau / blades);
            float length = radius - 0.15f - tipLength;
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(length, 0.06f, chord) * Matrix4x4.CreateTranslation(0.15f + length / 2f, 0f, 0f) * turn, Palette.Metal);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(tipLength, 0.061f, chord) * Matrix4x4.CreateTranslation(radius - tipLength / 2f, 0f, 0f) * turn, tip);
        }
        return b.Build(name);
    }

    /// <summary>A propeller in its own space (spinning about z, the blades in the xy plane).</summary>
    public static Mesh Propeller(string name, int blades, float radius, float chord)
    {
        var b = new MeshBuilder();
        b.AddFrustum(new(0f, 0f, -0.15f), new(0f, 0f, 0.35f), 0.2f, 0.02f, 6, Palette.AllyDark);
        for (int i = 0; i < blades; i++)
        {
            var blade = Matrix4x4.CreateScale(chord, radius - 0.1f, 0.05f) * Matrix4x4.CreateTranslation(0f, 0.1f + (radius - 0.1f) / 2f, 0f)
                * Matrix4x4.CreateRotationZ(i * MathF.Tau / blades);
            b.AddMesh(Mesh.Box, blade, Palette.Metal);
        }
        return b.Build(name);
    }
}
