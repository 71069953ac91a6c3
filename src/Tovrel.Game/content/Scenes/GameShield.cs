namespace Tovrel.Game.Content;

/// <summary>The shield around the craft: the manager on the "Manager" object, and the bubble it raises, with its health bar on the HUD.</summary>
internal static class GameShield
{
    public static ShieldManager Build(SceneObject manager, Collider craftCollider, SoundBank bank)
    {
        var shields = manager.AddComponent<ShieldManager>();
        shields._Cost = StoreTuning.ShieldCost;
        shields.playerCollider = craftCollider;
        shields.playerShield = Bubble(bank);
        return shields;
    }

    // Tagged as the craft's rounds, so that they pass out through it; the enemies' rounds burst on it.
    private static Template Bubble(SoundBank bank) => new("PlayerShield", root =>
    {
        root.Tag = ArsenalRounds.Tag;
        root.AddComponent<SphereCollider>().Radius = CombatTuning.ShieldRadius;
        var glow = ShieldModels.Build(root);
        var shield = root.AddComponent<Player_Shield>();
        shield.HP = CombatTuning.ShieldHealth;
        shield.HitSound = [bank[ClipNames.ShieldHit]];
        shield.Effect = ShieldModels.Break;
        var cues = root.AddComponent<ShieldCues>();
        (cues.shield, cues.glow, cues.raiseEffect) = (shield, glow, ShieldModels.Raise);
        (cues.raiseClip, cues.breakClip) = (bank[ClipNames.ShieldRaise], bank[ClipNames.ShieldBreak]);
    });
}
