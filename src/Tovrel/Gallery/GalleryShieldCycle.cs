using Tovrel.Engine;
using Tovrel.Game.Content;

namespace Tovrel.Gallery;

/// <summary>Plays a shield's life over and over: up, a few hits, broken, and up again a second later, as a run with shields in stock
/// sees it.</summary>
internal sealed class GalleryShieldCycle : Behaviour
{
    private const float Up = 4f, Down = 1f, HitEvery = 0.8f;

    public ShieldGlow? Shield;

    private float next;
    private float nextHit;
    private bool raised = true;

    protected override void Start() => next = Clock.Time + Up;

    protected override void Update()
    {
        if (Shield is null) return;
        if (raised && Clock.Time >= nextHit)
        {
            nextHit = Clock.Time + HitEvery;
            Shield.Flash();
        }
        if (Clock.Time < next) return;
        raised = !raised;
        next = Clock.Time + (raised ? Up : Down);
        nextHit = Clock.Time + HitEvery;
        Shield.SceneObject.SetActive(raised);
        Scene.Instantiate(raised ? ShieldModels.Raise : ShieldModels.Break, Transform.Position, Transform.Rotation);
    }
}
