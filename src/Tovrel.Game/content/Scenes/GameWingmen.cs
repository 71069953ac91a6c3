namespace Tovrel.Game.Content;

/// <summary>The wingmen: their manager, the switch that lets them fire, and a template per kind, armed like the support aircraft,
/// with health, and tagged as the craft's rounds so that those pass through them while the enemies' rounds hit.</summary>
internal static class GameWingmen
{
    public static void Build(ArsenalRounds rounds)
    {
        var o = new SceneObject("FriendStore");
        var store = o.AddComponent<FriendStoreManager>();
        var activation = new SceneObject("FriendsActivation", o).AddComponent<FriendsActivation>();
        activation.Enabled = false;
        store.friendsActivation = activation;
        (store.f1Cost, store.f2Cost, store.f3Cost, store.f4Cost) = (StoreTuning.Wingman1Cost, StoreTuning.Wingman2Cost, StoreTuning.Wingman3Cost, StoreTuning.Wingman4Cost);
        store.friendOnePreab = Wingman(AllyKind.F1, rounds, missiles: false);
        store.friendTwoPreab = Wingman(AllyKind.F2, rounds, missiles: false);
        store.friendThreePreab = Wingman(AllyKind.F3, rounds, missiles: true);
        store.friendourPreab = Wingman(AllyKind.F4, rounds, missiles: false);
        float s = AllyTuning.WingmanSpacing, a = AllyTuning.WingmanAhead;
        store.slots = [new(-s, 0f, a), new(s, 0f, a), new(-2f * s, -1f, 2f * a), new(2f * s, -1f, 2f * a)];
    }

    private static Template Wingman(AllyKind kind, ArsenalRounds rounds, bool missiles) => new(kind.ToString(), root =>
    {
        root.Tag = ArsenalRounds.Tag;
        var parts = AllyModels.Build(root, kind);
        root.AddComponent<BoxCollider>().Size = new(6f, 3f, 8f);
        var health = root.AddComponent<FriendManager>();
        health.HP = AllyTuning.WingmanHealth;
        health.Effect = Effects.Wreck;
        health.burnEffect = Effects.Burn;
        health.OnFireParticle = parts.Smoke;
        AllyWeapons.Arm(root, parts, rounds, missiles);
    });
}
