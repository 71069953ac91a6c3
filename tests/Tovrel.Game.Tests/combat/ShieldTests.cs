/*
 * Follows a shield from stock to breakage: bought with credits, raised one second into a run, worn
 * down by hits and carried over a game over. The constructor puts a ShieldManager on the run
 * scene's manager object and runs one frame. Tests then set the static credits or stock on
 * GameManagerTovrel, start a run where they need one, and step time. Up, Stock and the craft's
 * collider show the outcome, the collider being off while a shield covers the craft.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class ShieldTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly RunScene scene;
    private readonly ShieldManager shields;
    private readonly Collider craftCollider;

    public ShieldTests()
    {
        // Readonly fields cannot be assigned inside a lambda, so the scene callback fills locals
        // that are copied to the fields afterwards.
        RunScene built = null!;
        ShieldManager manager = null!;
        host.LoadScene(() =>
        {
            built = RunScene.Build().WithCraftHealth();
            manager = built.Manager.SceneObject.AddComponent<ShieldManager>();
            manager.playerCollider = built.Craft.GetComponent<Collider>();
            manager.playerShield = new Template("Shield", o =>
            {
                o.AddComponent<SphereCollider>().Radius = 9f;
                o.AddComponent<Player_Shield>();
            });
        });
        scene = built;
        shields = manager;
        craftCollider = manager.playerCollider!;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up again at each use, so it follows Current from one shield to the next, and is null
    /// when there is no current shield.
    /// </summary>
    private Player_Shield? Up => shields.Current?.GetComponent<Player_Shield>();

    private int Stock => GameManagerTovrel.TotalShield;

    /// <summary>
    /// Deals exactly the HP that is left, so it works on a worn shield too. A shield must be up
    /// when it is called.
    /// </summary>
    private void Break() => Up!.ApplyDamage(Up.HP);

    [Fact]
    public void Two_in_stock_rise_one_second_after_the_start_and_one_second_after_the_first_breaks_then_the_craft_is_bare()
    {
        GameManagerTovrel.TotalShield = 2;
        scene.StartRun(host);
        // The checks at 0.9 s and 1.1 s bracket the one-second delay without depending on the
        // exact frame.
        host.StepSeconds(0.9f);
        Assert.Null(Up);
        host.StepSeconds(0.2f);
        Assert.NotNull(Up);
        Assert.Equal(1, Stock);
        Assert.False(craftCollider.Enabled);

        Break();
        host.Step();
        Assert.Null(Up);
        Assert.True(craftCollider.Enabled);
        host.StepSeconds(0.9f);
        Assert.Null(Up);
        host.StepSeconds(0.2f);
        Assert.NotNull(Up);
        Assert.Equal(0, Stock);

        Break();
        // Three seconds is well past the delay, so an empty stock is what keeps the craft bare
        // here.
        host.StepSeconds(3f);
        Assert.Null(Up);
        Assert.True(craftCollider.Enabled);
        Assert.Equal((0, 2), (Stock, shields.ShieldsUsed));
    }

    [Fact]
    public void A_shield_picked_up_mid_run_is_bought_and_rises_one_second_later()
    {
        GameManagerTovrel.TotalCredits = 1500;
        scene.StartRun(host);
        // With nothing in stock these seconds do not count towards the delay: the shield below
        // still takes a second from the pickup.
        host.StepSeconds(3f);
        Assert.Null(Up);

        new GetShield().ApplyPowerup();
        Assert.Equal((1, 500), (Stock, GameManagerTovrel.TotalCredits));
        host.StepSeconds(0.9f);
        Assert.Null(Up);
        host.StepSeconds(0.2f);
        Assert.NotNull(Up);
        Assert.Equal(0, Stock);
    }

    /// <summary>
    /// The price is 1000: one credit short buys nothing, the exact sum is enough, and 2500 pays for
    /// one shield and leaves 1500.
    /// </summary>
    [Theory]
    [InlineData(999, 999, 0)]
    [InlineData(1000, 0, 1)]
    [InlineData(2500, 1500, 1)]
    public void Buying_a_shield_takes_its_price_only_when_the_balance_covers_it(int balance, int balanceAfter, int stockAfter)
    {
        GameManagerTovrel.TotalCredits = balance;
        shields.AddShield();
        Assert.Equal((balanceAfter, stockAfter), (GameManagerTovrel.TotalCredits, Stock));
    }

    /// <summary>
    /// A fresh shield holds 100: four hits of 20 leave it standing at 80 damage, the fifth breaks
    /// it, and a single 150 may overshoot.
    /// </summary>
    [Theory]
    [InlineData(20, 4, false)]
    [InlineData(20, 5, true)]
    [InlineData(150, 1, true)]
    public void Hits_wear_the_shield_down_until_it_breaks(int damage, int hits, bool broken)
    {
        GameManagerTovrel.TotalShield = 1;
        scene.StartRun(host);
        host.StepSeconds(1.2f);
        var shield = Up!;
        for (int i = 0; i < hits; i++) shield.ApplyDamage(damage);
        host.Step();
        Assert.Equal(broken, Up is null);
        Assert.Equal(broken, craftCollider.Enabled);
    }

    [Fact]
    public void A_shield_up_when_the_run_ends_is_out_of_sight_in_the_menus_and_covers_the_next_run_without_taking_another()
    {
        GameManagerTovrel.TotalShield = 2;
        scene.StartRun(host);
        host.StepSeconds(1.2f);
        var first = shields.Current!;
        GameManagerTovrel.OnGameOver();
        scene.Manager.OnShowMainMenu();
        host.StepSeconds(2f);
        Assert.False(first.ActiveSelf);

        scene.StartRun(host);
        // This outlasts the one-second delay, so a second shield would have been taken by now and
        // the stock would read 0 instead of 1.
        host.StepSeconds(1.5f);
        Assert.Same(first, shields.Current);
        Assert.True(first.ActiveSelf);
        Assert.Equal(1, Stock);
        Assert.False(craftCollider.Enabled);
    }
}
