using System.Numerics;

namespace Tovrel.Game;

/// <summary>The parts of a shot that guns and launchers share: the muzzle flash, the projectile with its spread, owner and target,
/// the ejected shell and the sound.</summary>
internal static class Firing
{
    /// <summary>A muzzle flash at the firing pose, riding on the weapon, gone after <paramref name="lifeTime"/>.</summary>
    public static void Flash(Template? muzzle, Transform weapon, Vector3 position, Quaternion rotation, float lifeTime)
    {
        if (muzzle is null) return;
        Scene.Destroy(Scene.Instantiate(muzzle, position, rotation, weapon), lifeTime);
    }

    /// <summary>One projectile from the firing pose along the weapon's forward direction, spread by up to <paramref name="spread"/>
    /// hundredths on each axis; its damage and its mover learn who fired, the mover also the target.</summary>
    public static void Launch(WeaponBase weapon, Template? missile, Vector3 position, Quaternion rotation, float spread, float forceShoot, SceneObject? target)
    {
        if (missile is null) return;
        var offset = new Vector3(Rng.Range(-spread, spread), Rng.Range(-spread, spread), Rng.Range(-spread, spread));
        var direction = weapon.Transform.Forward + offset / 100f;
        var copy = Scene.Instantiate(missile, position, rotation);
        if (copy.GetComponent<DamageBase>() is { } damage) damage.Owner = weapon.Owner;
        if (copy.GetComponent<WeaponBase>() is { } mover)
        {
            mover.Owner = weapon.Owner;
            mover.Target = target.Exists() ? target : null;
        }
        copy.Transform.Rotation = Euler.LookRotation(direction, Vector3.UnitY);
        if (!weapon.RigidbodyProjectile || copy.GetComponent<Rigidbody>() is not { } body) return;
        if (weapon.Owner.Exists() && weapon.Owner.GetComponent<Rigidbody>() is { } carrier) body.Velocity = carrier.Velocity;
        body.AddForce(direction * forceShoot);
    }

    /// <summary>A shell thrown out of <paramref name="from"/> at a random turn, gone after <paramref name="lifeTime"/>.</summary>
    public static void Eject(Template? shell, Transform from, float lifeTime, int force)
    {
        if (shell is null) return;
        var copy = Scene.Instantiate(shell, from.Position, Rng.Rotation);
        Scene.Destroy(copy, lifeTime);
        if (copy.GetComponent<Rigidbody>() is { } body) body.AddForce(from.Forward * force);
    }

    /// <summary>Where a shell leaves: the weapon, or the ejection point of this shot (taken in turn, also when there are fewer
    /// ejection points than firing points).</summary>
    public static Transform ShellPoint(Transform weapon, Transform[] shellOuter, int currentOuter) =>
        shellOuter.Length == 0 ? weapon : shellOuter[currentOuter % shellOuter.Length];

    /// <summary>One clip picked at random, as a one-shot.</summary>
    public static void Sound(AudioSource? audio, AudioClip[] clips)
    {
        if (clips.Length == 0 || !audio.Exists()) return;
        if (clips[Rng.Range(0, clips.Length)] is { } clip) audio.PlayOneShot(clip);
    }

    /// <summary>The weapon's sound source: the one on its object, or one added to it.</summary>
    public static AudioSource OwnAudio(Behaviour weapon) => weapon.GetComponent<AudioSource>() ?? weapon.SceneObject.AddComponent<AudioSource>();
}
