namespace Tovrel.Game.Content;

/// <summary>Shows a muzzle flash for a moment at a random roll and size, then hides its star (the copy itself is removed by
/// the gun that made it), so that a burst flickers instead of showing one frozen flash.</summary>
public sealed class MuzzleFlicker : Behaviour
{
    public float seconds = 0.06f;
    public SceneObject? star;

    private float shown;

    protected override void Start()
    {
        shown = Clock.Time;
        if (!star.Exists()) return;
        var t = star!.Transform;
        t.LocalRotation = Euler.ToQuaternion(0f, 0f, Rng.Range(0f, 360f));
        t.LocalScale = t.LocalScale * Rng.Range(0.75f, 1.2f);
    }

    protected override void Update()
    {
        if (star.Exists() && star!.ActiveSelf && Clock.Time - shown >= seconds) star.SetActive(false);
    }
}
