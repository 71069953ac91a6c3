using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The craft's cargo hook, tagged as the player: while the aimed pickup has an item in sight it shoots out on its cable
/// to the item and reels back in, and its return into the craft's hull is what picks the item up.</summary>
public sealed class CargoHook : Behaviour
{
    public Player_DetectItem? detector;
    public LineRenderer? cable;
    public float tripSeconds = PickupTuning.HookSeconds;

    private Vector3 home;
    private Transform? target;
    private Vector3 grabbedAt;
    private float progress;
    private bool outward, away;

    /// <summary>The hook is out of the hull, on its way to an item or back.</summary>
    public bool IsAway => away;

    protected override void Start() => home = Transform.LocalPosition;

    protected override void OnDisable() => Stow();

    protected override void Update()
    {
        // A craft that dies lets its parts go, the hook among them, for the rest of that frame.
        if (Transform.Parent is not { } craft) return;
        if (!away)
        {
            if (!detector.Exists() || !detector.itemInRange || !detector.itemAvailableForPickup.Exists() || !(Clock.Scale > 0f)) return;
            target = detector.itemAvailableForPickup;
            (away, outward, progress) = (true, true, 0f);
        }
        var anchor = craft.TransformPoint(home);
        progress += Clock.Delta / tripSeconds;
        if (outward)
        {
            if (target.Exists()) grabbedAt = target.Position;
            Transform.Position = Vector3.Lerp(anchor, grabbedAt, MathF.Min(progress, 1f));
            if (progress >= 1f || !target.Exists()) (outward, progress) = (false, 0f);
        }
        else
        {
            Transform.Position = Vector3.Lerp(grabbedAt, anchor, MathF.Min(progress, 1f));
            if (progress >= 1f) Stow();
        }
        if (!cable.Exists()) return;
        cable.Enabled = away;
        cable.SetPosition(0, anchor);
        cable.SetPosition(1, Transform.Position);
    }

    private void Stow()
    {
        away = false;
        target = null;
        Transform.LocalPosition = home;
        if (cable.Exists()) cable.Enabled = false;
    }
}
