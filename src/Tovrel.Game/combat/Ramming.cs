namespace Tovrel.Game;

/// <summary>The craft flying into an enemy: the enemy is wrecked, its kill paying as any other, and the craft takes
/// <see cref="damage"/>, unless its own collider is off while a shield is up.</summary>
/// <remarks>Sits on a trigger the size of the craft's box with a body of its own, riding the craft: the enemies' boxes have no
/// body, and two colliders without one never meet.</remarks>
public sealed class Ramming : Behaviour
{
    public int damage = 50;
    public DamageManager_Plyer? craft;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<DamageManager>() is not { HP: > 0 } enemy) return;
        if (!craft.Exists() || !craft.collider.Exists() || !craft.collider.Enabled) return;
        enemy.ApplyDamage(enemy.HP);
        craft.ApplyDamage(damage);
    }
}
