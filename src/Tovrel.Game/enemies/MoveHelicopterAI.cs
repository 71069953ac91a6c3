using System.Numerics;

namespace Tovrel.Game;

/// <summary>Flies its object toward the craft (along -z) at a constant speed.</summary>
public sealed class MoveHelicopterAI : Behaviour
{
    public float speed;

    protected override void Update() => Transform.Position += new Vector3(0f, 0f, -speed * Clock.Delta);
}
