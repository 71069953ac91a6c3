/*
 * Checks how the gun, player, item and game manager hubs raise their events: which handlers run,
 * in what order and with what arguments. The constructor builds one scene holding the four hubs
 * and runs a frame, and the tests then call the hubs' raising methods directly. Handlers write to
 * the shared log, either through a Listener with a fixed name or through a handler that Recorder
 * compiles for an event's own delegate type. Each assertion compares the whole log, so an extra,
 * missing or misordered call fails the test.
 */
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class HubTests : IDisposable
{
    private readonly TestEngine host = new();
    /// <summary>
    /// The test framework makes a new instance for each test and each data row, so the log starts
    /// empty. A test that checks several raises in turn clears it between them.
    /// </summary>
    private readonly List<string> heard = [];
    private Gun_Master gun = null!;
    private Player_Master player = null!;
    private Item_Master item = null!;
    private GameManager_Master game = null!;

    public HubTests()
    {
        // The hubs are made inside the load callback, so they belong to the loaded scene. The
        // fields declared with null! are filled here, before a test body can read them.
        host.LoadScene(() =>
        {
            var craft = new SceneObject("Player") { Tag = "Player" };
            player = craft.AddComponent<Player_Master>();
            gun = new SceneObject("Gun", craft).AddComponent<Gun_Master>();
            item = new SceneObject("Crate").AddComponent<Item_Master>();
            game = new SceneObject("GameManager").AddComponent<GameManager_Master>();
        });
        // One frame is run so that the hubs have been through their set-up before a test raises
        // anything.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>A subscriber whose handlers write its name, and the event's arguments, to the log.</summary>
    private sealed class Listener(string name, List<string> log)
    {
        public void Heard() => log.Add(name);

        public void HeardHealth(int change) => log.Add($"{name} {change}");
    }

    /// <summary>
    /// A name that matches no arm gives the game manager, so a misspelt hub in a data row shows up
    /// only when the method lookup on that hub fails.
    /// </summary>
    private Behaviour Hub(string name) => name switch
    {
        "Gun" => gun,
        "Player" => player,
        "Item" => item,
        _ => game,
    };

    /// <summary>A handler of the event's own type that writes the event's name and arguments to the log.</summary>
    private Delegate Recorder(EventInfo e)
    {
        // A delegate's signature is that of its Invoke method, so one lambda parameter is made for
        // each parameter found there. An event without arguments gives an empty array.
        var parameters = e.EventHandlerType!.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        // The conversion to object boxes ints and floats; without it the expression could not put
        // value types into an object array.
        var arguments = Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object))));
        // Record is a private instance method, which the default lookup would not find, hence the
        // explicit binding flags.
        var record = typeof(HubTests).GetMethod(nameof(Record), BindingFlags.NonPublic | BindingFlags.Instance)!;
        var body = Expression.Call(Expression.Constant(this), record, Expression.Constant(e.Name), arguments);
        // Passing the event's handler type makes Compile return exactly that delegate type, which
        // AddEventHandler requires.
        return Expression.Lambda(e.EventHandlerType, body, parameters).Compile();
    }

    /// <summary>
    /// The event's name comes first and the arguments follow, separated by spaces: an int event
    /// raised with 7 and 7 gives "EventAmmoChanged 7 7", and one without arguments gives its name
    /// alone.
    /// </summary>
    private void Record(string eventName, object[] arguments) => heard.Add(string.Join(' ', arguments.Select(Shown).Prepend(eventName)));

    /// <summary>
    /// Transforms and hits are reduced to a short text that a data row can spell out, such as "Gun"
    /// or "hit at 3".
    /// </summary>
    private static string Shown(object argument) => argument switch
    {
        Transform t => t.SceneObject.Name,
        RaycastHit hit => $"hit at {hit.Distance}",
        _ => argument.ToString()!,
    };

    /// <summary>
    /// Picks a fixed argument by parameter type. A type without an arm of its own gets the
    /// RaycastHit, which reflection refuses to pass as an unrelated type, so an event with a new
    /// kind of argument needs a new arm here.
    /// </summary>
    private static object Sample(Type type, Transform hitTransform) => type switch
    {
        _ when type == typeof(int) => 7,
        _ when type == typeof(float) => 0.5f,
        _ when type == typeof(string) => "bullet_rocket",
        _ when type == typeof(Transform) => hitTransform,
        _ => new RaycastHit(Vector3.One, Vector3.UnitY, 3f, null!),
    };

    /// <summary>
    /// Each row gives a hub, the method to call and the exact log entry expected. The names are
    /// looked up by reflection, so they must match the hub's members letter for letter, and
    /// renaming a member does not update them.
    /// </summary>
    [Theory]
    [InlineData("Gun", "CallEventPlayerInput", "EventPlayerInput")]
    [InlineData("Gun", "CallEventGunNotUsable", "EventGunNotUsable")]
    [InlineData("Gun", "CallEventRequestReload", "EventRequestReload")]
    [InlineData("Gun", "CallEventRequestGunReset", "EventRequestGunReset")]
    [InlineData("Gun", "CallEventToggleBurstFire", "EventToggleBurstFire")]
    [InlineData("Gun", "CallEventShootDefault", "EventShootDefault hit at 3 Gun")]
    [InlineData("Gun", "CallEventShootEnemy", "EventShootEnemy hit at 3 Gun")]
    [InlineData("Gun", "CallEventAmmoChanged", "EventAmmoChanged 7 7")]
    [InlineData("Gun", "CallEventGunReload", "EventGunReload")]
    [InlineData("Gun", "CallEventSpeedCaptured", "EventSpeedCaptured 0.5")]
    [InlineData("Gun", "CallEventNpcInput", "EventNpcInput 0.5")]
    [InlineData("Player", "CallEventInventoryChanged", "EventInventoryChanged")]
    [InlineData("Player", "CallEventHandsEmpty", "EventHandsEmpty")]
    [InlineData("Player", "CallEventAmmoChanged", "EventAmmoChanged")]
    [InlineData("Player", "CallEventPickedUpAmmo", "EventPickedUpAmmo bullet_rocket 7")]
    [InlineData("Player", "CallEventPlayerHealthDeduction", "EventPlayerHealthDeduction 7")]
    [InlineData("Player", "CallEventEventPlayerHealthInrease", "EventPlayerHealthInrease 7")]
    [InlineData("Item", "CallEventObjectThrow", "EventObjectThrow")]
    [InlineData("Item", "CallEventObjectPickup", "EventObjectPickup")]
    [InlineData("Item", "CallEventPickupAction", "EventPickupAction Gun")]
    [InlineData("Game", "CallEventMenuToggle", "MenuToggleEvent")]
    [InlineData("Game", "CallEventInventoryUIToggle", "InventoryUIToggleEvent")]
    [InlineData("Game", "CallEventRestartLevel", "RestartLevelEvent")]
    [InlineData("Game", "CallEventGoToMenuScene", "GoToMenuSceneEvent")]
    [InlineData("Game", "CallEventGameOver", "GameOverEvent")]
    public void Each_raise_does_nothing_with_nobody_listening_and_else_raises_its_own_event_with_its_arguments(string hubName, string operation, string raised)
    {
        var hub = Hub(hubName);
        item.isOnPlayer = true; // keeps the item's raises to the item's own events
        var call = hub.GetType().GetMethod(operation)!;
        // The gun's transform is the sample for each Transform parameter, which is why the
        // expected texts end in "Gun".
        object[] arguments = [.. call.GetParameters().Select(p => Sample(p.ParameterType, gun.Transform))];
        call.Invoke(hub, arguments);
        Assert.Empty(heard);
        // Matters for the game over row: had the unheard call set the flag, the second call below
        // would raise nothing.
        Assert.False(game.isGameOver);

        // Subscribes to each public event of the hub, not just the expected one, so a method that
        // raised a second event of that hub would add an entry and fail the comparison.
        foreach (var e in hub.GetType().GetEvents()) e.AddEventHandler(hub, Recorder(e));
        call.Invoke(hub, arguments);
        Assert.Equal([raised], heard);
    }

    [Fact]
    public void Handlers_run_in_the_order_of_subscription_as_often_as_added_and_are_removed_by_identity_last_entry_first()
    {
        // Handlers are matched by target and method, so a.Heard written twice counts as the same
        // handler, while other.Heard, with the same method on another target, does not match a or
        // b.
        Listener a = new("a", heard), b = new("b", heard), other = new("other", heard);
        gun.EventRequestReload += a.Heard;
        gun.EventRequestReload += b.Heard;
        gun.EventRequestReload += a.Heard;
        gun.CallEventRequestReload();
        Assert.Equal(["a", "b", "a"], heard);

        heard.Clear();
        // The list is a, b, a. Removing other changes nothing, removing b leaves a, a, adding b
        // gives a, a, b, and removing a takes out one entry only, leaving a, b.
        gun.EventRequestReload -= other.Heard;
        gun.EventRequestReload -= b.Heard;
        gun.EventRequestReload += b.Heard;
        gun.EventRequestReload -= a.Heard;
        gun.CallEventRequestReload();
        Assert.Equal(["a", "b"], heard);

        heard.Clear();
        gun.EventRequestReload -= a.Heard;
        gun.EventRequestReload -= b.Heard;
        // By now b is gone, so this removal finds nothing and must pass without an error.
        gun.EventRequestReload -= b.Heard;
        gun.CallEventRequestReload();
        Assert.Empty(heard);
    }

    [Fact]
    public void Handlers_added_or_removed_during_a_raise_count_from_the_next_raise()
    {
        Listener late = new("late", heard), gone = new("gone", heard);
        // The raise with 5 works on the list Change, gone, as it stood at the start, so gone still
        // hears it although Change removes it first. The list left behind is late, Change, which
        // gives the order seen in the raise with 6.
        player.EventPlayerHealthDeduction += Change;
        player.EventPlayerHealthDeduction += gone.HeardHealth;
        player.CallEventPlayerHealthDeduction(5);
        Assert.Equal(["changing", "gone 5"], heard);

        heard.Clear();
        player.CallEventPlayerHealthDeduction(6);
        Assert.Equal(["late 6", "changing"], heard);

        // Takes itself off and adds itself again after late, which moves it to the end of the list
        // for the next raise.
        void Change(int damage)
        {
            heard.Add("changing");
            player.EventPlayerHealthDeduction -= Change;
            player.EventPlayerHealthDeduction -= gone.HeardHealth;
            player.EventPlayerHealthDeduction += late.HeardHealth;
            player.EventPlayerHealthDeduction += Change;
        }
    }

    [Fact]
    public void A_game_over_reaches_its_listeners_once_and_none_is_given_while_nobody_listens()
    {
        // With no listener the call leaves the flag unset, so a later game over can still be
        // delivered.
        game.CallEventGameOver();
        Assert.False(game.isGameOver);

        var listener = new Listener("over", heard);
        game.GameOverEvent += listener.Heard;
        game.CallEventGameOver();
        game.CallEventGameOver();
        // The flag is already set, so neither the repeated call above nor this added subscription
        // brings another entry.
        game.GameOverEvent += listener.Heard;
        game.CallEventGameOver();

        Assert.True(game.isGameOver);
        Assert.Equal(["over"], heard);
    }

    [Theory]
    // whether the player holds the item; what a pickup raises, and what a throw raises
    [InlineData(false, "item-pickup inventory", "item-throw")]
    [InlineData(true, "item-pickup", "item-throw hands inventory")]
    public void An_item_tells_the_player_s_hub_of_a_pickup_it_does_not_hold_and_of_a_throw_it_does(bool onPlayer, string pickup, string thrown)
    {
        // The test never hands the player to the item; the item has found both the object and its
        // hub by itself during set-up.
        Assert.Same(player.SceneObject, item.player);
        Assert.Same(player, item.player_Master);
        item.EventObjectPickup += new Listener("item-pickup", heard).Heard;
        item.EventObjectThrow += new Listener("item-throw", heard).Heard;
        player.EventInventoryChanged += new Listener("inventory", heard).Heard;
        player.EventHandsEmpty += new Listener("hands", heard).Heard;
        item.isOnPlayer = onPlayer;

        // The item's own event comes first and the player's hub is told after it. With the item
        // not held, a pickup logs "item-pickup inventory"; with it held, only "item-pickup".
        item.CallEventObjectPickup();
        Assert.Equal(pickup, string.Join(' ', heard));
        heard.Clear();
        item.CallEventObjectThrow();
        Assert.Equal(thrown, string.Join(' ', heard));
        // Raising the events leaves the flag as it was, so whoever moves the item has to set it.
        Assert.Equal(onPlayer, item.isOnPlayer);
    }

    [Fact]
    public void Without_a_player_an_item_raises_only_its_own_events()
    {
        // The new scene holds only the crate, and item now refers to that one instead of the crate
        // made in the constructor.
        host.LoadScene(() => item = new SceneObject("Crate").AddComponent<Item_Master>(), "NoPlayer");
        host.Step();
        item.EventObjectPickup += new Listener("item-pickup", heard).Heard;

        item.CallEventObjectPickup();
        // Held is the case in which a throw would tell the player's hub, so this call shows that a
        // missing hub is tolerated. Nobody listens to the throw, hence the single log entry.
        item.isOnPlayer = true;
        item.CallEventObjectThrow();

        Assert.Null(item.player_Master);
        Assert.Equal(["item-pickup"], heard);
    }

    [Fact]
    public void The_player_hub_finds_the_craft_by_its_tag_and_its_bullet_count_is_the_credit_balance()
    {
        Assert.Same(player.SceneObject, player._player);
        Assert.Equal(0, player.AddBullet);
        // Setting the count through the hub writes the static credit balance, so the hub keeps no
        // separate number.
        player.AddBullet = 250;
        Assert.Equal(250, GameManagerTovrel.TotalCredits);
    }
}
