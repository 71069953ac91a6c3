using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The stealth design, 15 m long: a faceted fuselage with sharp chines and a pointed nose, flat tinted canopy panels, a
/// shrouded tail fan in a ring with a canted V-tail over it, short swept stub wings with faceted pods, a five-blade rotor under a
/// hub fairing, a small chin gun and glowing lines along its chines.</summary>
internal static class StealthModel
{
    private static readonly Vector3 PilotHinge = new(-0.55f, 3.55f, 0.4f);
    private static readonly Vector3 GunnerHinge = new(0.5f, 3.1f, 2.4f);
    private static readonly Vector3 FanCentre = new(0f, 4.15f, -9.35f);
    private const float FanRadius = 0.95f;

    // The hull's sections from the nose back: z, width, keel, spine and chine heights.
    private static readonly (float Z, float Width, float Bottom, float Top, float Chine)[] Hull =
    [
        (4.3f, 1f, 2.38f, 3.02f, 2.72f),
        (2.8f, 1.7f, 2f, 3.45f, 2.66f),
        (1f, 2.05f, 1.9f, 3.7f, 2.72f),
        (-1.5f, 2.1f, 1.95f, 3.85f, 2.82f),
        (-3f, 1.4f, 2.4f, 3.72f, 2.96f),
        (-3.9f, 0.78f, 2.85f, 3.56f, 3.1f),
        (-8.4f, 0.62f, 3.05f, 3.5f, 3.22f),
    ];

    /// <summary>The design.</summary>
    public static CraftShape Shape { get; } = new(
        Body: new(BuildBody),
        Accent: new(BuildAccent),
        Details: new(BuildDetails),
        MainRotor: new(() => SkinKit.MainRotor("StealthMainRotor", 5, 6.4f, 0.42f, Palette.Smoke, Palette.Metal, dome: true)),
        RotorDisc: new(() => SkinKit.RotorDisc("StealthRotorDisc", 6.4f)),
        TailRotor: new(() => SkinKit.TailRotor("StealthTailFan", 8, FanRadius - 0.08f, 0.2f, Palette.Metal)),
        GunPod: new(() => SkinKit.GunPod("StealthGunPod", 0.26f, Palette.Smoke, 6)),
        Guns: new(() => SkinKit.Guns("StealthGuns", 1, 1.35f, 0.06f)),
        PilotGlass: new(() => SkinKit.Glass("StealthPilotGlass", PilotHinge, HelicopterModel.PilotWindowRest, b => b.AddLoft(
        [
            SkinKit.Faceted(2.3f, 1.02f, 3.2f, 3.92f, 3.42f),
            SkinKit.Faceted(1.2f, 1.2f, 3.35f, 4.2f, 3.62f),
            SkinKit.Faceted(0.3f, 1f, 3.5f, 4.05f, 3.72f),
        ], Palette.Glass))),
        GunnerGlass: new(() => SkinKit.Glass("StealthGunnerGlass", GunnerHinge, HelicopterModel.GunnerWindowRest, b => b.AddLoft(
        [
            [new Vector3(0f, 3.02f, 4.3f)],
            SkinKit.Faceted(3.5f, 1f, 2.98f, 3.55f, 3.18f),
            SkinKit.Faceted(2.4f, 1.1f, 3.1f, 3.8f, 3.34f),
        ], Palette.Glass))),
        MainRotorHub: new(0f, 5.05f, -0.7f),
        TailRotorHub: FanCentre,
        GunPodMount: new(0f, 2.05f, 3.4f),
        GunsOffset: new(0f, -0.2f, 0f),
        PilotHinge: PilotHinge,
        GunnerHinge: GunnerHinge,
        Exhaust: new(0f, 3.95f, -3.05f),
        Mounts: new(
            Muzzle: new(-1.92f, -0.02f, 0f),
            ShellPort: new(0.35f, 1.7f, 3.4f),
            Pod: new(1.65f, 2.18f, 0.7f),
            RailUpper: new(2.34f, 2.42f, 0.3f),
            RailLower: new(2.34f, 2.16f, 0.3f),
            GrenadeTube: new(0f, 2.2f, 4.2f),
            BombRack: new(0f, 1.85f, -0.6f)));

    private static Mesh BuildBody()
    {
        var white = Color.White;
        var b = new MeshBuilder();
        var rings = new List<Vector3[]> { new[] { new Vector3(0f, 2.68f, 5.6f) } };
        foreach (var (z, width, bottom, top, chine) in Hull) rings.Add(SkinKit.Faceted(z, width, bottom, top, chine));
        b.AddLoft(rings, white);
        // The engines' faceted hump behind the cockpit.
        b.AddLoft(
        [
            SkinKit.Faceted(0.6f, 1f, 3.4f, 3.95f, 3.7f),
            SkinKit.Faceted(-0.5f, 1.45f, 3.45f, 4.5f, 3.95f),
            SkinKit.Faceted(-2.3f, 1.35f, 3.4f, 4.35f, 3.9f),
            SkinKit.Faceted(-3.1f, 0.8f, 3.35f, 3.95f, 3.6f),
        ], white);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Short swept stub wings.
            Vector2[] wing = [new(side * 0.95f, 0.55f), new(side * 2.35f, -0.05f), new(side * 2.35f, -0.85f), new(side * 0.95f, -0.95f)];
            b.AddExtrusion(wing, new(0f, 2.5f, 0f), Vector3.UnitX, Vector3.UnitZ, new(0f, 0.16f, 0f), white);
            // The V-tail, canted out over the fan.
            var cant = Vector3.Normalize(new Vector3(side * 0.55f, 1f, 0f));
            b.AddExtrusion([new(-8.7f, 0f), new(-9.8f, 0f), new(-10.6f, 1.9f), new(-9.9f, 1.9f)],
                new Vector3(side * 0.12f, FanCentre.Y + FanRadius + 0.1f, 0f), Vector3.UnitZ, cant, new Vector3(0.08f, 0f, 0f), white);
        }
        // The shroud round the fan: a ring of facets, faired into the boom in front.
        b.AddBlock(new(-0.2f, 3.1f, -8.6f), new(0.2f, 4.9f, -8.1f), white);
        foreach (var (at, turn) in ShroudFacets()) b.AddBox(at, new(0.44f, 0.26f, 0.66f), white, turn);
        b.AddBlock(new(-1.45f, 3.32f, -7.9f), new(1.45f, 3.42f, -7.3f), white);
        return b.Build("StealthBody");
    }

    private static Mesh BuildAccent()
    {
        var white = Color.White;
        var b = new MeshBuilder();
        // A thin glowing line along each chine, from behind the nose to the boom.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var line = new List<Vector3[]>();
            foreach (var (z, width, _, _, chine) in Hull.AsSpan(1, 5))
            {
                var at = new Vector3(side * (width / 2f + 0.01f), chine, z);
                line.Add([at + new Vector3(0f, 0.05f, 0f), at + new Vector3(side * 0.04f, 0f, 0f), at - new Vector3(0f, 0.05f, 0f), at - new Vector3(side * 0.03f, 0f, 0f)]);
            }
            b.AddLoft(line, white);
            b.AddBlock(new(side * 2.35f, 2.48f, -0.87f), new(side * 2.42f, 2.68f, -0.03f), white);
        }
        // The fan's rim, on both faces of the shroud.
        foreach (var (at, turn) in ShroudFacets())
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                b.AddBox(at with { X = side * 0.23f }, new(0.03f, 0.07f, 0.6f), white, turn);
        return b.Build("StealthAccent");
    }

    private static Mesh BuildDetails()
    {
        var metal = Palette.Metal;
        var dark = Palette.Smoke;
        var b = new MeshBuilder();
        // The fan's hub, seen through the shroud.
        b.AddCylinder(FanCentre - new Vector3(0.18f, 0f, 0f), FanCentre + new Vector3(0.18f, 0f, 0f), 0.26f, 6, dark);
        b.AddWheel(new(0f, 1.55f, 2.6f), 0.28f, 0.18f, new(0f, 2.05f, 2.6f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddWheel(new(side * 0.95f, 1.55f, -1.3f), 0.34f, 0.22f, new(side * 0.8f, 2.05f, -1.3f));
            // A faceted pod under each wing and two missiles at its tip.
            b.AddFrustum(new(side * 1.65f, 2.18f, -1.15f), new(side * 1.65f, 2.18f, 0.45f), 0.22f, 0.24f, 6, dark);
            b.AddFrustum(new(side * 1.65f, 2.18f, 0.45f), new(side * 1.65f, 2.18f, 0.7f), 0.24f, 0.1f, 6, metal);
            foreach (float y in (ReadOnlySpan<float>)[2.42f, 2.16f])
            {
                b.AddCylinder(new(side * 2.34f, y, -0.8f), new(side * 2.34f, y, 0.1f), 0.08f, 5, metal);
                b.AddFrustum(new(side * 2.34f, y, 0.1f), new(side * 2.34f, y, 0.3f), 0.08f, 0f, 5, Palette.Rock);
            }
            // The engines' slotted outlets, low on the hump.
            b.AddBlock(new(side * 0.35f, 3.5f, -3.15f), new(side * 0.6f, 3.62f, -2.5f), dark);
        }
        b.AddCylinder(new(0f, 4.3f, -0.7f), new(0f, 5f, -0.7f), 0.16f, 6, metal);
        return b.Build("StealthDetails");
    }

    /// <summary>The facets of the ring round the fan: each placed on the circle about the fan's centre, turned to lie along it.</summary>
    private static IEnumerable<(Vector3 At, Quaternion Turn)> ShroudFacets()
    {
        const int Facets = 10;
        for (int i = 0; i < Facets; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / Facets;
            var at = FanCentre + new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * (FanRadius + 0.12f);
            // Turning the box's y onto the radius lays its z along the ring.
            yield return (at, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f - a));
        }
    }
}
