using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The showcase's backdrop: a round meadow that melts into the haze, a concrete helipad with its ring, cross and edge lamps,
/// and a loose ring of trees, hay and rocks around the clearing, the same every time.</summary>
internal static class ShowcaseStage
{
    private const float PadRadius = 8f, MeadowRadius = 320f;

    private static readonly Lazy<Mesh> Ground = new(BuildGround);
    private static readonly Material Lamp = ModelParts.Glowing(Palette.UiAccent, 0.45f, "PadLamp");

    public static void Build(SceneObject stage, float padTop)
    {
        ModelParts.Drawn(stage, "Ground", Ground.Value, SceneryKit.Painted, new Vector3(0f, padTop - 0.4f, 0f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            var lamp = ModelParts.Drawn(stage, "Lamp" + i, Mesh.Cylinder, Lamp, new Vector3(MathF.Sin(a) * (PadRadius - 0.35f), padTop + 0.06f, MathF.Cos(a) * (PadRadius - 0.35f)));
            lamp.Transform.LocalScale = new Vector3(0.3f, 0.12f, 0.3f);
        }
    }

    // One mesh for the meadow and the pad: the meadow a shallow disc, the pad a low drum on it with a white ring and an amber cross.
    private static Mesh BuildGround()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0f, -0.5f, 0f), new Vector3(0f, 0f, 0f), MeadowRadius, 48, Palette.Grass);
        b.AddCylinder(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.012f, 0f), 26f, 40, Palette.DarkGrass);
        b.AddFrustum(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.4f, 0f), PadRadius + 0.4f, PadRadius, 40, Palette.Rock);
        b.AddCylinder(new Vector3(0f, 0.4f, 0f), new Vector3(0f, 0.41f, 0f), 6.5f, 40, Palette.Marking);
        b.AddCylinder(new Vector3(0f, 0.41f, 0f), new Vector3(0f, 0.42f, 0f), 6.05f, 40, Palette.Road);
        b.AddBox(new Vector3(0f, 0.425f, 0f), new Vector3(0.8f, 0.01f, 5.4f), Palette.UiAccent);
        b.AddBox(new Vector3(0f, 0.425f, 0f), new Vector3(5.4f, 0.01f, 0.8f), Palette.UiAccent);
        Surroundings(b);
        return b.Build("ShowcaseGround");
    }

    // Trees, bushes, rocks and hay around the clearing, put into the ground's mesh: one draw for the whole backdrop.
    private static void Surroundings(MeshBuilder b)
    {
        var rng = new RandomSource(7);
        Mesh[] trees = [NatureProps.Conifer, NatureProps.Broadleaf, NatureProps.Poplar, NatureProps.Conifer];
        for (int i = 0; i < 46; i++)
        {
            float a = i * 2f * MathF.PI / 46f + rng.Range(-0.05f, 0.05f);
            Put(b, trees[rng.Range(0, trees.Length)], a, rng.Range(38f, 70f), rng.Range(0.8f, 1.35f), rng);
        }
        for (int i = 0; i < 10; i++)
            Put(b, i % 3 == 0 ? NatureProps.Rock : NatureProps.Bush, rng.Range(0f, 2f * MathF.PI), rng.Range(16f, 32f), rng.Range(0.7f, 1.2f), rng);
        for (int i = 0; i < 4; i++)
            Put(b, FarmProps.HayBale, 2.3f + i * 0.12f, 20f + i * 1.6f, 1f, rng);
    }

    private static void Put(MeshBuilder b, Mesh mesh, float angle, float distance, float scale, RandomSource rng) =>
        b.AddMesh(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(rng.Range(0f, 2f * MathF.PI))
            * Matrix4x4.CreateTranslation(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance), Color.White);
}
