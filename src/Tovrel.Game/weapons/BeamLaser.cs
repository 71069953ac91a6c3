using System.Numerics;
using System.Runtime.InteropServices;

namespace Tovrel.Game;

/// <summary>A continuous laser drawn every frame while enabled: a line from <see cref="raycastStartSpot"/> along its forward
/// direction, reflected off what it hits up to <see cref="maxReflections"/> times, with hit and muzzle effects, and a "ChangeHealth"
/// notification to what it hits (which nothing answers: the laser hurts nothing).</summary>
/// <remarks>Every effect it makes ends by itself after <see cref="effectsLifeTime"/> seconds, so that a laser left on for a long
/// run does not pile them up.</remarks>
public sealed class BeamLaser : Behaviour
{
    public bool reflect = true;
    public Material? reflectionMaterial;
    public int maxReflections = 5;
    public string beamTypeName = "laser_beam";
    public float maxBeamHeat = 1f;
    public bool infiniteBeam;
    public Material? beamMaterial;
    public Color beamColor = new(1f, 0f, 0f, 1f);
    public float startBeamWidth = 0.5f;
    public float endBeamWidth = 1f;
    public float beamHeat;
    public bool coolingDown;
    public SceneObject? beamGO;
    public bool beaming;
    public Transform? raycastStartSpot;
    public bool makeMuzzleEffects = true;
    public Template?[] muzzleEffects = [null];
    public Transform? muzzleEffectsPosition;
    public bool makeHitEffects = true;
    public Template?[] hitEffects = [null];
    public float beamPower = 1f;
    public float range = 9999f;

    /// <summary>How long each hit and muzzle effect lives.</summary>
    public float effectsLifeTime = 0.5f;

    private readonly List<Vector3> points = [];
    private float boxedFor = float.NaN;
    private object? boxedHealthChange;

    protected override void Update() => Beam();

    /// <summary>One frame of the laser.</summary>
    public void Beam()
    {
        SceneObject.SendNotificationUpwards("OnEasyWeaponsBeaming");
        beaming = true;
        if (!infiniteBeam) beamHeat += Clock.Delta;
        if (!beamGO.Exists())
        {
            beamGO = new SceneObject(beamTypeName, SceneObject);
            beamGO.AddComponent<LineRenderer>();
        }
        var line = beamGO.GetComponent<LineRenderer>()!;
        line.Material = beamMaterial;
        line.Color = beamColor;
        line.StartWidth = startBeamWidth;
        line.EndWidth = endBeamWidth;

        var start = raycastStartSpot ?? Transform;
        points.Clear();
        points.Add(start.Position);
        var origin = start.Position;
        var direction = start.Forward;
        var previous = origin;
        int reflections = 0;
        bool hitSomething;
        do
        {
            var end = direction * range;
            hitSomething = Physics.Raycast(origin, direction, out var hit, range);
            if (hitSomething)
            {
                end = hit.Point;
                direction = Vector3.Reflect(hit.Point - previous, hit.Normal);
                direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : hit.Normal;
                origin = hit.Point;
                previous = hit.Point;
                if (makeHitEffects) MakeAll(hitEffects, hit.Point, Turn(Vector3.UnitY, hit.Normal));
                hit.Collider.SceneObject.SendNotificationUpwards("ChangeHealth", HealthChange());
                reflections++;
            }
            points.Add(end);
        }
        while (hitSomething && reflections < maxReflections && reflect);

        line.SetPositions(CollectionsMarshal.AsSpan(points));
        if (!makeMuzzleEffects) return;
        var muzzleTurn = muzzleEffectsPosition?.Rotation ?? Quaternion.Identity;
        for (int i = 1; i < points.Count; i++) MakeOne(muzzleEffects, points[i], muzzleTurn, null);
        MakeOne(muzzleEffects, muzzleEffectsPosition?.Position ?? start.Position, muzzleTurn, raycastStartSpot);
    }

    private void MakeAll(Template?[] effects, Vector3 at, Quaternion turn)
    {
        foreach (var effect in effects)
            if (effect is not null) Scene.Destroy(Scene.Instantiate(effect, at, turn), effectsLifeTime);
    }

    private void MakeOne(Template?[] effects, Vector3 at, Quaternion turn, Transform? parent)
    {
        if (effects.Length == 0 || effects[Rng.Range(0, effects.Length)] is not { } effect) return;
        Scene.Destroy(Scene.Instantiate(effect, at, turn, parent), effectsLifeTime);
    }

    // The notification's argument, boxed once per power rather than every frame.
    private object HealthChange()
    {
        if (boxedFor != beamPower || boxedHealthChange is null)
        {
            boxedFor = beamPower;
            boxedHealthChange = -beamPower;
        }
        return boxedHealthChange;
    }

    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
