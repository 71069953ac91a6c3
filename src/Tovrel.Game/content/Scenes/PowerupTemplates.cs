namespace Tovrel.Game.Content;

/// <summary>The pickups the sections spawn: the outer object, tagged "Powerup", carries the model and goes when collected; its
/// child carries the effect, which outlives it.</summary>
internal static class PowerupTemplates
{
    /// <summary>Credits, slow motion, a boost and, now and then, a shield: credits are half of the finds, a shield one in nine (it buys
    /// a shield from the balance, so it is a treat, not the income).</summary>
    public static Template[] All(SoundBank bank)
    {
        var credits = Pickup("BonusCredits", PowerupKind.Credits, bank, (BonusCredits b) =>
        {
            b.infoText = "Credits";
            b.bonusAmount = PowerupTuning.CoinCredits;
        });
        var slow = Pickup("SlowMotion", PowerupKind.SlowMotion, bank, (SlowMotion s) =>
        {
            s.infoText = "Slow motion";
            s.speedFactor = PowerupTuning.SlowFactor;
            s.duration = PowerupTuning.SlowSeconds;
            s.fadeTime = PowerupTuning.SlowFade;
            s.creditBonus = PowerupTuning.SlowCredits;
        });
        var boost = Pickup("SpeedBoost", PowerupKind.SpeedBoost, bank, (SpeedBoost s) =>
        {
            s.infoText = "Speed boost";
            s.boostAmount = PowerupTuning.BoostFactor;
            s.boostTime = PowerupTuning.BoostSeconds;
            s.fadeInTime = PowerupTuning.BoostFadeIn;
            s.fadeOutTime = PowerupTuning.BoostFadeOut;
            s.creditBonus = PowerupTuning.BoostCredits;
        });
        var shield = Pickup("GetShield", PowerupKind.Shield, bank, (GetShield g) => g.infoText = "Shield");
        return [credits, slow, credits, boost, shield, credits, slow, credits, boost];
    }

    private static Template Pickup<T>(string name, PowerupKind kind, SoundBank bank, Action<T> configure) where T : Powerup, new() =>
        new(name, root =>
        {
            root.Tag = "Powerup";
            root.AddComponent<PowerupCollectable>();
            PowerupModels.Build(root, kind).AddComponent<Spin>();
            var effect = new SceneObject("Effect", root).AddComponent<T>();
            effect.collectedSfx = bank.CollectSound(kind);
            configure(effect);
        });
}
