using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The light scout, 11 m long: a round cabin under a big glass bubble split down the middle into two doors, a slim tail
/// boom with a T-tail and its tail rotor on the left, tall skids, a sight ball on the rotor mast, a four-blade rotor of narrow
/// blades, short pylons with a rocket pod and two missiles a side, and a single-barrel chin gun.</summary>
internal static class ScoutModel
{
    private static readonly Vector3 PilotHinge = new(-0.05f, 4.05f, 0.7f);
    private static readonly Vector3 GunnerHinge = new(0.05f, 4.05f, 0.7f);

    /// <summary>The design.</summary>
    public static CraftShape Shape { get; } = new(
        Body: new(BuildBody),
        Accent: new(BuildAccent),
        Details: new(BuildDetails),
        MainRotor: new(() => SkinKit.MainRotor("ScoutMainRotor", 4, 5.4f, 0.3f, Palette.Metal, Palette.Marking)),
        RotorDisc: new(() => SkinKit.RotorDisc("ScoutRotorDisc", 5.4f)),
        TailRotor: new(() => SkinKit.TailRotor("ScoutTailRotor", 2, 0.95f, 0.16f, Palette.Marking)),
        GunPod: new(() => SkinKit.GunPod("ScoutGunPod", 0.24f, Palette.Metal, 6)),
        Guns: new(() => SkinKit.Guns("ScoutGuns", 1, 1.1f, 0.055f)),
        PilotGlass: new(() => Bubble("ScoutPilotGlass", PilotHinge, HelicopterModel.PilotWindowRest, -1f)),
        GunnerGlass: new(() => Bubble("ScoutGunnerGlass", GunnerHinge, HelicopterModel.GunnerWindowRest, 1f)),
        MainRotorHub: new(0f, 4.75f, -0.55f),
        TailRotorHub: new(-0.27f, 3.62f, -6.5f),
        GunPodMount: new(0f, 2.15f, 2.35f),
        GunsOffset: new(0f, -0.18f, 0f),
        PilotHinge: PilotHinge,
        GunnerHinge: GunnerHinge,
        Exhaust: new(0f, 3.95f, -2.5f),
        Mounts: new(
            Muzzle: new(-1.6f, -0.02f, 0f),
            ShellPort: new(0.35f, 1.8f, 2.35f),
            Pod: new(1.2f, 2.27f, 0.62f),
            RailUpper: new(1.66f, 2.5f, 0.45f),
            RailLower: new(1.66f, 2.24f, 0.45f),
            GrenadeTube: new(0f, 2.25f, 2.95f),
            BombRack: new(0f, 1.85f, -0.5f)));

    private static Mesh BuildBody()
    {
        var white = Color.White;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Shapes.Section(3.1f, 0.6f, 2.4f, 2.95f, 0.18f),
            Shapes.Section(2.6f, 1.3f, 2.02f, 3.22f, 0.38f),
            Shapes.Section(1.5f, 1.62f, 1.92f, 3.32f, 0.42f),
            Shapes.Section(-0.4f, 1.62f, 1.95f, 3.4f, 0.42f),
            Shapes.Section(-1.25f, 1.4f, 2.1f, 3.9f, 0.36f),
            Shapes.Section(-2.2f, 0.9f, 2.6f, 3.72f, 0.25f),
            Shapes.Section(-2.9f, 0.5f, 2.95f, 3.45f, 0.12f),
            Shapes.Section(-6.7f, 0.3f, 3.12f, 3.36f, 0.07f),
        ], white);
        // The engine's fairing behind the cabin, up to the mast.
        b.AddLoft(
        [
            Shapes.Section(-0.2f, 0.7f, 3.6f, 4.05f, 0.2f),
            Shapes.Section(-0.8f, 0.95f, 3.6f, 4.4f, 0.3f),
            Shapes.Section(-2f, 0.9f, 3.5f, 4.25f, 0.28f),
            Shapes.Section(-2.5f, 0.55f, 3.55f, 4.02f, 0.15f),
        ], white);
        // Pylons, the fin and the T-tail on top of it.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.AddBlock(new(side * 0.7f, 2.5f, -0.75f), new(side * 1.72f, 2.64f, 0.1f), white);
        b.AddExtrusion([new(-6.05f, 3.3f), new(-6.85f, 3.3f), new(-7.15f, 4.85f), new(-6.7f, 4.85f)],
            new(-0.06f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.12f, 0f, 0f), white);
        b.AddExtrusion([new(-6.5f, 2.7f), new(-6.85f, 2.7f), new(-6.9f, 3.2f), new(-6.45f, 3.2f)],
            new(-0.05f, 0f, 0f), Vector3.UnitZ, Vector3.UnitY, new(0.1f, 0f, 0f), white);
        b.AddBlock(new(-1.05f, 4.82f, -7.2f), new(1.05f, 4.92f, -6.65f), white);
        return b.Build("ScoutBody");
    }

    private static Mesh BuildAccent()
    {
        var white = Color.White;
        var b = new MeshBuilder();
        // A flash down each flank, a band round the boom, the fin's cap and the tail's tips.
        b.AddLoft([Shapes.Section(1.4f, 1.66f, 2.3f, 2.55f, 0.02f), Shapes.Section(-0.5f, 1.66f, 2.3f, 2.55f, 0.02f)], white);
        b.AddLoft([Shapes.Section(-4.1f, 0.44f, 3.02f, 3.46f, 0.1f), Shapes.Section(-4.6f, 0.42f, 3.04f, 3.45f, 0.1f)], white);
        b.AddBlock(new(-0.08f, 4.92f, -7.22f), new(0.08f, 5.04f, -6.63f), white);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBlock(new(side * 1.05f, 4.81f, -7.22f), new(side * 1.15f, 4.93f, -6.63f), white);
            b.AddBlock(new(side * 1.72f, 2.48f, -0.77f), new(side * 1.8f, 2.66f, 0.12f), white);
        }
        return b.Build("ScoutAccent");
    }

    private static Mesh BuildDetails()
    {
        var metal = Palette.Metal;
        var b = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddSkid(side * 0.98f, 1.02f, -1.7f, 1.9f, side * 0.5f, 2.02f, 1.1f, -1f);
            // A rocket pod under the pylon and two missiles at its tip.
            b.AddCylinder(new(side * 1.2f, 2.27f, -0.95f), new(side * 1.2f, 2.27f, 0.42f), 0.22f, 7, metal);
            b.AddFrustum(new(side * 1.2f, 2.27f, 0.42f), new(side * 1.2f, 2.27f, 0.62f), 0.22f, 0.08f, 7, Palette.Marking);
            foreach (float y in (ReadOnlySpan<float>)[2.5f, 2.24f])
            {
                b.AddCylinder(new(side * 1.66f, y, -0.75f), new(side * 1.66f, y, 0.25f), 0.08f, 5, Palette.Rock);
                b.AddFrustum(new(side * 1.66f, y, 0.25f), new(side * 1.66f, y, 0.45f), 0.08f, 0f, 5, Palette.Marking);
            }
        }
        // The mast through the hub, with the sight ball on top; the engine's nozzle; a tail skid.
        b.AddCylinder(new(0f, 4.3f, -0.55f), new(0f, 5.3f, -0.55f), 0.12f, 6, metal);
        b.AddEllipsoid(new(0f, 5.5f, -0.55f), new(0.34f, 0.3f, 0.34f), 8, 4, Palette.Smoke);
        b.AddBlock(new(-0.2f, 5.42f, -0.24f), new(0.2f, 5.6f, -0.2f), Palette.Glass);
        b.AddFrustum(new(0f, 3.82f, -2.35f), new(0f, 3.82f, -2.52f), 0.2f, 0.24f, 7, Palette.Smoke);
        b.AddCylinder(new(0f, 3.05f, -6.6f), new(0f, 2.72f, -6.75f), 0.04f, 4, metal);
        return b.Build("ScoutDetails");
    }

    /// <summary>One half of the glass bubble over the cabin's front (left or right of the centre line), as a door on its hinge.</summary>
    private static Mesh Bubble(string name, Vector3 hinge, Vector3 rest, float side) => SkinKit.Glass(name, hinge, rest, b =>
    {
        b.AddLoft(
        [
            SkinKit.HalfSection(3f, 0.8f, 2.75f, 3.1f, 0.2f, side),
            SkinKit.HalfSection(2.35f, 1.5f, 2.9f, 3.85f, 0.45f, side),
            SkinKit.HalfSection(1.2f, 1.58f, 3.05f, 4.08f, 0.48f, side),
            SkinKit.HalfSection(-0.3f, 1.3f, 3.2f, 4.02f, 0.4f, side),
        ], Palette.Glass);
        // The door's frame, which shows the split.
        b.AddBlock(new(side * 0.02f, 3.9f, -0.2f), new(side * 0.09f, 4.12f, 1.9f), Palette.Window);
    });
}
