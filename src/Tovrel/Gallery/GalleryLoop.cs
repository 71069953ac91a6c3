using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Gallery;

/// <summary>Makes a copy of a template at its object every <see cref="Period"/> seconds and lets it go after
/// <see cref="Lifetime"/>: effects that play once are seen again and again. A <see cref="Launch"/> velocity sends each copy off
/// along the object's axes (with gravity when <see cref="Falls"/>), for projectiles in flight with their trails.</summary>
internal sealed class GalleryLoop : Behaviour
{
    public Template? Template;
    public float Period = 3f;
    public float Lifetime = 3f;
    public Vector3 Launch;
    public bool Falls;

    private float next;

    protected override void Start() => next = Clock.Time + 0.2f;

    protected override void Update()
    {
        if (Template is null || Clock.Time < next) return;
        next = Clock.Time + Period;
        var copy = Scene.Instantiate(Template, Transform.Position, Transform.Rotation);
        Scene.Destroy(copy, Lifetime);
        if (Launch == Vector3.Zero) return;
        var body = copy.GetComponent<Rigidbody>() ?? copy.AddComponent<Rigidbody>();
        body.UseGravity = Falls;
        body.Velocity = Transform.TransformDirection(Launch);
    }
}
