using Tovrel.Engine;
using Tovrel.Game.Content;

namespace Tovrel.Gallery;

/// <summary>Flashes an exhibit's hit flash now and then, as hits would.</summary>
internal sealed class GalleryHitFlash : Behaviour
{
    public HitFlash? flash;
    public float period = 0.7f;

    private float next;

    protected override void Update()
    {
        if (flash is null || Clock.Time < next) return;
        next = Clock.Time + period;
        flash.Flash();
    }
}
