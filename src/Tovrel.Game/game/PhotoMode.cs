using System.Numerics;
using Tovrel.Game.Content;

namespace Tovrel.Game;

/// <summary>Photo mode, opened from the pause screen of a run: the run stays frozen, the HUD and the screens give way to a short
/// hint, and the game camera orbits the craft in real time (a drag with either mouse button or the arrows and WASD turn it, the
/// wheel and + and - zoom, Q and E lower and raise it), eased, never inside the craft nor under the ground. F12, the window's own
/// picture key, takes the picture: the hint is gone from that frame on, and once the host reports the picture a notice says where
/// it went. Escape goes back to the pause screen with the camera where the game had it; only Resume lets the run go on.</summary>
/// <remarks>While it is open the camera's own components (its follower, its blurs, the shake) and the run's key readers (the weapon
/// switch, the ammo shop) are switched off, and switched back as they were when it closes.</remarks>
public sealed class PhotoMode : Behaviour
{
    /// <summary>The group over the HUD and every screen, faded out while photo mode is open.</summary>
    public UiGroup screens = null!;
    public UiGroup hint = null!;
    public UiGroup notice = null!;
    public TextLabel noticeText = null!;

    public float craftClearance = PhotoTuning.CraftClearance;
    public float maxDistance = PhotoTuning.MaxDistance;
    public float groundY = TerrainBlocks.GroundY;
    public float groundClearance = PhotoTuning.GroundClearance;
    public float maxYaw = PhotoTuning.MaxYaw;
    public float lowestPitch = PhotoTuning.LowestPitch;
    public float highestPitch = PhotoTuning.HighestPitch;
    public float lowestLift = PhotoTuning.LowestLift;
    public float highestLift = PhotoTuning.HighestLift;

    public static PhotoMode? instance;

    private readonly List<(Behaviour Part, bool Enabled)> held = [];
    private readonly List<RaycastHit> hits = [];
    private Transform? camera;
    private Transform? craft;
    private Vector3 savedPosition;
    private Quaternion savedRotation;
    private Vector3 centre;
    private float minDistance;
    private Orbit target;
    private Orbit current;
    private float turnedIn;
    private bool open;
    private int closedAt = -1;
    private int? pictureAskedAt;
    private int pictureSeenAt;
    private Tween? hintFade;
    private Tween? noticeFade;
    private Tween? screensFade;

    static PhotoMode() => StaticState.Register(point =>
    {
        instance = null;
        if (point != ResetPoint.NewEngine) return;
        Opened = 0;
        Pictures = 0;
    });

    /// <summary>Times photo mode was opened since the engine started.</summary>
    public static int Opened { get; private set; }

    /// <summary>Pictures taken in photo mode that the host reported written.</summary>
    public static int Pictures { get; private set; }

    /// <summary>True while photo mode is open.</summary>
    public static bool IsOpen => instance.Exists() && instance.open;

    /// <summary>True while photo mode is open and in the frame it closed: that frame's Escape was its own, not the run's.</summary>
    public static bool HoldsEscape => instance.Exists() && (instance.open || instance.closedAt == Clock.Frame);

    /// <summary>Where the camera is headed: round the craft (degrees, 0 behind it), above it (degrees), how far, and how far the
    /// point it looks at is lifted.</summary>
    public readonly record struct Orbit(float Yaw, float Pitch, float Distance, float Lift);

    /// <summary>Where the input has sent the camera; it eases there.</summary>
    public Orbit Target => target;

    /// <summary>The camera's distance from the craft's middle is held to this and more.</summary>
    public float MinDistance => minDistance;

    protected override void SetUp() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Opens photo mode over a paused run; anywhere else (no run paused, a run being left, a question open on the pause
    /// screen) it does nothing.</summary>
    public void Open()
    {
        var manager = GameManagerTovrel.instance;
        if (open || !manager.Exists() || manager.state != GameManagerTovrel.GameState.Paused || manager.LeavingRun) return;
        if (manager.pauseMenu.areYouSure is { ActiveSelf: true } || !manager.player.Exists() || Camera.Main is not { } lens) return;
        SoundManager.PlaySfx("ButtonPress");
        open = true;
        Opened++;
        camera = lens.Transform;
        craft = manager.player.Transform;
        (savedPosition, savedRotation) = (camera.Position, camera.Rotation);
        HoldStill(lens);
        Frame(manager.player.shipModel ?? manager.player.SceneObject);
        current = target = Clamped(From(savedPosition));
        turnedIn = 0f;
        pictureAskedAt = null;
        pictureSeenAt = Clock.Frame;
        screens.Interactable = false;
        screensFade?.Stop();
        screensFade = Tween.Alpha(screens, 0f, PhotoTuning.FadeSeconds).RealTime();
        noticeFade?.Stop();
        notice.Alpha = 0f;
        hintFade?.Stop();
        hint.Alpha = 1f;
        hintFade = Tween.Alpha(hint, 0f, PhotoTuning.FadeSeconds).Delay(PhotoTuning.HintSeconds).RealTime();
    }

    /// <summary>Goes back to the pause screen: the camera returns to where the game had it and what was switched off comes back as
    /// it was. The run stays paused.</summary>
    public void Close()
    {
        if (!open) return;
        open = false;
        closedAt = Clock.Frame;
        if (camera.Exists())
        {
            camera.Position = savedPosition;
            camera.Rotation = savedRotation;
        }
        foreach (var (part, enabled) in held)
            if (part.Exists()) part.Enabled = enabled;
        held.Clear();
        pictureAskedAt = null;
        hintFade?.Stop();
        noticeFade?.Stop();
        hint.Alpha = 0f;
        notice.Alpha = 0f;
        screens.Interactable = true;
        screensFade?.Stop();
        screensFade = Tween.Alpha(screens, 1f, PhotoTuning.FadeSeconds).RealTime();
    }

    protected override void Update()
    {
        if (!open) return;
        // Whatever ended the pause (a resume from elsewhere, the end of the run) ends photo mode with it.
        var manager = GameManagerTovrel.instance;
        if (!manager.Exists() || manager.state != GameManagerTovrel.GameState.Paused || manager.LeavingRun || !camera.Exists())
        {
            Close();
            return;
        }
        if (Input.GetKeyDown(Key.Escape))
        {
            SoundManager.PlaySfx("ButtonPress");
            Close();
            return;
        }
        if (Input.GetKeyDown(Key.F12)) AskForPicture();
        if (Screen.LastScreenshot is { } shot && shot.Frame > pictureSeenAt) Taken(shot);
        Steer(MathF.Min(Clock.RealDelta, 0.1f));
    }

    protected override void LateUpdate()
    {
        if (!open || !camera.Exists()) return;
        float dt = MathF.Min(Clock.RealDelta, 0.1f);
        float k = 1f - MathF.Exp(-PhotoTuning.Ease * dt);
        current = new Orbit(
            current.Yaw + (target.Yaw - current.Yaw) * k,
            current.Pitch + (target.Pitch - current.Pitch) * k,
            current.Distance + (target.Distance - current.Distance) * k,
            current.Lift + (target.Lift - current.Lift) * k);
        var look = centre + Vector3.UnitY * current.Lift;
        camera.Position = Place(current, look);
        turnedIn = MathF.Min(1f, turnedIn + dt / PhotoTuning.TurnInSeconds);
        var facing = Euler.LookRotation(look - camera.Position, Vector3.UnitY);
        float t = turnedIn * turnedIn * (3f - 2f * turnedIn);
        camera.Rotation = t >= 1f ? facing : Quaternion.Slerp(savedRotation, facing, t);
    }

    // The hint and an earlier notice leave at once: the host takes the next frame.
    private void AskForPicture()
    {
        hintFade?.Stop();
        noticeFade?.Stop();
        hint.Alpha = 0f;
        notice.Alpha = 0f;
        pictureAskedAt = Clock.Frame;
    }

    // Every picture counts; the notice is of the last one asked for, so two quick presses give one notice.
    private void Taken(Screenshot shot)
    {
        pictureSeenAt = shot.Frame;
        if (shot.Saved) Pictures++;
        if (pictureAskedAt is not int asked || shot.Frame <= asked) return;
        pictureAskedAt = null;
        noticeText.Text = shot.Saved ? $"Picture saved to {Path.GetRelativePath(SceneObject.Engine.DataFolder, shot.Path)}" : "The picture could not be saved (see the log)";
        notice.Alpha = 1f;
        noticeFade = Tween.Alpha(notice, 0f, PhotoTuning.FadeSeconds).Delay(PhotoTuning.NoticeSeconds).RealTime();
    }

    private void Steer(float dt)
    {
        float yaw = target.Yaw, pitch = target.Pitch, distance = target.Distance, lift = target.Lift;
        // Not in the frame of the press, whose motion may be the pointer's way to where it was pressed.
        if (Dragging(MouseButton.Left) || Dragging(MouseButton.Right))
        {
            // The pointer takes hold of the scene: the craft's near side follows a drag, and a drag down looks from higher up.
            yaw -= Input.MouseDelta.X * PhotoTuning.DragDegreesPerPixel;
            pitch += Input.MouseDelta.Y * PhotoTuning.DragDegreesPerPixel;
        }
        yaw += Input.GetAxisRaw("Horizontal") * PhotoTuning.KeyDegreesPerSecond * dt;
        pitch += Input.GetAxisRaw("Vertical") * PhotoTuning.KeyDegreesPerSecond * dt;
        distance *= MathF.Pow(PhotoTuning.ZoomPerNotch, Input.MouseScrollDelta);
        float zoom = (Held(Key.Minus, Key.KeypadSubtract) ? 1f : 0f) - (Held(Key.Equal, Key.KeypadAdd) ? 1f : 0f);
        distance *= MathF.Exp(zoom * PhotoTuning.ZoomKeysPerSecond * dt);
        lift += ((Input.GetKey(Key.E) ? 1f : 0f) - (Input.GetKey(Key.Q) ? 1f : 0f)) * PhotoTuning.LiftPerSecond * dt;
        target = Clamped(new Orbit(yaw, pitch, distance, lift));
    }

    private static bool Dragging(MouseButton button) => Input.GetMouseButton(button) && !Input.GetMouseButtonDown(button);

    private static bool Held(Key a, Key b) => Input.GetKey(a) || Input.GetKey(b);

    private Orbit Clamped(Orbit o)
    {
        var clamped = new Orbit(Math.Clamp(o.Yaw, -maxYaw, maxYaw), Math.Clamp(o.Pitch, lowestPitch, highestPitch), Math.Clamp(o.Distance, minDistance, MathF.Max(minDistance, maxDistance)),
            Math.Clamp(o.Lift, lowestLift, highestLift));
        var look = centre + Vector3.UnitY * clamped.Lift;
        return clamped with { Pitch = AboveGround(clamped, look) };
    }

    /// <summary>The camera's place for <paramref name="o"/>, raised on its sphere over the ground and what stands on it.</summary>
    private Vector3 Place(Orbit o, Vector3 look) => look + o.Distance * Direction(o.Yaw, AboveGround(o, look));

    // The pitch of o, or the least that keeps the camera clear of the ground under it: the camera climbs its sphere, so its distance
    // from the craft, and so its clearance of it, holds.
    private float AboveGround(Orbit o, Vector3 look)
    {
        var at = look + o.Distance * Direction(o.Yaw, o.Pitch);
        float floor = Floor(at);
        if (at.Y >= floor) return o.Pitch;
        float sine = Math.Clamp((floor - look.Y) / o.Distance, -1f, 1f);
        return MathF.Max(o.Pitch, MathF.Asin(sine) * 180f / MathF.PI);
    }

    // The ground, or the top of what stands on it under the point (scenery, an enemy), the craft and pickups aside.
    private float Floor(Vector3 at)
    {
        float top = groundY;
        var from = new Vector3(at.X, centre.Y + minDistance, at.Z);
        hits.Clear();
        Physics.RaycastAll(from, -Vector3.UnitY, hits, from.Y - groundY);
        foreach (var hit in hits)
        {
            if (hit.Collider.IsTrigger || (craft.Exists() && (hit.Transform == craft || hit.Transform.IsChildOf(craft)))) continue;
            top = MathF.Max(top, hit.Point.Y);
            break;
        }
        hits.Clear();
        return top + groundClearance;
    }

    /// <summary>From the middle of the craft to the camera: yaw 0 is behind the craft (toward -z), 90 to its right.</summary>
    private static Vector3 Direction(float yaw, float pitch)
    {
        float y = yaw * MathF.PI / 180f, p = pitch * MathF.PI / 180f;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), -MathF.Cos(y) * MathF.Cos(p));
    }

    private Orbit From(Vector3 position)
    {
        var offset = position - centre;
        float distance = offset.Length();
        if (distance < 1e-3f) return new Orbit(0f, 20f, minDistance, 0f);
        return new Orbit(MathF.Atan2(offset.X, -offset.Z) * 180f / MathF.PI, MathF.Asin(offset.Y / distance) * 180f / MathF.PI, distance, 0f);
    }

    // The middle of the craft's model, and the sphere round it that the camera keeps out of: through its farthest point, which is
    // much nearer than its box's corners (the rotor's disc is round).
    private void Frame(SceneObject model)
    {
        var parts = model.GetComponentsInChildren<MeshRenderer>();
        Bounds? box = null;
        foreach (var part in parts)
        {
            if (part.Mesh is null) continue;
            var b = part.Bounds;
            box = box is { } so ? new Bounds(Vector3.Min(so.Min, b.Min), Vector3.Max(so.Max, b.Max)) : b;
        }
        centre = box?.Center ?? model.Transform.Position;
        float farthest = 0f;
        foreach (var part in parts)
        {
            if (part.Mesh is not { } mesh) continue;
            var toWorld = part.Transform.LocalToWorld;
            foreach (var v in mesh.Vertices) farthest = MathF.Max(farthest, Vector3.DistanceSquared(Vector3.Transform(v, toWorld), centre));
        }
        minDistance = MathF.Sqrt(farthest) + craftClearance;
    }

    private void HoldStill(Camera lens)
    {
        foreach (var part in lens.SceneObject.GetComponents<Behaviour>())
            if (part != lens) Hold(part);
        foreach (var shake in Scene.FindAll<CameraShake>())
            if (shake.myCam == lens.Transform) Hold(shake);
        foreach (var selection in Scene.FindAll<WeaponSelection>()) Hold(selection);
        foreach (var shop in Scene.FindAll<AmmoShop>()) Hold(shop);
    }

    private void Hold(Behaviour part)
    {
        held.Add((part, part.Enabled));
        part.Enabled = false;
    }
}
