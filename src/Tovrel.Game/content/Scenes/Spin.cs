using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>Turns a pickup's model and bobs it, so that it catches the eye among the props.</summary>
public sealed class Spin : Behaviour
{
    private const float DegreesPerSecond = 120f, BobHeight = 0.6f, BobsPerSecond = 0.8f;

    private Vector3 rest;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        float t = Clock.Time;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * DegreesPerSecond * MathF.PI / 180f);
        Transform.LocalPosition = rest + new Vector3(0f, BobHeight * MathF.Sin(t * BobsPerSecond * 2f * MathF.PI), 0f);
    }
}
