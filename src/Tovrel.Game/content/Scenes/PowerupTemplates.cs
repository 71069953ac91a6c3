namespace Tovrel.Game.Content;

/// <summary>The pickups the sections spawn: the outer object, tagged "Powerup", carries the model and goes when collected; its
/// child carries the effect, which outlives it.</summary>
internal static class PowerupTemplates
{
    /// <summary>Credits, slow motion and a boost; credits twice, so that they are the common find.</summary>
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
        return [credits, credits, slow, boost];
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
