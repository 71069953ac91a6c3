using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;

namespace Tovrel.Gallery;

/// <summary>Throws a handful of debris pieces up and out from its object every few seconds, to bounce on the ground and fade.</summary>
internal sealed class GalleryDebris : Behaviour
{
    public int Pieces = 8;
    public float Period = 3f;

    private float next;

    protected override void Start() => next = Clock.Time + 0.5f;

    protected override void Update()
    {
        if (Clock.Time < next) return;
        next = Clock.Time + Period;
        for (int i = 0; i < Pieces; i++)
        {
            var offset = new Vector3(Rng.Range(-1f, 1f), Rng.Range(0f, 1.5f), Rng.Range(-1f, 1f));
            var piece = Scene.Instantiate(GunEffects.Debris, Transform.Position + offset, Rng.Rotation);
            var body = piece.GetComponent<Rigidbody>()!;
            body.Velocity = new Vector3(Rng.Range(-9f, 9f), Rng.Range(10f, 18f), Rng.Range(-9f, 9f));
        }
    }
}
