using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>A column of smoke standing on the craft's track where the last run ended: a scorched patch with embers and a smoulder,
/// and a dark plume that rises and bends away on the wind. It comes out of the haze as the run nears that place, rides the world
/// toward the craft, and goes once it is behind the camera. A run with no last run to remember shows none.</summary>
/// <remarks>Its puffs are simulated in its own space, so the whole plume rides the scroll; when a run ends with the smoke in view,
/// it stops rising and the puffs already out thin away where they are.</remarks>
public sealed class LastRunSmoke : Behaviour
{
    /// <summary>Past this far behind the craft (the camera follows some 22 units back) no puff of the plume is in view.</summary>
    private const float GoneBehind = -50f;

    /// <summary>Nearer than this along the track to the record beacon, the smoke stands aside so that both read.</summary>
    private const float NearBeacon = 30f;

    /// <summary>How far to the side of the beacon the smoke stands: clear of its glow, near enough to be seen as one place.</summary>
    private const float BesideBeacon = -20f;

    private const float Ground = TerrainBlocks.GroundY;

    /// <summary>The smoke starts as if it had been rising this long: a whole plume, even when the last run ended just ahead.</summary>
    private const float StandingSeconds = 8f;

    // The wind blows from the right: the plume leans left, away from the track and from a beacon beside it.
    private static readonly Vector3 Rising = new(-0.2f, 1f, 0f);
    private static readonly Gradient Billow = new((0f, new Color(0.55f, 0.55f, 0.55f, 0.5f)), (0.1f, new Color(0.6f, 0.6f, 0.6f, 0.9f)),
        (0.55f, new Color(0.85f, 0.85f, 0.85f, 0.65f)), (1f, new Color(1f, 1f, 1f, 0f)));
    private static readonly Gradient Glow = new((0f, Color.White), (0.6f, new Color(1f, 0.6f, 0.3f, 0.8f)), (1f, new Color(0.6f, 0.2f, 0.1f, 0f)));

    static LastRunSmoke() => StaticState.Register(point =>
    {
        if (point == ResetPoint.NewEngine) Passed = 0;
    });

    /// <summary>Runs that flew past the smoke of the run before, over the process.</summary>
    public static int Passed { get; private set; }

    /// <summary>The smoke itself, shown only while it stands ahead of the camera in a run.</summary>
    public SceneObject plume = null!;

    private readonly List<ParticleSystem> puffs = [];
    private int runEpoch = -1;
    private float target;
    // How far off the craft's line it waits beyond the horizon: beside the beacon when both mark one place.
    private float side;
    private bool passed;

    /// <summary>True while the smoke is out in the world.</summary>
    public bool Shown => plume.ActiveSelf;

    /// <summary>The smoke of the game scene.</summary>
    public static LastRunSmoke Build()
    {
        var o = new SceneObject("LastRunSmoke");
        var smoke = o.AddComponent<LastRunSmoke>();
        var plume = smoke.plume = new SceneObject("Plume", o);
        ModelParts.Drawn(plume, "Scorch", Detonations.Scorch, ModelParts.VertexColoured("Scorch"), new Vector3(0f, Ground + 0.05f, 0f))
            .Transform.LocalScale = new Vector3(1.8f, 1f, 1.8f);
        Trails.NapalmSmoke(Emitter(plume, "Soot", Vector3.UnitY).AddComponent<ParticleSystem>(), 4f);
        Smoulder(Emitter(plume, "Smoulder", Vector3.UnitY).AddComponent<ParticleSystem>());
        Embers(Emitter(plume, "Embers", Vector3.UnitY).AddComponent<ParticleSystem>());
        Column(Emitter(plume, "Column", Rising).AddComponent<ParticleSystem>());
        plume.SetActive(false);
        return smoke;
    }

    protected override void SetUp()
    {
        puffs.Clear();
        SceneObject.GetComponentsInChildren(puffs, includeInactive: true);
    }

    // After the level manager's update, so the smoke keeps its place on the ground that moved this frame.
    protected override void LateUpdate()
    {
        if (GameManagerTovrel.instance is not { } manager || !manager.Exists() || !manager.levelManager.Exists()) return;
        bool running = manager.state is GameManagerTovrel.GameState.Playing or GameManagerTovrel.GameState.Paused && !manager.LeavingRun;
        if (running && runEpoch != GameManagerTovrel.RunEpoch) Begin(manager);
        else if (!running && !(manager.state == GameManagerTovrel.GameState.Dead && Shown))
        {
            runEpoch = -1;
            Show(false);
            return;
        }
        if (!Shown) return;
        if (!running) DieDown();
        var position = TrackMarker.Place(Transform.Position, target, side, manager.levelManager);
        Transform.Position = position;
        if (!passed && running && position.Z <= 0f)
        {
            passed = true;
            Passed++;
        }
        if (position.Z < GoneBehind) Show(false);
    }

    private void Begin(GameManagerTovrel manager)
    {
        runEpoch = GameManagerTovrel.RunEpoch;
        target = LastRunEnd.Load();
        passed = false;
        Show(false);
        if (!(target > 0f)) return;
        bool withBeacon = manager.targetDistance > 0f && MathF.Abs(manager.targetDistance - target) < NearBeacon;
        side = withBeacon ? BesideBeacon : 0f;
        Transform.Position = new Vector3(side, 0f, target - manager.levelManager.TotalDistance);
        Show(true);
        foreach (var p in puffs)
        {
            p.Clear();
            p.Play();
            p.Prewarm(StandingSeconds);
        }
    }

    private void DieDown()
    {
        foreach (var p in puffs) p.Stop();
    }

    private void Show(bool shown)
    {
        if (plume.ActiveSelf != shown) plume.SetActive(shown);
    }

    private static SceneObject Emitter(SceneObject plume, string name, Vector3 direction) =>
        ModelParts.Empty(plume, name, new Vector3(0f, Ground + 0.5f, 0f), Facing(Vector3.Normalize(direction)));

    // The rotation that turns an emitter's forward axis, which its particles leave along, to point along the direction given.
    private static Quaternion Facing(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitZ, direction);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, direction), -1f, 1f));
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    // The plume: puffs thrown up fast that slow as they climb, so that the column rises straight from the ground and spreads and
    // bends over on the wind at the top, lightening as it thins.
    private static void Column(ParticleSystem p) =>
        Rise(Trails.Set(p, rate: 14f, max: 120, lifetime: 8f, speed: 16f, size: 5.5f, grow: 3.2f, cone: 7f, Color.Lerp(Palette.Smoke, Palette.Rock, 0.5f),
            ParticleBlend.Alpha, SimulationSpace.Local, Billow), radius: 2.5f, drag: 0.05f, gravity: 0.2f);

    // A low fire in the wreckage, which tells burnt ground from a cloud's shadow.
    private static void Smoulder(ParticleSystem p) =>
        Rise(Trails.Set(p, rate: 14f, max: 16, lifetime: 0.9f, speed: 2.5f, size: 2.6f, grow: 0.4f, cone: 20f, Palette.Fire,
            ParticleBlend.Alpha, SimulationSpace.Local, Glow), radius: 3f, drag: 1f, gravity: -0.2f);

    // Sparks lifted by the heat, bright enough to show through the haze before the smoke does.
    private static void Embers(ParticleSystem p) =>
        Rise(Trails.Set(p, rate: 12f, max: 32, lifetime: 2.2f, speed: 7f, size: 0.6f, grow: 0.3f, cone: 25f, Palette.Flash,
            ParticleBlend.Additive, SimulationSpace.Local, Glow), radius: 3f, drag: 0.6f, gravity: -0.15f);

    private static void Rise(ParticleSystem p, float radius, float drag, float gravity)
    {
        p.ShapeRadius = radius;
        p.Drag = drag;
        p.GravityModifier = gravity;
    }
}
