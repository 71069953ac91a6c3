/*
 * Builds a fogged outdoor scene and scrolls a fixed set of primitives through it, creating none
 * while it runs. Build sets up the camera, light, fog and still objects, adds this behaviour to a
 * Field object, fills it through Populate, makes the particle systems and hands over the ribbon.
 * From then on Update moves the transforms collected in moving and reshapes the ribbon every
 * frame. Build must finish before the first Update, which uses the ribbon without a null check.
 */
using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.RenderTest;

/// <summary>The render test's world: a ground in fog under a sun, a thousand primitives scrolling toward the camera, glassy and
/// glowing ones among them, smoke and sparks, and a waving ribbon.</summary>
internal sealed class RenderTestField : Behaviour
{
    public const int PrimitiveCount = 1000;
    private const float Speed = 20f;
    /// <summary>
    /// Near and Far bound a scroll range of 350 units, so at Speed 20 a primitive comes round every
    /// 17.5 s. Near lies 8 units behind the camera at z = -22 and Far 342 in front of it, past the
    /// fog's end at 300, which hides the jump.
    /// </summary>
    private const float Near = -30f;
    private const float Far = 320f;
    /// <summary>
    /// The ground, the primitives and both particle systems take their height from this, so they
    /// move together when it changes.
    /// </summary>
    private const float GroundY = -20f;

    private static readonly string[] Palette = ["6DB33F", "4E8F2F", "2F6B2F", "6B4A2B", "E3C98B", "8C8C8C", "E8DCC6", "C4553B", "5E6B3A", "B59B6A"];

    /// <summary>
    /// Filled only by Populate; the ground, bubble and effects are not in it and stay where they
    /// are put.
    /// </summary>
    private readonly List<Transform> moving = [];
    private LineRenderer ribbon = null!;

    /// <summary>Builds the world and the object that moves it.</summary>
    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0f, 9f, -22f);
        camera.Transform.LocalEulerAngles = new Vector3(15f, 0f, 0f);
        var view = camera.AddComponent<Camera>();
        // Nothing lies beyond the fog's end: it is the horizon.
        view.FarClip = 310f;
        // Must match FogColor below, or fully fogged shapes would stand out against the empty
        // background.
        view.BackgroundColor = Color.FromHex("BFD8EA");

        var sun = new SceneObject("Sun");
        // Warm, high and from behind the camera on the left, so the faces the player sees are lit.
        sun.Transform.LocalEulerAngles = new Vector3(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("FFF0D8");
        RenderSettings.AmbientColor = new Color(0.34f, 0.4f, 0.5f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.FromHex("BFD8EA");
        RenderSettings.FogStart = 120f;
        RenderSettings.FogEnd = 300f;

        var ground = new SceneObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0f, GroundY, 140f);
        ground.Transform.LocalScale = new Vector3(700f, 1f, 400f);
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.Mesh = Mesh.Plane;
        groundRenderer.Material = new Material(Color.FromHex("6DB33F"), "Grass");

        // A shield's bubble hangs in front of the field, to see the world through.
        var bubble = new SceneObject("Bubble");
        bubble.Transform.LocalPosition = new Vector3(-9f, -7f, 28f);
        bubble.Transform.LocalScale = new Vector3(11f);
        var bubbleRenderer = bubble.AddComponent<MeshRenderer>();
        bubbleRenderer.Mesh = Mesh.Sphere;
        bubbleRenderer.Material = new Material(Color.FromHex("4AA3FF66"), "Bubble") { Emission = new Color(0.05f, 0.12f, 0.25f) };

        var field = new SceneObject("Field").AddComponent<RenderTestField>();
        field.Populate();
        MakeEffects();
        field.ribbon = MakeRibbon();
    }

    protected override void Update()
    {
        float step = Speed * Clock.Delta;
        foreach (var t in moving)
        {
            // LocalPosition yields a struct, so the move takes effect only when p is written back.
            var p = t.LocalPosition;
            p.Z -= step;
            // Adds the whole span instead of assigning Far, which keeps the overshoot and so the
            // spacing: -30.3 becomes 319.7.
            if (p.Z < Near) p.Z += Far - Near;
            t.LocalPosition = p;
        }
        float time = Clock.Time;
        for (int i = 0; i < ribbon.PositionCount; i++)
        {
            // Spreads the points evenly from -60 to 60: of 40 points, number 0 is at -60, number
            // 39 at 60, about 3.08 apart. It needs at least two points, since one would make the
            // divisor zero.
            float x = -60f + i * 120f / (ribbon.PositionCount - 1);
            // y swings between -9 and -3. Adding time to the phase sends the wave toward -x, one
            // cycle about every 3.14 s.
            ribbon.SetPosition(i, new Vector3(x, -6f + 3f * MathF.Sin(x * 0.08f + time * 2f), 70f));
        }
    }

    private void Populate()
    {
        // Shapes in about the shares a countryside of the game has them: blocks and trees, some trunks, few round things.
        (Mesh Shape, int Share)[] mix = [(Mesh.Box, 35), (Mesh.Cone, 30), (Mesh.Cylinder, 20), (Mesh.Sphere, 10), (Mesh.Capsule, 5)];
        var materials = Palette.Select(hex => new Material(Color.FromHex(hex), hex)).ToArray();
        var glass = new Material(Color.FromHex("4AA3FF80"), "Glass");
        var glow = new Material(Color.FromHex("FF7A1A"), "Glow") { Emission = Color.FromHex("FF7A1A") * new Color(0.8f, 0.8f, 0.8f) };
        for (int i = 0; i < PrimitiveCount; i++)
        {
            // The shares total 100, so every hundred indices hold the exact mix: 350 boxes, 300
            // cones, 200 cylinders, 100 spheres and 50 capsules in the thousand.
            var shape = Pick(mix, i % 100);
            // Gives 20 glass and 20 glowing primitives in the thousand. Remainders 7 and 57 of a
            // hundred make the glass ones boxes and cones; 23 and 73 make the glowing ones boxes
            // and cylinders.
            var material = i % 50 == 7 ? glass : i % 50 == 23 ? glow : materials[Rng.Range(0, materials.Length)];
            float size = Rng.Range(2f, 7f);
            // A capsule is taken as twice its scale in height so that its base rests on the
            // ground: size 4 puts its centre at y = -16, a box's at -18.
            float height = shape == Mesh.Capsule ? size * 2f : size;
            var o = new SceneObject($"Primitive {i}", SceneObject);
            o.Transform.LocalPosition = new Vector3(Rng.Range(-160f, 160f), GroundY + height * 0.5f, Rng.Range(Near, Far));
            o.Transform.LocalScale = new Vector3(size);
            o.Transform.LocalEulerAngles = new Vector3(0f, Rng.Range(0f, 360f), 0f);
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = shape;
            renderer.Material = material;
            moving.Add(o.Transform);
        }
    }

    /// <summary>
    /// Walks the shares by subtraction: 57 is not below 35 and leaves 22, which is below 30, so the
    /// cone is picked.
    /// </summary>
    private static Mesh Pick((Mesh Shape, int Share)[] mix, int percent)
    {
        foreach (var (shape, share) in mix)
        {
            if (percent < share) return shape;
            percent -= share;
        }
        // Reached only if percent is not below the sum of the shares; 0 to 99 against 100 stays
        // clear of it.
        return mix[^1].Shape;
    }

    private static void MakeEffects()
    {
        var smoke = new SceneObject("Smoke");
        smoke.Transform.LocalPosition = new Vector3(-18f, GroundY, 60f);
        // -90 about x turns the forward axis straight up.
        smoke.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var s = smoke.AddComponent<ParticleSystem>();
        // Both systems run at their most: 120 and 80 particles, the render test's two hundred.
        s.EmissionRate = 60f;
        // 60 a second for 5 s would ask for 300 particles, so the cap of 120 sets the count.
        s.StartLifetime = 5f;
        s.MaxParticles = 120;
        s.StartSpeed = 4f;
        s.StartSize = 3f;
        s.EndSizeScale = 3f;
        s.ConeAngle = 12f;
        s.Variation = 0.3f;
        s.StartColor = Color.FromHex("3A3A3A");
        s.ColorOverLifetime = new Gradient((0f, Color.White.WithAlpha(0.8f)), (1f, Color.White.WithAlpha(0f)));
        s.SimulationSpace = SimulationSpace.World;

        var sparks = new SceneObject("Sparks");
        sparks.Transform.LocalPosition = new Vector3(18f, GroundY + 1f, 55f);
        sparks.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var f = sparks.AddComponent<ParticleSystem>();
        f.EmissionRate = 100f;
        // Here 100 a second for 2 s would ask for 200, against a cap of 80.
        f.StartLifetime = 2f;
        f.MaxParticles = 80;
        f.StartSpeed = 9f;
        f.StartSize = 1.6f;
        f.EndSizeScale = 0.2f;
        f.ConeAngle = 25f;
        f.GravityModifier = 0.4f;
        f.Variation = 0.4f;
        f.Blend = ParticleBlend.Additive;
        f.StartColor = Color.FromHex("FFD34D");
        // The last stop repeats the orange with zero alpha, so a spark fades out without changing
        // hue.
        f.ColorOverLifetime = Gradient.Even(Color.White, Color.FromHex("FF7A1A"), Color.FromHex("FF7A1A00"));
        f.SimulationSpace = SimulationSpace.World;
    }

    private static LineRenderer MakeRibbon()
    {
        var line = new SceneObject("Ribbon").AddComponent<LineRenderer>();
        line.PositionCount = 40;
        line.StartWidth = 1.6f;
        line.EndWidth = 0.4f;
        line.Color = Color.FromHex("FFD34D");
        return line;
    }
}
