using System.Numerics;

namespace Tovrel.Game;

/// <summary>Throws wreckage, once, when its object appears: <see cref="Num"/> copies of <see cref="Prefab"/> about the object, each
/// sized, pushed at random up to <see cref="Force"/> on each axis and gone after <see cref="LifeTimeObject"/>, with a bang.</summary>
public sealed class ExplosionObject : Behaviour
{
    public Vector3 Force;
    public Template? Prefab;
    public int Num;
    public int Scale = 20;
    public AudioClip[] Sounds = [];
    public float LifeTimeObject = 2f;
    public bool RandomScale;

    protected override void SetUp()
    {
        RandomClip.Play(Sounds, this);
        if (Prefab is null) return;
        for (int i = 0; i < Num; i++) Throw(Prefab);
    }

    private void Throw(Template piece)
    {
        // A tenth of a unit at a time: up to a unit either way sideways, and up to two units up.
        var offset = new Vector3(Rng.Range(-10, 10), Rng.Range(-10, 20), Rng.Range(-10, 10)) / 10f;
        var copy = Scene.Instantiate(piece, Transform.Position + offset, Transform.Rotation);
        Scene.Destroy(copy, LifeTimeObject);
        int size = RandomScale ? Rng.Range(1, Scale) : Scale;
        if (size >= 1) copy.Transform.LocalScale = new Vector3(size);
        if (copy.GetComponent<Rigidbody>() is { } body)
            body.AddForce(new Vector3(Rng.Range(-Force.X, Force.X), Rng.Range(-Force.Y, Force.Y), Rng.Range(-Force.Z, Force.Z)));
    }
}
