using Tovrel.Engine;
using Tovrel.Game.Content;

namespace Tovrel.Gallery;

/// <summary>Flashes an exhibit's hit flash now and then, as hits would.</summary>
internal sealed class GalleryHitFlash : Behaviour
{
    public HitFlash? Flash;
    public float Period = 0.7f;

    private float next;

    protected override void Update()
    {
        if (Flash is null || Clock.Time < next) return;
        next = Clock.Time + Period;
        Flash.Flash();
    }
}
