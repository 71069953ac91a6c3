/*
 * Tests buying, calling and flying support aircraft, together with the call buttons that signal a
 * stock. One scene holds four managers, and parallel arrays give each kind the same index for its
 * manager, label, button, actions and settings key, which lets one test body serve four kinds.
 * Stock lives in the settings and credits in the game manager; tests set either directly, act,
 * then step the host so that labels, buttons and delayed arrivals catch up.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class SupportAircraftTests : IDisposable
{
    private readonly TestEngine host = new();
    /// <summary>
    /// Index order is A10, AH64, F16, MQ9 here and in the other arrays; a new order has to be
    /// applied to them together, or a test would buy one kind and check another.
    /// </summary>
    private readonly SupportAircraftManager[] managers = new SupportAircraftManager[4];
    private readonly TextLabel[] status = new TextLabel[4];
    private readonly Probe[] pulses = new Probe[4];

    public SupportAircraftTests()
    {
        host.LoadScene(() =>
        {
            Tones.Manager();
            var o = new SceneObject("SupportAircraft");
            var a10 = o.AddComponent<A10_Manager>();
            a10._A10Prefab = Plane("A10");
            var ah64 = o.AddComponent<AH64_Manager>();
            ah64._AH64Prefab = Plane("AH64");
            var f16 = o.AddComponent<F16_Manager>();
            f16._F16Prefab = Plane("F16");
            var mq9 = o.AddComponent<MQ9_Manager>();
            mq9._MQ9Prefab = Plane("MQ9");
            (managers[0], managers[1], managers[2], managers[3]) = (a10, ah64, f16, mq9);
            var ui = Fixtures.UiObject("Canvas", null);
            for (int i = 0; i < 4; i++)
            {
                managers[i].storeStatusText = status[i] = Fixtures.Label("Status" + i, ui);
                var button = new SceneObject("Call" + i);
                var flag = button.AddComponent<blink>();
                pulses[i] = button.AddComponent<Probe>();
                // The probe stands where the button's animation would be, so its Enabled state
                // shows whether the button throbs. The flags below tie button i to kind i alone.
                flag.animation = pulses[i];
                (flag.a10, flag.ah64, flag.f16, flag.mq9) = (i == 0, i == 1, i == 2, i == 3);
            }
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The probe makes a launched plane findable, and the template's name tells its kind; Aircraft
    /// relies on both. The button probes carry names such as Call0 and are not counted.
    /// </summary>
    private static Template Plane(string name) => new(name, o => o.AddComponent<Probe>());

    private static int Aircraft(int kind) => Scene.FindAll<Probe>().Count(p => p.Name == new[] { "A10", "AH64", "F16", "MQ9" }[kind]);

    private static readonly Action<SupportAircraftManager>[] Buy =
    [
        m => ((A10_Manager)m).PurchaseA10(), m => ((AH64_Manager)m).PurchaseAH64(),
        m => ((F16_Manager)m).PurchaseF16(), m => ((MQ9_Manager)m).PurchaseMQ9(),
    ];

    private static readonly Action<SupportAircraftManager>[] Call =
    [
        m => ((A10_Manager)m).CheckAvailableA10(), m => ((AH64_Manager)m).CheckAvailableAH64(),
        m => ((F16_Manager)m).CheckAvailableF16(), m => ((MQ9_Manager)m).CheckAvailableMQ9(),
    ];

    private static readonly string[] Keys = ["a10", "ah64", "f16", "mq9"];

    [Theory]
    [InlineData(0, 3000)]
    [InlineData(1, 2000)]
    [InlineData(2, 3000)]
    [InlineData(3, 2000)]
    public void Buying_takes_the_price_only_when_the_balance_covers_it(int kind, int price)
    {
        // One credit short is the closest refusal: 2999 for a price of 3000 must leave credits and
        // stock untouched.
        GameManagerTovrel.TotalCredits = price - 1;
        Buy[kind](managers[kind]);
        Assert.Equal((price - 1, 0), (GameManagerTovrel.TotalCredits, Settings.GetInt(Keys[kind])));
        host.Step();
        Assert.Equal("NOT ENOUGH CASH", status[kind].Text);

        GameManagerTovrel.TotalCredits = price;
        Buy[kind](managers[kind]);
        Assert.Equal((0, 1), (GameManagerTovrel.TotalCredits, Settings.GetInt(Keys[kind])));
        // The purchase has just emptied the balance, so it is refilled before the frame; the label
        // follows the current credits and would otherwise not read Purchase.
        GameManagerTovrel.TotalCredits = price;
        host.Step();
        Assert.Equal("Purchase", status[kind].Text);
    }

    [Theory]
    // stock, calls (seconds apart), aircraft sent, stock left
    [InlineData(0, 1, 0f, 0, 0)]
    [InlineData(1, 1, 0f, 1, 0)]
    [InlineData(1, 2, 0.3f, 1, 0)] // the second call passes the first test, and finds none left when its aircraft is due
    [InlineData(1, 3, 0.1f, 1, 0)]
    [InlineData(2, 2, 0.3f, 2, 0)]
    [InlineData(3, 2, 1.5f, 2, 1)]
    public void A_call_sends_an_aircraft_a_second_later_only_while_one_is_held_then(int stock, int calls, float apart, int sent, int left)
    {
        for (int kind = 0; kind < 4; kind++)
        {
            Settings.SetInt(Keys[kind], stock);
            host.Step();
            for (int c = 0; c < calls; c++)
            {
                // With a stock of 1 and calls 0.3 seconds apart, both calls see one held. The
                // first takes it at 1.0 second; the second falls due at 1.3, finds 0 and sends
                // nothing.
                Call[kind](managers[kind]);
                host.StepSeconds(apart);
            }
            // Longer than the one-second delay, so the last call is decided before counting, even
            // when the calls came with no time between them.
            host.StepSeconds(1.2f);
            Assert.Equal((sent, left), (Aircraft(kind), Settings.GetInt(Keys[kind])));
            Assert.Equal(sent, managers[kind].Sent);
            Assert.True(Settings.GetInt(Keys[kind]) >= 0);
        }
    }

    [Fact]
    public void A_call_with_none_held_waits_and_is_served_once_one_is_bought()
    {
        Call[2](managers[2]);
        host.StepSeconds(2f);
        Assert.Equal(0, Aircraft(2));
        GameManagerTovrel.TotalCredits = 3000;
        Buy[2](managers[2]);
        // The second runs from the purchase, not from the call made two seconds earlier: nothing
        // has come after 0.95 seconds, and the plane is there after 1.15.
        host.StepSeconds(0.95f);
        Assert.Equal(0, Aircraft(2));
        host.StepSeconds(0.2f);
        Assert.Equal((1, 0), (Aircraft(2), F16_Manager.TotalF16));
        Assert.Same(managers[2], F16_Manager.instance);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void A_call_button_throbs_while_its_kind_is_held(int held, bool on)
    {
        for (int kind = 0; kind < 4; kind++)
        {
            Settings.SetInt(Keys[kind], held);
            // The button takes up the new stock in a frame, not at the moment the setting changes.
            host.Step();
            Assert.Equal(on, pulses[kind].Enabled);
        }
    }

    [Fact]
    public void A_support_aircraft_flies_on_ahead_and_is_gone_past_its_exit()
    {
        var plane = new SceneObject("Pass");
        plane.Transform.Position = new System.Numerics.Vector3(10f, 7f, -50f);
        var flight = plane.AddComponent<SupportFlight>();
        (flight.speed, flight.exitDistance) = (40f, 100f);
        host.StepSeconds(1f);
        // At 40 units a second the plane goes from -50 to about -10 in one second; the range
        // allows for frame rounding.
        Assert.InRange(plane.Transform.Position.Z, -11f, -9f);
        Assert.Equal((10f, 7f), (plane.Transform.Position.X, plane.Transform.Position.Y));
        // After three seconds it is near 70, still short of the exit at 100; the fourth second
        // takes it to about 110 and it is removed.
        host.StepSeconds(2f);
        Assert.True(plane.Exists());
        host.StepSeconds(1f);
        Assert.False(plane.Exists());
    }
}
