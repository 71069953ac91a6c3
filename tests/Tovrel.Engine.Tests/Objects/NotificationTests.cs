/*
 * Checks notifications, which call component methods by name, with or without an argument, on one
 * object or up through its ancestors. The listeners record what reaches them, and the tests
 * compare those records after sending. Their handlers are private, so delivery cannot depend on
 * public methods.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class NotificationTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_notification_reaches_every_component_of_the_object_enabled_or_not()
    {
        SceneObject obj = null!;
        host.LoadScene(() =>
        {
            obj = new SceneObject("Section");
            obj.AddComponent<Listener>();
            // Disabled on purpose: it must hear the same notifications as its enabled twin.
            obj.AddComponent<Listener>().Enabled = false;
            obj.AddComponent<Deaf>();
        });
        obj.SendNotification("OnSectionStarted");
        obj.SendNotification("ChangeHealth", 25f);
        // No component here has such a method, so this must pass without an exception and add
        // nothing to the records.
        obj.SendNotification("NobodyListens");

        Assert.All(obj.GetComponents<Listener>(), l => Assert.Equal(["OnSectionStarted", "ChangeHealth 25"], l.Heard));
    }

    [Fact]
    public void An_upward_notification_reaches_every_ancestor()
    {
        SceneObject leaf = null!;
        Listener root = null!, middle = null!;
        host.LoadScene(() =>
        {
            var top = new SceneObject("Top");
            root = top.AddComponent<Listener>();
            var mid = new SceneObject("Middle", top);
            middle = mid.AddComponent<Listener>();
            leaf = new SceneObject("Leaf", mid);
        });
        // The leaf has no components of its own. The call must climb past Middle, which handles
        // it, and still reach Top.
        leaf.SendNotificationUpwards("OnSectionStarted");
        Assert.Equal(["OnSectionStarted"], root.Heard);
        Assert.Equal(["OnSectionStarted"], middle.Heard);
    }

    [Fact]
    public void Sending_a_boxed_argument_again_and_again_allocates_nothing()
    {
        SceneObject leaf = null!;
        Counter counter = null!;
        host.LoadScene(() =>
        {
            var top = new SceneObject("Top");
            counter = top.AddComponent<Counter>();
            leaf = new SceneObject("Leaf", top);
        });
        // Boxed once, outside the loop; passing a float directly would box it on each call and
        // spoil the measurement.
        object power = -1f;
        Assert.Equal(0, SteadyState.AllocatedBytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                leaf.SendNotificationUpwards("ChangeHealth", power);
                // Counter has no method of this name, so the path without a receiver is measured
                // too.
                leaf.SendNotificationUpwards("OnEasyWeaponsBeaming");
            }
        }));
        // One run of the action brings the total to -100, so a lower value shows that the calls
        // arrived and that the action ran more than once.
        Assert.True(counter.Total < -100f);
    }

    private sealed class Counter : Behaviour
    {
        public float Total;

        private void ChangeHealth(float amount) => Total += amount;
    }

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        private void OnSectionStarted() => Heard.Add("OnSectionStarted");

        private void ChangeHealth(float amount) => Heard.Add($"ChangeHealth {amount}");
    }

    private sealed class Deaf : Behaviour;
}
