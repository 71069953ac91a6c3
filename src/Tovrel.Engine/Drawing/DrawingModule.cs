using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Tovrel.Engine;

/// <summary>What the renderer reads each frame: fog and ambient light, and, gathered before drawing, the camera with its image
/// effects, the sun and every enabled mesh, line and particle system on an active object.</summary>
/// <remarks>Fog and ambient go back to their defaults when a scene is unloaded; each scene sets its own.</remarks>
public sealed class DrawingModule : EngineModule
{
    private readonly GameEngine engine;
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<LineRenderer> lines = [];
    private readonly List<ParticleSystem> particleSystems = [];
    private readonly Queue<Mesh> preloads = new();
    private float fogStart;
    private float fogEnd = DefaultFogEnd;

    private const float DefaultFogEnd = 300f;
    private static readonly Color DefaultFogColor = new(0.5f, 0.5f, 0.5f);
    private static readonly Color DefaultAmbient = new(0.21f, 0.23f, 0.26f);

    internal DrawingModule(GameEngine engine) => this.engine = engine;

    /// <summary>Whether distance fog is drawn (off by default).</summary>
    public bool FogEnabled { get; set; }

    /// <summary>The colour things fade into with distance.</summary>
    public Color FogColor { get; set; } = DefaultFogColor;

    /// <summary>The distance from the camera where fog begins, 0 or more.</summary>
    public float FogStart
    {
        get => fogStart;
        set => fogStart = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"The fog cannot start at {value}");
    }

    /// <summary>The distance where fog hides everything (300 by default); below the start, the fog is a wall at the start.</summary>
    public float FogEnd
    {
        get => fogEnd;
        set => fogEnd = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"The fog cannot end at {value}");
    }

    /// <summary>The light that reaches every surface from all around.</summary>
    public Color AmbientColor { get; set; } = DefaultAmbient;

    /// <summary>The camera to draw from: the main camera, else the first enabled camera; gathered before drawing.</summary>
    public Camera? ViewCamera { get; private set; }

    /// <summary>Whether camera image effects are drawn at all (on by default; a player may do without them).</summary>
    public bool ImageEffectsEnabled { get; set; } = true;

    /// <summary>True when the scene holds a screen or motion blur of some strength that may show, drawn yet or not, and image
    /// effects are on: the renderer readies them before such a scene's first frame.</summary>
    public bool HasImageEffects =>
        ImageEffectsEnabled && (Any<ScreenBlur>(static b => b.Strength > 0f) || Any<MotionBlur>(static m => m.Strength > 0f));

    /// <summary>The view camera's screen blur while it shows (faded in at all), or null; gathered before drawing.</summary>
    public ScreenBlur? ScreenBlur { get; private set; }

    /// <summary>The view camera's motion blur while it shows (enabled, moving, not hidden under a full screen blur), or null;
    /// gathered before drawing.</summary>
    public MotionBlur? MotionBlur { get; private set; }

    /// <summary>The first enabled light, or null; gathered before drawing.</summary>
    public Light? Sun { get; private set; }

    /// <summary>The meshes to draw this frame.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>The lines to draw this frame (two points or more).</summary>
    public IReadOnlyList<LineRenderer> Lines => lines;

    /// <summary>The particle systems with particles to draw this frame.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>Asks the renderer to make <paramref name="mesh"/> ready to draw before it is first seen, a little each frame, and to
    /// keep it ready: for the models a game draws again and again, so that none costs a long frame when it first comes into view.</summary>
    public void Preload(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        preloads.Enqueue(mesh);
    }

    /// <summary>The meshes asked for with <see cref="Preload"/> that the renderer has not taken yet: how far a preload has got.</summary>
    public int PreloadsWaiting => preloads.Count;

    /// <summary>Takes the next mesh asked for with <see cref="Preload"/>, for the renderer; false when none waits.</summary>
    public bool TryTakePreload([NotNullWhen(true)] out Mesh? mesh) => preloads.TryDequeue(out mesh);

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            var all = engine.SceneGraph.AllOfType<Camera>();
            for (int i = 0; i < all.Count; i++)
            {
                var c = (Camera)all[i];
                if (c.IsActiveAndEnabled && c.CompareTag(Camera.MainCameraTag)) return c;
            }
            return null;
        }
    }

    /// <inheritdoc />
    protected internal override void PrepareDraw()
    {
        ViewCamera = MainCamera ?? FirstLive<Camera>();
        GatherImageEffects();
        Sun = FirstLive<Light>();
        Gather(renderers, static r => r.Mesh is not null);
        Gather(lines, static l => l.PositionCount >= 2);
        Gather(particleSystems, static p => p.ParticleCount > 0);
    }

    /// <inheritdoc />
    protected internal override void SceneUnloaded()
    {
        FogEnabled = false;
        FogColor = DefaultFogColor;
        fogStart = 0f;
        fogEnd = DefaultFogEnd;
        AmbientColor = DefaultAmbient;
        ViewCamera = null;
        ScreenBlur = null;
        MotionBlur = null;
        Sun = null;
        renderers.Clear();
        lines.Clear();
        particleSystems.Clear();
        preloads.Clear();
    }

    private void GatherImageEffects()
    {
        ScreenBlur = null;
        MotionBlur = null;
        if (!ImageEffectsEnabled || ViewCamera is not { } camera) return;
        if (camera.GetComponent<ScreenBlur>() is { } blur)
        {
            blur.Advance(engine.GameClock.RealDelta);
            if (blur.Amount > 0f && blur.Strength > 0f) ScreenBlur = blur;
        }
        // Under a full blur a smear would not show.
        if (camera.GetComponent<MotionBlur>() is { IsActiveAndEnabled: true } motion && motion.Strength > 0f
            && motion.PreviewScale != Vector3.Zero && !(ScreenBlur?.Amount >= 1f))
            MotionBlur = motion;
    }

    private bool Any<T>(Func<T, bool> match) where T : Behaviour
    {
        var all = engine.SceneGraph.AllOfType<T>();
        for (int i = 0; i < all.Count; i++)
            if (match((T)all[i])) return true;
        return false;
    }

    private T? FirstLive<T>() where T : Behaviour
    {
        var all = engine.SceneGraph.AllOfType<T>();
        for (int i = 0; i < all.Count; i++)
        {
            var b = (T)all[i];
            if (b.IsActiveAndEnabled) return b;
        }
        return null;
    }

    private void Gather<T>(List<T> into, Func<T, bool> drawable) where T : Behaviour
    {
        into.Clear();
        var all = engine.SceneGraph.AllOfType<T>();
        for (int i = 0; i < all.Count; i++)
        {
            var b = (T)all[i];
            if (b.IsActiveAndEnabled && drawable(b)) into.Add(b);
        }
    }
}
