using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Emits particles at a rate and in bursts over cycles of <see cref="Duration"/>, and moves, colours and ages them each frame
/// in game time; the renderer draws them as camera-facing squares.</summary>
/// <remarks>
/// <see cref="IsPlaying"/> is true from <see cref="Play"/> until <see cref="Stop"/>, or, for a system that does not loop, until it
/// has emitted its whole duration and its last particle has died. <see cref="IsStopped"/> is true once it is not playing and no
/// particle is left. With <see cref="PlayOnAwake"/> it plays each time it is enabled. <see cref="Play"/> sizes the particle store for
/// the settings it finds, so that nothing is allocated per frame after it (unless the rate, lifetime or bursts grow later).
/// </remarks>
public sealed class ParticleSystem : Behaviour
{
    // Short enough that a prewarmed system looks like one that played frame by frame.
    private const float PrewarmStep = 1f / 30f;

    [ReusedAsIs]
    private Particle[] particles = new Particle[16];

    /// <summary>How many particles the store holds before it must grow.</summary>
    internal int StoreSize => particles.Length;
    private int count;
    [ReusedAsIs]
    private RandomSource? random;
    private bool playing;
    private bool emitting;
    private float cycleTime;
    private float emitDebt;
    private Vector3 lastEmitterPosition;
    private bool hasLastEmitter;
    private float duration = 5f;
    private float emissionRate = 10f;
    private float startLifetime = 5f;
    private float startSize = 1f;
    private float variation;
    private float endSizeScale = 1f;
    private float drag;
    private int maxParticles = 1000;
    private float coneAngle = 25f;
    private float shapeRadius;

    /// <summary>The length of one emission cycle in seconds (5 by default).</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f && float.IsFinite(value) ? value : throw Invalid(nameof(Duration), value, "above 0");
    }

    /// <summary>Whether a cycle starts again when one ends (true by default).</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Whether the system plays by itself each time it is enabled (true by default).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles emitted per second while emitting (10 by default).</summary>
    public float EmissionRate
    {
        get => emissionRate;
        set => emissionRate = value >= 0f && float.IsFinite(value) ? value : throw Invalid(nameof(EmissionRate), value, "0 or more");
    }

    /// <summary>Particles emitted at given times of each cycle.</summary>
    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>How long each particle lives, in seconds (5 by default).</summary>
    public float StartLifetime
    {
        get => startLifetime;
        set => startLifetime = value > 0f && float.IsFinite(value) ? value : throw Invalid(nameof(StartLifetime), value, "above 0");
    }

    /// <summary>The speed particles leave at (5 by default); may change while playing.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>The width particles start with (1 by default).</summary>
    public float StartSize
    {
        get => startSize;
        set => startSize = value >= 0f && float.IsFinite(value) ? value : throw Invalid(nameof(StartSize), value, "0 or more");
    }

    /// <summary>The colour particles start with, tinted over their life by <see cref="ColorOverLifetime"/>.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>How much each particle's lifetime, speed and size fall short of the start values at random: 0 (none) to 1.</summary>
    public float Variation
    {
        get => variation;
        set => variation = value is >= 0f and <= 1f ? value : throw Invalid(nameof(Variation), value, "within 0..1");
    }

    /// <summary>The tint over a particle's life, from birth (0) to death (1); null keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>A particle's size at death as a share of its start size; it grows or shrinks linearly toward it (1 by default).</summary>
    public float EndSizeScale
    {
        get => endSizeScale;
        set => endSizeScale = value >= 0f && float.IsFinite(value) ? value : throw Invalid(nameof(EndSizeScale), value, "0 or more");
    }

    /// <summary>The share of the physics gravity that pulls particles; negative makes them rise (0 by default).</summary>
    public float GravityModifier { get; set; }

    /// <summary>How quickly particles slow down, per second (0 by default).</summary>
    public float Drag
    {
        get => drag;
        set => drag = value >= 0f && float.IsFinite(value) ? value : throw Invalid(nameof(Drag), value, "0 or more");
    }

    /// <summary>What particles move with once emitted (the system's object by default).</summary>
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>The most particles alive at once; more are not emitted (1000 by default). May change while playing.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = value >= 0 ? value : throw Invalid(nameof(MaxParticles), value, "0 or more");
    }

    /// <summary>Where particles start and which way they leave (a cone by default).</summary>
    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>The half-angle of the cone in degrees, 0 to 180 (25 by default).</summary>
    public float ConeAngle
    {
        get => coneAngle;
        set => coneAngle = value is >= 0f and <= 180f ? value : throw Invalid(nameof(ConeAngle), value, "within 0..180");
    }

    /// <summary>The radius of the cone's disc or of the ball particles start in (0 by default: a point).</summary>
    public float ShapeRadius
    {
        get => shapeRadius;
        set => shapeRadius = value >= 0f && float.IsFinite(value) ? value : throw Invalid(nameof(ShapeRadius), value, "0 or more");
    }

    /// <summary>How particles mix with what lies behind them.</summary>
    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>True while playing (see the remarks).</summary>
    public bool IsPlaying => playing;

    /// <summary>True while new particles are emitted.</summary>
    public bool IsEmitting => emitting;

    /// <summary>True once the system is not playing and has no particle left.</summary>
    public bool IsStopped => !playing && count == 0;

    /// <summary>The number of live particles.</summary>
    public int ParticleCount => count;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>From simulation space to the world: the object's transform for local simulation, the identity for world.</summary>
    public Matrix4x4 SimulationToWorld => SimulationSpace == SimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Starts emitting from the beginning of a cycle; a system already emitting goes on as it is.</summary>
    public void Play()
    {
        if (emitting) return;
        playing = true;
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        hasLastEmitter = false;
        Reserve();
    }

    // Grows the store to the most particles the settings keep alive now, so that a system growing into its working size does
    // not allocate in the middle of a steady flight; it still grows if the settings change later.
    private void Reserve()
    {
        int bursts = 0;
        foreach (var burst in Bursts) bursts += burst.Count;
        int cycles = (int)MathF.Ceiling(startLifetime / duration) + 1;
        double peak = Math.Ceiling(emissionRate * (double)startLifetime) + 1 + (double)bursts * cycles;
        int size = (int)Math.Min(peak, maxParticles);
        if (size > particles.Length) Array.Resize(ref particles, size);
    }

    /// <summary>Stops emitting; the particles already out live their lives.</summary>
    public void Stop()
    {
        playing = false;
        emitting = false;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Runs a playing system ahead by <paramref name="seconds"/> of game time, in steps of a frame, so that it starts as if it
    /// had been playing that long (a column of smoke that is already standing); a system that is not playing is left as it is.</summary>
    public void Prewarm(float seconds)
    {
        if (!playing) return;
        var gravity = SceneObject.Engine.PhysicsModule.Gravity;
        for (float left = seconds; left > 0f; left -= PrewarmStep) Simulate(MathF.Min(PrewarmStep, left), gravity);
    }

    /// <summary>Moves every live particle of a system simulated in the world by <paramref name="offset"/>, and the place it last
    /// emitted from with them: for a world that moves under its effects. A system simulated in its object's space moves with
    /// its object and is left as it is.</summary>
    public void Shift(Vector3 offset)
    {
        if (SimulationSpace != SimulationSpace.World) return;
        for (int i = 0; i < count; i++) particles[i].Position += offset;
        lastEmitterPosition += offset;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Made here rather than at the first particle, so that a system made in one frame allocates nothing when it starts emitting.
        random ??= new RandomSource((int)SceneObject.Engine.RandomSource.NextUInt());
        if (PlayOnAwake) Play();
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds of game time.</summary>
    internal void Simulate(float dt, Vector3 gravity)
    {
        if (!(dt > 0f)) return;
        var rotation = Transform.Rotation;
        var pull = gravity * GravityModifier;
        if (SimulationSpace == SimulationSpace.Local) pull = Vector3.Transform(pull, Quaternion.Inverse(rotation));
        float damping = 1f / (1f + drag * dt);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + pull * dt) * damping;
            p.Position += p.Velocity * dt;
            Refresh(ref p);
        }
        if (emitting) Emit(dt, rotation);
        if (playing && !emitting && count == 0) playing = false;
    }

    private void Emit(float dt, Quaternion rotation)
    {
        var here = Transform.Position;
        var from = hasLastEmitter ? lastEmitterPosition : here;
        float remaining = dt;
        while (remaining > 0f && emitting)
        {
            bool endsCycle = remaining >= duration - cycleTime;
            float segment = endsCycle ? duration - cycleTime : remaining;
            float frameOffset = dt - remaining;
            foreach (var burst in Bursts)
            {
                if (burst.Time < cycleTime || burst.Time >= cycleTime + segment) continue;
                float at = frameOffset + burst.Time - cycleTime;
                for (int k = 0; k < burst.Count; k++) EmitOne(dt - at, Vector3.Lerp(from, here, at / dt), rotation);
            }
            emitDebt += emissionRate * segment;
            int due = (int)emitDebt;
            emitDebt -= due;
            for (int k = 0; k < due; k++)
            {
                float at = frameOffset + segment * (k + 1) / (due + 1);
                EmitOne(dt - at, Vector3.Lerp(from, here, at / dt), rotation);
            }
            remaining -= segment;
            cycleTime += segment;
            if (!endsCycle) break;
            if (Looping) cycleTime = 0f;
            else emitting = false;
        }
        lastEmitterPosition = here;
        hasLastEmitter = true;
    }

    /// <summary>One particle emitted <paramref name="age"/> seconds ago from the object at <paramref name="emitter"/>.</summary>
    private void EmitOne(float age, Vector3 emitter, Quaternion rotation)
    {
        if (count >= maxParticles) return;
        var rng = random ??= new RandomSource((int)SceneObject.Engine.RandomSource.NextUInt());
        float lifetime = startLifetime * Vary(rng);
        if (age >= lifetime) return;
        ShapePoint(rng, out var position, out var direction);
        var velocity = direction * (StartSpeed * Vary(rng));
        if (SimulationSpace == SimulationSpace.World)
        {
            var scale = Transform.LossyScale;
            position = emitter + Vector3.Transform(position * scale, rotation);
            velocity = Vector3.Transform(velocity, rotation);
        }
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(Math.Max(16, count * 2), Math.Max(maxParticles, count + 1)));
        ref var p = ref particles[count++];
        p.Position = position + velocity * age;
        p.Velocity = velocity;
        p.Age = age;
        p.Lifetime = lifetime;
        p.StartSize = startSize * Vary(rng);
        Refresh(ref p);
    }

    private void ShapePoint(RandomSource rng, out Vector3 position, out Vector3 direction)
    {
        if (Shape == EmitterShape.Sphere)
        {
            var inside = rng.InsideUnitSphere;
            direction = inside.LengthSquared() > 1e-8f ? Vector3.Normalize(inside) : Vector3.UnitY;
            position = inside * shapeRadius;
            return;
        }
        float r = shapeRadius * MathF.Sqrt(rng.Value), around = rng.Value * MathF.Tau;
        position = new Vector3(r * MathF.Cos(around), r * MathF.Sin(around), 0f);
        float cosine = 1f - rng.Value * (1f - MathF.Cos(coneAngle * MathF.PI / 180f));
        float sine = MathF.Sqrt(MathF.Max(0f, 1f - cosine * cosine));
        float spin = rng.Value * MathF.Tau;
        direction = new Vector3(sine * MathF.Cos(spin), sine * MathF.Sin(spin), cosine);
    }

    private void Refresh(ref Particle p)
    {
        float life = p.Age / p.Lifetime;
        p.Size = p.StartSize * (1f + (endSizeScale - 1f) * life);
        p.Color = ColorOverLifetime is null ? StartColor : StartColor * ColorOverLifetime.Evaluate(life);
    }

    private float Vary(RandomSource rng) => variation > 0f ? 1f - variation * rng.Value : 1f;

    private ArgumentOutOfRangeException Invalid(string what, object value, string rule) => new(what, $"{this} needs {what} {rule}, not {value}");
}
