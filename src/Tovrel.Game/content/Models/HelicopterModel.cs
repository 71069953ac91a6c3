using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The player's attack helicopter: a narrow fuselage, a stepped two-seat canopy, stub wings with pods, skids, a
/// four-blade main rotor, a tail rotor and a chin gun, about 14 m long, facing +z.</summary>
/// <remarks>The craft controller hangs its model <see cref="Lift"/> units below the craft, so the model is built that much
/// higher: its fuselage then sits on the craft's origin, at the height of the powerups and the air enemies. The body and
/// accent colours are materials over shared white meshes, so every skin shares the meshes.</remarks>
public static class HelicopterModel
{
    /// <summary>How far above its own origin the fuselage's centre lies.</summary>
    public const float Lift = 3f;

    /// <summary>The rest rotation of the pilot's window hinge (x, y, z degrees).</summary>
    public static readonly Vector3 PilotWindowRest = new(7.6768f, 0f, 0f);

    /// <summary>The rest rotation of the gunner's window hinge (x, y, z degrees).</summary>
    public static readonly Vector3 GunnerWindowRest = new(45.7234f, 0f, 0f);

    private static readonly Vector3 MainRotorHub = new(0f, 5f, -0.6f);
    private static readonly Vector3 TailRotorHub = new(0.24f, 4.75f, -8.75f);
    private static readonly Vector3 GunPodMount = new(0f, 2.05f, 3.95f);
    private static readonly Vector3 PilotHinge = new(-0.52f, 3.78f, 0.15f);
    private static readonly Vector3 GunnerHinge = new(0.52f, 3.52f, 1.85f);
    private static readonly Vector3 ExhaustPoint = new(0f, 4.02f, -3.05f);
    private static readonly Color Shade = new(0.78f, 0.78f, 0.8f);

    private static readonly Lazy<Mesh> HullMesh = new(BuildHull);
    private static readonly Lazy<Mesh> AccentMesh = new(BuildAccent);
    private static readonly Lazy<Mesh> DetailMesh = new(BuildDetails);
    private static readonly Lazy<Mesh> MainRotorMesh = new(BuildMainRotor);
    private static readonly Lazy<Mesh> RotorDiscMesh = new(() => new MeshBuilder().AddCylinder(new(0f, -0.01f, 0f), new(0f, 0.01f, 0f), 6.3f, 20, Color.White).Build("RotorDisc"));
    private static readonly Lazy<Mesh> TailRotorMesh = new(BuildTailRotor);
    private static readonly Lazy<Mesh> GunPodMesh = new(BuildGunPod);
    private static readonly Lazy<Mesh> GunsMesh = new(BuildGuns);
    private static readonly Lazy<Mesh> PilotGlassMesh = new(() => BuildGlass("PilotGlass", 1f, 1.7f));
    private static readonly Lazy<Mesh> GunnerGlassMesh = new(() => BuildGlass("GunnerGlass", -1f, 1.15f));

    /// <summary>Every mesh of the model, for checks and for warming up before the first frame.</summary>
    public static IReadOnlyList<Mesh> Meshes =>
    [
        HullMesh.Value, AccentMesh.Value, DetailMesh.Value, MainRotorMesh.Value, RotorDiscMesh.Value, TailRotorMesh.Value,
        GunPodMesh.Value, GunsMesh.Value, PilotGlassMesh.Value, GunnerGlassMesh.Value,
    ];

    /// <summary>A template whose copies are this helicopter in <paramref name="body"/> and <paramref name="accent"/>.</summary>
    public static Template Template(string name, Color body, Color accent) => new(name, root => Build(root, body, accent));

    /// <summary>Builds the helicopter under <paramref name="root"/>, painted <paramref name="body"/> with <paramref name="accent"/>
    /// stripes, and returns its moving parts.</summary>
    public static HelicopterParts Build(SceneObject root, Color body, Color accent)
    {
        ArgumentNullException.ThrowIfNull(root);
        var details = ModelParts.VertexColoured("CraftDetails");
        ModelParts.Drawn(root, "Body", HullMesh.Value, new Material(body, "CraftBody"));
        ModelParts.Drawn(root, "Accent", AccentMesh.Value, new Material(accent, "CraftAccent"));
        ModelParts.Drawn(root, "Details", DetailMesh.Value, details);

        var mainRotor = ModelParts.Drawn(root, "MainRotor", MainRotorMesh.Value, details, MainRotorHub);
        ModelParts.Drawn(mainRotor, "RotorDisc", RotorDiscMesh.Value, new Material(Palette.Metal.WithAlpha(0.14f), "RotorDisc"));
        // Turned a quarter about y, the tail rotor's own z axis runs across the craft: the axis it spins about.
        var tailRotor = ModelParts.Drawn(root, "TailRotor", TailRotorMesh.Value, details, TailRotorHub, Euler.ToQuaternion(0f, 90f, 0f));
        // At rest the gun pod stands at the animation's middle yaw (90 degrees), where its -x axis, and so the barrels, point forward.
        var gunPod = ModelParts.Drawn(root, "GunPod", GunPodMesh.Value, details, GunPodMount, Euler.ToQuaternion(0f, 90f, 0f));
        var guns = ModelParts.Drawn(gunPod, "Guns", GunsMesh.Value, details, new Vector3(0f, -0.2f, 0f));
        var glass = ModelParts.VertexColoured("CraftGlass");
        var pilotWindow = ModelParts.Drawn(root, "PilotWindow", PilotGlassMesh.Value, glass, PilotHinge, Euler.ToQuaternion(PilotWindowRest));
        var gunnerWindow = ModelParts.Drawn(root, "GunnerWindow", GunnerGlassMesh.Value, glass, GunnerHinge, Euler.ToQuaternion(GunnerWindowRest));
        var exhaust = ModelParts.Empty(root, "Exhaust", ExhaustPoint, Euler.ToQuaternion(0f, 180f, 0f));
        return new HelicopterParts(root, mainRotor.Transform, tailRotor.Transform, gunPod.Transform, guns.Transform,
            pilotWindow.Transform, gunnerWindow.Transform, exhaust.Transform);
    }

    private static Mesh BuildHull()
    {
        var white = Color.White;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(4.75f, 0.3f, 2.4f, 2.7f, 0.1f),
            Shapes.Section(4.3f, 0.75f, 2.15f, 2.88f, 0.25f),
            Shapes.Section(3.4f, 1f, 2f, 2.9f, 0.3f),
            Shapes.Section(2.6f, 1.08f, 1.95f, 3.02f, 0.32f),
            Shapes.Section(1.7f, 1.12f, 1.9f, 3.55f, 0.35f),
            Shapes.Section(0.2f, 1.12f, 1.9f, 3.8f, 0.35f),
            Shapes.Section(-1.2f, 1.15f, 1.95f, 3.85f, 0.35f),
            Shapes.Section(-2.4f, 0.95f, 2.3f, 3.8f, 0.3f),
            Shapes.Section(-3.3f, 0.58f, 3f, 3.7f, 0.18f),
            Shapes.Section(-8.3f, 0.3f, 3.4f, 3.72f, 0.1f),
            Shapes.Section(-8.7f, 0.22f, 3.46f, 3.7f, 0.06f),
        ], white);
        // The frame between the two seats, which steps the canopy.
        b.AddLoft([Shapes.Section(1.95f, 1.16f, 3.2f, 4.08f, 0.3f), Shapes.Section(1.78f, 1.16f, 3.2f, 4.12f, 0.3f)], white);
        // Engine cowling with its intakes.
        b.AddLoft(
        [
            Shapes.Section(0f, 0.9f, 3.55f, 4.15f, 0.28f),
            Shapes.Section(-0.6f, 1.02f, 3.6f, 4.38f, 0.3f),
            Shapes.Section(-2.2f, 1f, 3.6f, 4.34f, 0.3f),
            Shapes.Section(-2.8f, 0.78f, 3.65f, 4.18f, 0.24f),
        ], white);
        b.AddBlock(new(-0.66f, 3.8f, -1f), new(-0.45f, 4.2f, -0.35f), Shade);
        b.AddBlock(new(0.45f, 3.8f, -1f), new(0.66f, 4.2f, -0.35f), Shade);
        b.AddFrustum(new(0f, 4.3f, -0.6f), new(0f, 4.62f, -0.6f), 0.38f, 0.2f, 8, white);
        // Stub wings, with pylons down to the pods.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBlock(new(side * 0.5f, 2.62f, -0.95f), new(side * 2.05f, 2.8f, 0.12f), white);
            b.AddBlock(new(side * 1.16f, 2.45f, -0.55f), new(side * 1.26f, 2.64f, -0.05f), Shade);
            b.AddBlock(new(side * 1.8f, 2.5f, -0.5f), new(side * 1.9f, 2.64f, 0f), Shade);
        }
        // Swept fin and tailplane.
        b.AddExtrusion([new(-7.55f, 3.6f), new(-8.65f, 3.6f), new(-9.15f, 5.3f), new(-8.55f, 5.3f)],
            new(-0.07f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.14f, 0f, 0f), white);
        b.AddBlock(new(-1.1f, 3.5f, -6.6f), new(1.1f, 3.6f, -5.95f), white);
        b.AddExtrusion([new(-7.9f, 3.45f), new(-8.6f, 3.45f), new(-8.7f, 2.95f), new(-8.35f, 2.95f)],
            new(-0.05f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.1f, 0f, 0f), white);
        return b.Build("HelicopterHull");
    }

    private static Mesh BuildAccent()
    {
        var white = Color.White;
        var b = new MeshBuilder();
        // A band round the tail boom, stripes along the cheeks, the fin's tip and the wing and tailplane tips.
        b.AddLoft([Shapes.Section(-4.55f, 0.54f, 3.08f, 3.74f, 0.15f), Shapes.Section(-5.15f, 0.51f, 3.12f, 3.745f, 0.14f)], white);
        b.AddBlock(new(-0.59f, 2.42f, -2f), new(-0.55f, 2.6f, 2.45f), white);
        b.AddBlock(new(0.55f, 2.42f, -2f), new(0.59f, 2.6f, 2.45f), white);
        b.AddExtrusion([new(-8.55f, 5.28f), new(-9.15f, 5.28f), new(-9.22f, 5.55f), new(-8.62f, 5.55f)],
            new(-0.08f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.16f, 0f, 0f), white);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBlock(new(side * 2.05f, 2.6f, -0.97f), new(side * 2.16f, 2.82f, 0.14f), white);
            b.AddBlock(new(side * 1.1f, 3.49f, -6.62f), new(side * 1.2f, 3.61f, -5.93f), white);
        }
        return b.Build("HelicopterAccent");
    }

    private static Mesh BuildDetails()
    {
        var metal = Palette.Metal;
        var b = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Skids on two struts each, turned up at the front.
            b.AddCylinder(new(side * 0.9f, 1.3f, -1.75f), new(side * 0.9f, 1.3f, 2f), 0.07f, 5, metal);
            b.AddCylinder(new(side * 0.9f, 1.3f, 2f), new(side * 0.9f, 1.56f, 2.45f), 0.07f, 5, metal);
            b.AddCylinder(new(side * 0.42f, 2f, 1.15f), new(side * 0.9f, 1.3f, 1.15f), 0.06f, 5, metal);
            b.AddCylinder(new(side * 0.42f, 2f, -1f), new(side * 0.9f, 1.3f, -1f), 0.06f, 5, metal);
            // A rocket pod inboard and a missile rack outboard.
            b.AddCylinder(new(side * 1.21f, 2.3f, -1.05f), new(side * 1.21f, 2.3f, 0.6f), 0.27f, 8, metal);
            b.AddFrustum(new(side * 1.21f, 2.3f, 0.6f), new(side * 1.21f, 2.3f, 0.88f), 0.27f, 0.1f, 8, Palette.Marking);
            foreach (float y in (ReadOnlySpan<float>)[2.3f, 2.56f])
            {
                b.AddCylinder(new(side * 1.85f, y - 0.06f, -0.9f), new(side * 1.85f, y - 0.06f, 0.45f), 0.1f, 6, Palette.Rock);
                b.AddFrustum(new(side * 1.85f, y - 0.06f, 0.45f), new(side * 1.85f, y - 0.06f, 0.7f), 0.1f, 0f, 6, Palette.EnemyMark);
            }
            // Exhaust nozzles.
            b.AddFrustum(new(side * 0.3f, 4.02f, -2.6f), new(side * 0.3f, 4.02f, -3.05f), 0.17f, 0.2f, 7, Palette.Smoke);
        }
        b.AddCylinder(new(0f, 4.55f, -0.6f), new(0f, 4.95f, -0.6f), 0.14f, 6, metal);
        // Sensor turret above the gun and a tail skid.
        b.AddEllipsoid(new(0f, 2.55f, 4.55f), new(0.24f, 0.2f, 0.22f), 7, 4, Palette.Glass);
        b.AddCylinder(new(0f, 3.05f, -8.45f), new(0f, 2.75f, -8.65f), 0.04f, 4, metal);
        return b.Build("HelicopterDetails");
    }

    private static Mesh BuildMainRotor()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, -0.14f, 0f), new(0f, 0.16f, 0f), 0.3f, 8, Palette.Metal);
        for (int blade = 0; blade < 4; blade++)
        {
            var turn = Matrix4x4.CreateRotationY(blade * MathF.PI / 2f);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(5.55f, 0.07f, 0.42f) * Matrix4x4.CreateTranslation(3.05f, 0f, 0f) * turn, Palette.Metal);
            b.AddMesh(Mesh.Box, Matrix4x4.CreateScale(0.5f, 0.071f, 0.42f) * Matrix4x4.CreateTranslation(6.05f, 0f, 0f) * turn, Palette.Marking);
        }
        return b.Build("MainRotor");
    }

    private static Mesh BuildTailRotor()
    {
        // In the rotor's own space: the spin axis is z, the blades lie in the xy plane.
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, 0f, -0.12f), new(0f, 0f, 0.1f), 0.14f, 6, Palette.Metal);
        b.AddBlock(new(-1.25f, -0.09f, 0.03f), new(1.25f, 0.09f, 0.08f), Palette.Metal);
        b.AddBlock(new(-0.09f, -1.25f, 0.03f), new(0.09f, 1.25f, 0.08f), Palette.Metal);
        foreach (var tip in (ReadOnlySpan<Vector2>)[new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f)])
        {
            var centre = new Vector3(tip * 1.12f, 0.056f);
            var size = tip.X != 0f ? new Vector3(0.26f, 0.182f, 0.052f) : new Vector3(0.182f, 0.26f, 0.052f);
            b.AddBox(centre, size, Palette.Marking);
        }
        return b.Build("TailRotor");
    }

    private static Mesh BuildGunPod()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new(0f, -0.32f, 0f), new(0f, 0.08f, 0f), 0.32f, 8, Palette.Metal);
        b.AddEllipsoid(new(0f, -0.32f, 0f), new(0.3f, 0.1f, 0.3f), 8, 3, Palette.Smoke);
        return b.Build("GunPod");
    }

    private static Mesh BuildGuns()
    {
        // In the guns' own space the barrels run along -x (forward when the pod stands at its rest yaw).
        var b = new MeshBuilder();
        b.AddBlock(new(-0.5f, -0.12f, -0.16f), new(0.12f, 0.1f, 0.16f), Palette.Smoke);
        foreach (float z in (ReadOnlySpan<float>)[-0.075f, 0.075f])
        {
            b.AddCylinder(new(-0.45f, -0.02f, z), new(-1.55f, -0.02f, z), 0.05f, 5, Palette.Metal);
            b.AddCylinder(new(-1.45f, -0.02f, z), new(-1.62f, -0.02f, z), 0.07f, 5, Palette.Smoke);
        }
        return b.Build("Guns");
    }

    /// <summary>A canopy panel in its hinge's space: an arch across x (toward <paramref name="side"/>) from the hinge line, along z.</summary>
    private static Mesh BuildGlass(string name, float side, float length)
    {
        Vector3[] Arch(float z, float inset, float height) =>
        [
            new(side * inset, 0f, z), new(side * (inset + 0.08f), 0.36f * height, z), new(side * 0.32f, 0.6f * height, z),
            new(side * 0.72f, 0.6f * height, z), new(side * (1.04f - inset - 0.08f), 0.36f * height, z), new(side * (1.04f - inset), 0f, z),
        ];
        var b = new MeshBuilder();
        b.AddLoft([Arch(0f, 0f, 1f), Arch(length, 0.05f, 0.85f)], Palette.Glass);
        // A glint along the top, so that the canopy reads as glass from behind.
        b.AddBlock(new(side * 0.36f, 0.55f, 0.2f), new(side * 0.5f, 0.62f, length * 0.7f), Palette.Window);
        return b.Build(name);
    }
}
