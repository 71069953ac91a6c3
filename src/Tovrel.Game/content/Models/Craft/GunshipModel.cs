using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The heavy gunship, 16 m long: a broad armoured cabin under two bubble canopies (the gunner's low in front, the pilot's
/// higher behind), twin engines on its back, stub wings that droop to end plates carrying the missiles with a big rocket pod under
/// each, wheels instead of skids, a five-blade rotor, a tall fin with a three-blade tail rotor on its right, and a rotary cannon
/// in a chin turret.</summary>
internal static class GunshipModel
{
    private static readonly Vector3 PilotHinge = new(-0.62f, 3.75f, 1.3f);
    private static readonly Vector3 GunnerHinge = new(0.6f, 3.2f, 3.6f);

    /// <summary>The design.</summary>
    public static CraftShape Shape { get; } = new(
        Body: new(BuildBody),
        Accent: new(BuildAccent),
        Details: new(BuildDetails),
        MainRotor: new(() => SkinKit.MainRotor("GunshipMainRotor", 5, 7f, 0.5f, Palette.Metal, Palette.Marking)),
        RotorDisc: new(() => SkinKit.RotorDisc("GunshipRotorDisc", 7f)),
        TailRotor: new(() => SkinKit.TailRotor("GunshipTailRotor", 3, 1.45f, 0.22f, Palette.Marking)),
        GunPod: new(() => SkinKit.GunPod("GunshipGunPod", 0.4f, Palette.Metal)),
        Guns: new(() => SkinKit.Guns("GunshipGuns", 3, 1.3f, 0.05f)),
        PilotGlass: new(() => Canopy("GunshipPilotGlass", PilotHinge, HelicopterModel.PilotWindowRest,
        [
            Shapes.Section(3.15f, 0.85f, 3.3f, 3.85f, 0.22f),
            Shapes.Section(2.55f, 1.3f, 3.38f, 4.42f, 0.4f),
            Shapes.Section(1.6f, 1.36f, 3.55f, 4.55f, 0.42f),
            Shapes.Section(1f, 1.1f, 3.75f, 4.35f, 0.3f),
        ])),
        GunnerGlass: new(() => Canopy("GunshipGunnerGlass", GunnerHinge, HelicopterModel.GunnerWindowRest,
        [
            Shapes.Section(5.3f, 0.7f, 2.85f, 3.2f, 0.18f),
            Shapes.Section(4.65f, 1.25f, 2.92f, 3.8f, 0.38f),
            Shapes.Section(3.85f, 1.32f, 3.05f, 3.95f, 0.4f),
            Shapes.Section(3.3f, 1.1f, 3.2f, 3.8f, 0.3f),
        ])),
        MainRotorHub: new(0f, 5.5f, -0.6f),
        TailRotorHub: new(0.3f, 5.2f, -10.2f),
        GunPodMount: new(0f, 1.95f, 5f),
        GunsOffset: new(0f, -0.26f, 0f),
        PilotHinge: PilotHinge,
        GunnerHinge: GunnerHinge,
        Exhaust: new(0f, 4.45f, -2.95f),
        Mounts: new(
            Muzzle: new(-1.85f, -0.02f, 0f),
            ShellPort: new(0.5f, 1.55f, 5f),
            Pod: new(2.3f, 2.02f, 0.95f),
            RailUpper: new(3.68f, 2.28f, 0.7f),
            RailLower: new(3.68f, 1.92f, 0.7f),
            GrenadeTube: new(0f, 2.05f, 5.75f),
            BombRack: new(0f, 1.4f, -0.6f)));

    private static Mesh BuildBody()
    {
        var white = Color.White;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(5.8f, 0.8f, 2.25f, 2.85f, 0.22f),
            Shapes.Section(4.9f, 1.6f, 1.75f, 3.05f, 0.4f),
            Shapes.Section(3.6f, 1.95f, 1.6f, 3.35f, 0.45f),
            Shapes.Section(2.4f, 2.05f, 1.55f, 3.7f, 0.45f),
            Shapes.Section(1.1f, 2.4f, 1.5f, 4f, 0.5f),
            Shapes.Section(-1.7f, 2.4f, 1.5f, 4.05f, 0.5f),
            Shapes.Section(-2.9f, 1.8f, 1.9f, 3.95f, 0.45f),
            Shapes.Section(-3.9f, 1f, 2.55f, 3.75f, 0.25f),
            Shapes.Section(-10.1f, 0.5f, 3.05f, 3.55f, 0.12f),
        ], white);
        // The wings droop from the cabin to the end plates.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddLoft(
            [
                [new(side * 1.1f, 2.62f, -1.25f), new(side * 1.1f, 2.62f, 0.45f), new(side * 1.1f, 2.84f, 0.45f), new(side * 1.1f, 2.84f, -1.25f)],
                [new(side * 3.45f, 2.16f, -1f), new(side * 3.45f, 2.16f, 0.3f), new(side * 3.45f, 2.34f, 0.3f), new(side * 3.45f, 2.34f, -1f)],
            ], white);
            b.AddBlock(new(side * 3.42f, 1.7f, -1.05f), new(side * 3.56f, 2.55f, 0.35f), white);
            // The engines, their gearbox between them behind the mast.
            b.AddCylinder(new(side * 0.62f, 4.35f, -2.7f), new(side * 0.62f, 4.35f, 1.05f), 0.46f, 8, white);
        }
        b.AddBlock(new(-0.5f, 4f, -2.3f), new(0.5f, 4.75f, 0.4f), white);
        // The fin, swept back, and the tailplane.
        b.AddExtrusion([new(-8.9f, 3.45f), new(-10.2f, 3.45f), new(-10.95f, 6.1f), new(-10.1f, 6.1f)],
            new(-0.1f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.2f, 0f, 0f), white);
        b.AddBlock(new(-1.55f, 3.35f, -8.35f), new(1.55f, 3.47f, -7.55f), white);
        return b.Build("GunshipBody");
    }

    private static Mesh BuildAccent()
    {
        var white = Color.White;
        var b = new MeshBuilder();
        // Stripes along the cabin, a band round the boom, the fin's tip and the end plates' edges.
        b.AddLoft([Shapes.Section(1.1f, 2.44f, 2.3f, 2.55f, 0.02f), Shapes.Section(-1.7f, 2.44f, 2.3f, 2.55f, 0.02f)], white);
        b.AddLoft([Shapes.Section(-5.6f, 0.88f, 2.78f, 3.78f, 0.22f), Shapes.Section(-6.3f, 0.85f, 2.82f, 3.76f, 0.21f)], white);
        b.AddExtrusion([new(-10.1f, 6.08f), new(-10.95f, 6.08f), new(-11.05f, 6.45f), new(-10.2f, 6.45f)],
            new(-0.11f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.22f, 0f, 0f), white);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBlock(new(side * 3.4f, 1.68f, 0.35f), new(side * 3.58f, 2.57f, 0.5f), white);
            b.AddBlock(new(side * 1.55f, 3.33f, -8.37f), new(side * 1.68f, 3.49f, -7.53f), white);
        }
        return b.Build("GunshipAccent");
    }

    private static Mesh BuildDetails()
    {
        var metal = Palette.Metal;
        var b = new MeshBuilder();
        b.AddWheel(new(0f, 0.55f, 4.2f), 0.36f, 0.24f, new(0f, 1.75f, 4.2f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddWheel(new(side * 1.45f, 0.55f, -0.7f), 0.45f, 0.3f, new(side * 1.05f, 1.6f, -0.7f));
            // A big rocket pod under each wing and two missiles on each end plate.
            b.AddBlock(new(side * 2.25f, 2.3f, -0.6f), new(side * 2.35f, 2.5f, 0.1f), Palette.Smoke);
            b.AddCylinder(new(side * 2.3f, 2.02f, -1.35f), new(side * 2.3f, 2.02f, 0.6f), 0.33f, 8, metal);
            b.AddFrustum(new(side * 2.3f, 2.02f, 0.6f), new(side * 2.3f, 2.02f, 0.9f), 0.33f, 0.12f, 8, Palette.Marking);
            foreach (float y in (ReadOnlySpan<float>)[2.28f, 1.92f])
            {
                b.AddCylinder(new(side * 3.68f, y, -1.1f), new(side * 3.68f, y, 0.4f), 0.11f, 6, Palette.Rock);
                b.AddFrustum(new(side * 3.68f, y, 0.4f), new(side * 3.68f, y, 0.7f), 0.11f, 0f, 6, Palette.Marking);
            }
            // The engines' dark intakes and nozzles.
            b.AddFrustum(new(side * 0.62f, 4.35f, 1.05f), new(side * 0.62f, 4.35f, 1.2f), 0.4f, 0.3f, 8, Palette.Smoke);
            b.AddFrustum(new(side * 0.62f, 4.35f, -2.7f), new(side * 0.7f, 4.4f, -3f), 0.4f, 0.36f, 8, Palette.Smoke);
        }
        b.AddCylinder(new(0f, 4.7f, -0.6f), new(0f, 5.45f, -0.6f), 0.18f, 6, metal);
        b.AddBlock(new(-0.08f, 2.55f, -10.45f), new(0.08f, 3.1f, -10.25f), metal);
        return b.Build("GunshipDetails");
    }

    private static Mesh Canopy(string name, Vector3 hinge, Vector3 rest, Vector3[][] rings) => SkinKit.Glass(name, hinge, rest, b =>
    {
        b.AddLoft(rings, Palette.Glass);
        // A frame across the middle of the bubble.
        var middle = rings[1];
        float z = middle[0].Z;
        b.AddBlock(new(middle[0].X - 0.02f, middle[1].Y + 0.3f, z - 0.05f), new(middle[3].X + 0.02f, middle[5].Y + 0.03f, z + 0.05f), Palette.Window);
    });
}
