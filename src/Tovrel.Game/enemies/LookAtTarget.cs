using System.Numerics;

namespace Tovrel.Game;

/// <summary>Turns its object toward the nearest object tagged <see cref="TargetTag"/> inside a forward cone and range, once the
/// lock delay after the game's start is over. Unless it is a <see cref="friend"/>, it lets go of a target nearer than
/// <see cref="minDistance"/> and turns back to the identity.</summary>
public sealed class LookAtTarget : Behaviour
{
    public SceneObject? target;
    public float DistanceLock = 200f;
    public float TimeToLock = 2f;
    public float AimDirection = 0.8f;
    public float timetolockcount;
    public string TargetTag = "Enemy";
    public float minDistance = 200f;
    public bool friend;

    private readonly List<SceneObject> candidates = [];

    protected override void Update()
    {
        Scene.FindAllWithTag(TargetTag, candidates);
        target = LockCone.Nearest(Transform, candidates, AimDirection, DistanceLock, Clock.Time > timetolockcount + TimeToLock, target);
        candidates.Clear();
        if (!target.Exists()) return;
        Transform.LookAt(target.Transform);
        if (!friend && Vector3.Distance(target.Transform.Position, Transform.Position) < minDistance) Unlock();
    }

    /// <summary>Drops the target and turns the object back to the identity rotation.</summary>
    public void Unlock()
    {
        target = null;
        Transform.Rotation = Quaternion.Identity;
    }
}
