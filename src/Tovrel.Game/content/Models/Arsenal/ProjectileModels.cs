using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The projectiles' models, each facing +z about its own centre and drawn larger than life, so that a round reads as a
/// streak or a shape from the chase camera at 720p. Every copy of a kind shares its meshes and materials, so that a burst of
/// rounds in flight is one instanced draw.</summary>
public static class ProjectileModels
{
    private static readonly Lazy<Mesh> TracerMesh = new(() => BuildStreak("Tracer", 4f, 0.17f));
    private static readonly Lazy<Mesh> CannonShellMesh = new(BuildCannonShell);
    private static readonly Lazy<Mesh> MiniRocketMesh = new(BuildMiniRocket);
    private static readonly Lazy<Mesh> MissileMesh = new(BuildMissile);
    private static readonly Lazy<Mesh> GrenadeMesh = new(BuildGrenade);
    private static readonly Lazy<Mesh> FireBombMesh = new(BuildFireBomb);
    private static readonly Lazy<Mesh> EnemyTracerMesh = new(() => BuildStreak("EnemyTracer", 3.2f, 0.2f));
    private static readonly Lazy<Mesh> EnemyShellMesh = new(() => new MeshBuilder().AddEllipsoid(Vector3.Zero, new(0.45f, 0.45f, 0.6f), 8, 4, Color.White).Build("EnemyShell"));
    private static readonly Lazy<Mesh> FlameMesh = new(() => new MeshBuilder().AddFrustum(Vector3.Zero, new(0f, 0f, 0.6f), 0.13f, 0f, 5, Color.White).Build("RocketFlame"));

    private static readonly Material Painted = ModelParts.VertexColoured("Projectile");
    private static readonly Material TracerGlow = ModelParts.Glowing(Palette.Flash, 1f, "Tracer");
    private static readonly Material CannonGlow = new(Color.White, "CannonShell") { Emission = Palette.Fire * new Color(0.55f, 0.55f, 0.55f) };
    private static readonly Material EnemyGlow = new(Color.FromHex("FF3B2F"), "EnemyFire") { Emission = new Color(0.85f, 0.12f, 0.06f) };
    private static readonly Material FlameGlow = new(Palette.Fire, "RocketFlame") { Emission = new Color(1f, 0.62f, 0.2f) };

    /// <summary>Every mesh of the projectiles.</summary>
    public static IReadOnlyList<Mesh> Meshes =>
    [
        TracerMesh.Value, CannonShellMesh.Value, MiniRocketMesh.Value, MissileMesh.Value, GrenadeMesh.Value, FireBombMesh.Value,
        EnemyTracerMesh.Value, EnemyShellMesh.Value, FlameMesh.Value,
    ];

    /// <summary>The mesh that draws <paramref name="kind"/>.</summary>
    public static Mesh MeshOf(ProjectileKind kind) => kind switch
    {
        ProjectileKind.Tracer => TracerMesh.Value,
        ProjectileKind.CannonShell => CannonShellMesh.Value,
        ProjectileKind.MiniRocket => MiniRocketMesh.Value,
        ProjectileKind.Missile => MissileMesh.Value,
        ProjectileKind.Grenade => GrenadeMesh.Value,
        ProjectileKind.FireBomb => FireBombMesh.Value,
        ProjectileKind.EnemyTracer => EnemyTracerMesh.Value,
        ProjectileKind.EnemyShell => EnemyShellMesh.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No model for this projectile"),
    };

    /// <summary>How far the model reaches behind its centre: where its tail sits.</summary>
    public static float TailOf(ProjectileKind kind) => -MeshOf(kind).Bounds.Min.Z;

    /// <summary>Builds <paramref name="kind"/> under <paramref name="parent"/>: the child "Model", and the child "Tail" at its back
    /// facing backward. The rockets and the missile also carry a glowing "Flame" on their tail; the tracers a "Streak" of light
    /// behind them.</summary>
    public static ProjectileParts Build(SceneObject parent, ProjectileKind kind)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var material = kind switch
        {
            ProjectileKind.Tracer => TracerGlow,
            ProjectileKind.CannonShell => CannonGlow,
            ProjectileKind.EnemyTracer or ProjectileKind.EnemyShell => EnemyGlow,
            _ => Painted,
        };
        var model = ModelParts.Drawn(parent, "Model", MeshOf(kind), material);
        var tail = ModelParts.Empty(parent, "Tail", new Vector3(0f, 0f, -TailOf(kind)), Euler.ToQuaternion(0f, 180f, 0f));
        if (kind is ProjectileKind.MiniRocket or ProjectileKind.Missile)
            ModelParts.Drawn(tail, "Flame", FlameMesh.Value, FlameGlow, default, null).Transform.LocalScale = new Vector3(kind == ProjectileKind.Missile ? 1.4f : 1f);
        if (kind is ProjectileKind.Tracer or ProjectileKind.EnemyTracer) Streak(parent, material);
        return new ProjectileParts(model, tail.Transform);
    }

    private static void Streak(SceneObject parent, Material glow)
    {
        var o = ModelParts.Empty(parent, "Streak", Vector3.Zero);
        var line = o.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.StartWidth = 0.45f;
        line.EndWidth = 0.05f;
        line.Material = glow;
        o.AddComponent<TracerStreak>().line = line;
    }

    /// <summary>A glowing streak pointed at both ends, its head fatter than its tail.</summary>
    private static Mesh BuildStreak(string name, float length, float radius)
    {
        float h = length / 2f;
        var b = new MeshBuilder();
        b.AddLoft(
        [
            [new Vector3(0f, 0f, h)],
            Shapes.RingAround(new(0f, 0f, h * 0.72f), Vector3.UnitX, Vector3.UnitY, radius, radius, 4, MathF.PI / 4f),
            Shapes.RingAround(new(0f, 0f, -h * 0.5f), Vector3.UnitX, Vector3.UnitY, radius * 0.6f, radius * 0.6f, 4, MathF.PI / 4f),
            [new Vector3(0f, 0f, -h)],
        ], Palette.Flash);
        return b.Build(name);
    }

    private static Mesh BuildCannonShell()
    {
        var b = new MeshBuilder();
        b.AddLoft(
        [
            Ring(-0.7f, 0.26f, 6),
            Ring(0.25f, 0.3f, 6),
            Ring(0.55f, 0.2f, 6),
            [new Vector3(0f, 0f, 0.85f)],
        ], Palette.Flash);
        // The glowing base of the round.
        b.AddFrustum(new(0f, 0f, -0.68f), new(0f, 0f, -1.05f), 0.22f, 0.05f, 6, Palette.Fire);
        return b.Build("CannonShell");
    }

    private static Mesh BuildMiniRocket()
    {
        var b = new MeshBuilder();
        b.AddLoft([Ring(-0.9f, 0.15f, 6), Ring(0.35f, 0.15f, 6)], Palette.Marking);
        b.AddLoft([Ring(0.35f, 0.15f, 6), Ring(0.6f, 0.15f, 6)], Palette.CraftAccent);
        b.AddLoft([Ring(0.6f, 0.15f, 6), [new Vector3(0f, 0f, 0.95f)]], Palette.Metal);
        Fins(b, -0.9f, -0.45f, 0.15f, 0.3f, Palette.Metal);
        return b.Build("MiniRocket");
    }

    private static Mesh BuildMissile()
    {
        var b = new MeshBuilder();
        b.AddLoft([Ring(-1.4f, 0.2f, 6), Ring(0.8f, 0.22f, 6), Ring(1.12f, 0.15f, 6), [new Vector3(0f, 0f, 1.42f)]], Palette.Marking);
        // A dark seeker head, and mid wings in the craft's accent.
        b.AddFrustum(new(0f, 0f, 1.1f), new(0f, 0f, 1.45f), 0.165f, 0f, 6, Palette.Glass);
        Fins(b, -1.4f, -0.75f, 0.2f, 0.55f, Palette.Metal);
        Fins(b, -0.1f, 0.55f, 0.21f, 0.42f, Palette.CraftAccent);
        return b.Build("Missile");
    }

    private static Mesh BuildGrenade()
    {
        var b = new MeshBuilder();
        b.AddEllipsoid(Vector3.Zero, new(0.42f, 0.42f, 0.48f), 7, 4, Palette.Metal);
        // A glowing band round it, so that it reads against the ground as it arcs down.
        b.AddLoft([Ring(-0.12f, 0.44f, 7), Ring(0.12f, 0.44f, 7)], Palette.CraftAccent);
        return b.Build("Grenade");
    }

    private static Mesh BuildFireBomb()
    {
        var b = new MeshBuilder();
        b.AddLoft([Ring(-1.05f, 0.18f, 6), Ring(-0.55f, 0.36f, 6), Ring(0.55f, 0.38f, 6)], Palette.CraftBody);
        b.AddLoft([Ring(0.55f, 0.38f, 6), Ring(0.85f, 0.32f, 6), [new Vector3(0f, 0f, 1.08f)]], Palette.Fire);
        b.AddLoft([Ring(-0.2f, 0.39f, 6), Ring(0.05f, 0.395f, 6)], Palette.Fire);
        Fins(b, -1.2f, -0.7f, 0.16f, 0.5f, Palette.Metal);
        return b.Build("FireBomb");
    }

    /// <summary>Four swept fins as two crossed plates through the body, from <paramref name="back"/> to <paramref name="front"/>,
    /// reaching <paramref name="span"/> out from the axis.</summary>
    private static void Fins(MeshBuilder b, float back, float front, float body, float span, Color color)
    {
        const float Thickness = 0.05f;
        Vector2[] outline = [new(-span, back), new(span, back), new(body, front), new(-body, front)];
        b.AddExtrusion(outline, new(0f, -Thickness / 2f, 0f), Vector3.UnitX, Vector3.UnitZ, new(0f, Thickness, 0f), color);
        b.AddExtrusion(outline, new(-Thickness / 2f, 0f, 0f), Vector3.UnitY, Vector3.UnitZ, new(Thickness, 0f, 0f), color);
    }

    private static Vector3[] Ring(float z, float radius, int sides) =>
        Shapes.RingAround(new(0f, 0f, z), Vector3.UnitX, Vector3.UnitY, radius, radius, sides, MathF.PI / sides);
}
