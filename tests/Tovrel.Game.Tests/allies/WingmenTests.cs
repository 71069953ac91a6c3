/*
 * Tests wingmen from purchase to flight: which ones a run brings out, how they fall and return,
 * and when they may fire. The constructor builds the run scene and a store with four wingman
 * templates, and steps once so that the store is ready before a test acts. Tests set the static
 * counters through Hold, start a run, step a frame, and then read the store's wingmen.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class WingmenTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly RunScene scene;
    private readonly FriendStoreManager store;
    private readonly FriendsActivation activation;

    public WingmenTests()
    {
        // C# does not let a lambda assign readonly fields, even inside a constructor, so the
        // builder fills locals that are copied over after the load.
        RunScene built = null!;
        FriendStoreManager manager = null!;
        host.LoadScene(() =>
        {
            built = RunScene.Build();
            var o = new SceneObject("FriendStore");
            manager = o.AddComponent<FriendStoreManager>();
            manager.friendsActivation = new SceneObject("FriendsActivation", o).AddComponent<FriendsActivation>();
            // Starts switched off, as its Enabled state is the firing switch that the activation
            // button flips.
            manager.friendsActivation.Enabled = false;
            manager.friendOnePreab = Wingman("F1");
            manager.friendTwoPreab = Wingman("F2");
            manager.friendThreePreab = Wingman("F3");
            manager.friendourPreab = Wingman("F4");
        });
        scene = built;
        store = manager;
        activation = manager.friendsActivation!;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The tests need both components: FriendManager holds the health and AILookFriend does the
    /// aiming, so its Enabled state shows whether a wingman may fire.
    /// </summary>
    private static Template Wingman(string name) => new(name, o =>
    {
        o.AddComponent<FriendManager>();
        o.AddComponent<AILookFriend>();
    });

    /// <summary>
    /// Filters by activity in the hierarchy, so wingmen who are hidden or have fallen drop out even
    /// while the store still lists them.
    /// </summary>
    private string Flying => string.Join(" ", store.Wingmen.Where(w => w.SceneObject.ActiveInHierarchy).Select(w => w.Name));

    private static void Hold(int f1, int f2, int f3, int f4) =>
        (FriendStoreManager.TotalF1, FriendStoreManager.TotalF2, FriendStoreManager.TotalF3, FriendStoreManager.TotalF4) = (f1, f2, f3, f4);

    [Theory]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(1, 0, 0, 0, "F1")]
    [InlineData(0, 3, 0, 2, "F2 F4")]
    [InlineData(1, 1, 1, 1, "F1 F2 F3 F4")]
    public void A_run_starts_with_one_wingman_of_each_kind_held_and_the_counters_as_stored(int f1, int f2, int f3, int f4, string flying)
    {
        Hold(f1, f2, f3, f4);
        scene.StartRun(host);
        // Holding 3 of F2 and 2 of F4 brings out one of each, and the counters still read 3 and 2,
        // so starting a run uses up no stock.
        host.Step();
        Assert.Equal(flying, Flying);
        Assert.All(store.Wingmen, w => Assert.Equal(100, w.HP));
        Assert.Equal((f1, f2, f3, f4), (FriendStoreManager.TotalF1, FriendStoreManager.TotalF2, FriendStoreManager.TotalF3, FriendStoreManager.TotalF4));
    }

    [Fact]
    public void Wingmen_wait_out_of_sight_in_the_menus_and_the_next_run_brings_them_back_whole_without_the_fallen_staying_down()
    {
        Hold(1, 1, 0, 0);
        scene.StartRun(host);
        host.Step();
        var first = store.Wingmen.First();
        // Equals the full health of 100, so F1 falls at once and F2 is left flying.
        first.ApplyDamage(100);
        host.Step();
        Assert.Equal("F2", Flying);
        GameManagerTovrel.OnGameOver();
        scene.Manager.OnShowMainMenu();
        host.StepSeconds(2f);
        Assert.Equal("", Flying);

        scene.StartRun(host);
        host.Step();
        // F1 is back although it fell in the last run, and with full health, so neither the fall
        // nor the damage carries over.
        Assert.Equal("F1 F2", Flying);
        Assert.All(store.Wingmen, w => Assert.Equal(100, w.HP));
    }

    [Theory]
    [InlineData(1, 0.5f, true)]
    [InlineData(1, 1.1f, false)]
    [InlineData(2, 0.5f, false)] // pressed twice within a second: the switch flips back and forth
    [InlineData(2, 1.6f, false)]
    public void The_activation_button_lets_the_wingmen_aim_and_fire_for_a_second(int presses, float after, bool firing)
    {
        Hold(1, 0, 1, 0);
        scene.StartRun(host);
        host.Step();
        var gunners = store.Wingmen.Select(w => w.GetComponent<AILookFriend>()!).ToList();
        // Kinds 1 and 3 are held, so two gunners fly. The list is taken once, and the same objects
        // are checked before and after the presses.
        Assert.Equal(2, gunners.Count);
        Assert.All(gunners, g => Assert.False(g.Enabled));
        for (int i = 0; i < presses; i++)
        {
            store.ActiveFriendsActivation();
            // Three frames apart, a second press lands well within the first one's second and
            // flips the switch off again. Two presses therefore read as off after 0.5 seconds,
            // where one press still reads as on.
            host.Step(3);
        }
        host.StepSeconds(after);
        // The switch and the gunners are compared with the same value, so a gunner left firing
        // after the switch has gone off fails the test.
        Assert.Equal(firing, activation.Enabled);
        Assert.All(gunners, g => Assert.Equal(firing, g.Enabled));
    }

    [Theory]
    [InlineData(1, 2000)]
    [InlineData(2, 3000)]
    [InlineData(3, 3000)]
    [InlineData(4, 5000)]
    public void Buying_a_wingman_takes_its_price_only_when_the_balance_covers_it(int kind, int price)
    {
        Action buy = kind switch { 1 => store.PurchaseF1, 2 => store.PurchaseF2, 3 => store.PurchaseF3, _ => store.PurchaseF4 };
        Func<int> count = kind switch
        {
            1 => () => FriendStoreManager.TotalF1, 2 => () => FriendStoreManager.TotalF2, 3 => () => FriendStoreManager.TotalF3, _ => () => FriendStoreManager.TotalF4,
        };
        // One credit below the price has to leave the balance, the counter and the stored friends
        // key as they were.
        GameManagerTovrel.TotalCredits = price - 1;
        buy();
        Assert.Equal((price - 1, 0, ""), (GameManagerTovrel.TotalCredits, count(), Settings.GetString(FriendStoreManager.FriendsKey)));
        GameManagerTovrel.TotalCredits = price;
        buy();
        Assert.Equal((0, 1), (GameManagerTovrel.TotalCredits, count()));
        // Buying kinds 2 to 4 stores a key such as F2_Key, while buying the first kind raises only
        // its counter.
        Assert.Equal(kind == 1 ? "" : $"F{kind}_Key", Settings.GetString(FriendStoreManager.FriendsKey));
    }
}
