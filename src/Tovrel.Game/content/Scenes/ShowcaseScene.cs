using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The showcase: every craft skin of the store on a helipad in a clearing at golden hour, one at a time. The main camera
/// hangs from a turning pivot (the orbit) and is the free camera; a second camera flies the cinematic past each skin in turn.</summary>
public static class ShowcaseScene
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string Name = "Showcase";

    /// <summary>Degrees per second of the orbit.</summary>
    public const float OrbitRate = 9f;

    // The pad's floor; the craft hover this high above it on the stand and set down on it in the cinematic.
    private const float PadTop = 0.4f, HoverHeight = 1.2f;

    private static readonly Vector3 Centre = new(0f, PadTop, 0f);
    private static readonly Material Shadow = new(new Color(0.05f, 0.06f, 0.08f, 0.4f), "CraftShadow");

    public static void Build()
    {
        var bank = SoundBank.Shared;
        var stage = new SceneObject("Stage");
        ShowcaseStage.Build(stage, PadTop);

        var display = new SceneObject("Display").AddComponent<ShowcaseDisplay>();
        var standard = GameCraft.Model(bank, "AttackHelicopter", Palette.CraftBody, Palette.CraftAccent);
        var craft = StoreCatalogue.Rows(bank, standard)[0].Entries;
        foreach (var entry in craft)
        {
            var skin = Scene.Instantiate(entry.Item, display.Transform).GetComponent<ShipSkin>()!;
            display.skins.Add(skin);
            display.titles.Add(entry.Title);
            display.vehicles.Add(Vehicle(entry.Title, skin.modelPrefab!));
        }

        var pivot = new SceneObject("Pivot");
        pivot.Transform.Position = Centre + new Vector3(0f, 2.5f, 0f);
        var orbit = pivot.AddComponent<Rotate>();
        (orbit.direction, orbit.rate) = (Vector3.UnitY, OrbitRate);
        var user = Lens("Main Camera", pivot);
        user.Transform.LocalPosition = new Vector3(-11f, 3f, 15f);
        user.Transform.LookAt(pivot.Transform.Position + new Vector3(0f, -0.6f, 0f));
        var free = user.SceneObject.AddComponent<CameraController>();
        free.orbiting = true;

        var cinematic = Lens("Cinematic Camera", null);
        cinematic.SceneObject.SetActive(false);
        var director = new SceneObject("Director").AddComponent<TrackController>();
        director.userCamera = user.Transform;
        director.cinematicCamera = cinematic.Transform;
        var dolly = cinematic.SceneObject.AddComponent<ShowcaseDolly>();
        (dolly.track, dolly.centre) = (director, Centre);

        var music = new SceneObject("Music");
        var loop = music.AddComponent<AudioSource>();
        (loop.Clip, loop.Loop, loop.Volume, loop.Music) = (bank[ClipNames.IntroLoop], true, ShowcaseMusic.Volume, true);
        music.AddComponent<ShowcaseMusic>();

        var sun = new SceneObject("Sun").AddComponent<Light>();
        var light = Atmosphere.GoldenHour with { FogStart = 70f, FogEnd = 260f };
        light.Apply(user, sun);
        cinematic.BackgroundColor = light.Sky;
    }

    private static Camera Lens(string name, SceneObject? parent)
    {
        var o = new SceneObject(name, parent) { Tag = Camera.MainCameraTag };
        var lens = o.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.FarClip = 600f;
        return lens;
    }

    // A craft over the pad: the model on a lift the animator moves, hovering with a slow bob, set down when its landing gear is
    // called for, and taking off again when it is put back.
    private static SceneObject Vehicle(string title, Template model)
    {
        var vehicle = new SceneObject("Vehicle " + title);
        vehicle.Transform.Position = Centre;
        // A soft shadow on the pad under the craft, so that it reads as over the pad and not behind it.
        ModelParts.Drawn(vehicle, "Shadow", Mesh.Cylinder, Shadow, new Vector3(0f, 0.03f, 0.3f)).Transform.LocalScale = new Vector3(5f, 0.02f, 9f);
        var lift = ModelParts.Empty(vehicle, "Lift", new Vector3(0f, HoverHeight, 0f));
        var bob = ModelParts.Empty(lift, "Bob", Vector3.Zero);
        var craft = Scene.Instantiate(model, bob.Transform);
        craft.Transform.LocalPosition = new Vector3(0f, -Foot(craft), 0f);
        vehicle.AddComponent<Animator>().Controller = Flight;
        vehicle.SetActive(false);
        return vehicle;
    }

    // How far below its origin a model reaches (skids or wheels), so that landed it stands on the pad whatever its gear.
    private static float Foot(SceneObject model)
    {
        Matrix4x4.Invert(model.Transform.LocalToWorld, out var toModel);
        float lowest = float.MaxValue;
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (part.Mesh is { } mesh) lowest = MathF.Min(lowest, mesh.Bounds.Transformed(part.Transform.LocalToWorld * toModel).Min.Y);
        return lowest == float.MaxValue ? 0f : lowest;
    }

    private static readonly AnimatorController Flight = BuildFlight();

    private static AnimatorController BuildFlight()
    {
        const float BobHeight = 0.18f;
        var hover = new AnimationClip("Hover", 4f, loop: true).Add(AnimationTrack.LocalPosition("Lift/Bob", Eased(4f, 12, s => new Vector3(0f, BobHeight * MathF.Sin(s * 2f * MathF.PI), 0f))));
        var down = new AnimationClip("Touchdown", 3.5f)
            .Add(AnimationTrack.LocalPosition("Lift", Eased(3.5f, 10, s => new Vector3(0f, HoverHeight * (1f - Smooth(s)), 0f))))
            .Add(AnimationTrack.LocalPosition("Lift/Bob", (0f, Vector3.Zero)));
        var up = new AnimationClip("Liftoff", 2.5f)
            .Add(AnimationTrack.LocalPosition("Lift", Eased(2.5f, 8, s => new Vector3(0f, HoverHeight * Smooth(s), 0f))));
        return new AnimatorController("Hover", hover)
            .AddState("Touchdown", down)
            .AddState("Landed")
            .AddState("Liftoff", up)
            .AddTransition("Hover", "Touchdown", AnimatorCondition.Bool(TrackController.LandingGear, true))
            .AddTransition("Touchdown", "Landed", AnimatorCondition.ClipEnded)
            .AddTransition("Landed", "Liftoff", AnimatorCondition.Bool(TrackController.LandingGear, false))
            .AddTransition("Liftoff", "Hover", AnimatorCondition.ClipEnded);
    }

    private static float Smooth(float s) => s * s * (3f - 2f * s);

    // Keys close enough together that the linear blend between them reads as the curve.
    private static (float, Vector3)[] Eased(float length, int steps, Func<float, Vector3> at) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => (length * i / steps, at((float)i / steps)))];
}
