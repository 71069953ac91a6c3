using System.Numerics;

namespace Tovrel.Game;

/// <summary>A wingman's gunner: it takes the nearest object tagged <see cref="TargetTag"/> inside a forward cone and range once the
/// lock delay after the game's start is over, keeps it until a nearer one comes into the cone or it is destroyed, and fires a
/// launcher drawn anew every frame while the target is nearer than <see cref="_Distance"/>. It does not turn: its launchers fire
/// the way they face.</summary>
public sealed class AILookFriend : Behaviour
{
    public SceneObject? target;
    public float DistanceLock = 200f;
    public float TimeToLock = 2f;
    public float AimDirection = 0.8f;
    public float timetolockcount;
    public string TargetTag = "Enemy";
    public float _Distance = 200f;
    public WeaponController? weapon;
    public int indexWeapon;

    private readonly List<SceneObject> candidates = [];

    protected override void SetUp() => weapon = GetComponent<WeaponController>();

    protected override void Update()
    {
        if (weapon.Exists()) indexWeapon = Rng.Range(0, weapon.WeaponLists.Length);
        Scene.FindAllWithTag(TargetTag, candidates);
        target = LockCone.Nearest(Transform, candidates, AimDirection, DistanceLock, Clock.Time > timetolockcount + TimeToLock, target);
        candidates.Clear();
        if (target.Exists() && weapon.Exists() && Vector3.Distance(target.Transform.Position, Transform.Position) < _Distance)
            weapon.LaunchWeapon(indexWeapon);
    }

    /// <summary>Drops the target and turns the object back to the identity rotation.</summary>
    public void Unlock()
    {
        target = null;
        Transform.Rotation = Quaternion.Identity;
    }
}
