using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.Gallery;

/// <summary>Makes a copy of a template at its object every <see cref="period"/> seconds and lets it go after
/// <see cref="lifetime"/>: effects that play once are seen again and again. A <see cref="launch"/> velocity sends each copy off
/// along the object's axes (with gravity when <see cref="falls"/>), for projectiles in flight with their trails.</summary>
internal sealed class GalleryLoop : Behaviour
{
    public Template? template;
    public float period = 3f;
    public float lifetime = 3f;
    public Vector3 launch;
    public bool falls;

    private float next;

    protected override void Start() => next = Clock.Time + 0.2f;

    protected override void Update()
    {
        if (template is null || Clock.Time < next) return;
        next = Clock.Time + period;
        var copy = Scene.Instantiate(template, Transform.Position, Transform.Rotation);
        Scene.Destroy(copy, lifetime);
        if (launch == Vector3.Zero) return;
        var body = copy.GetComponent<Rigidbody>() ?? copy.AddComponent<Rigidbody>();
        body.UseGravity = falls;
        body.Velocity = Transform.TransformDirection(launch);
    }
}
