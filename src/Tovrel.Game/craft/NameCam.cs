namespace Tovrel.Game;

/// <summary>Keeps its object turned toward a target, every physics step.</summary>
public sealed class NameCam : Behaviour
{
    public Transform? targetPos;

    protected override void PhysicsStep()
    {
        if (targetPos.Exists()) Transform.LookAt(targetPos.Position);
    }
}
