/*
 * Checks switching between three guns by key, wheel and direct call, and the reload indicator that
 * goes with the active gun. Load builds the arsenal, adds a listener for the switch notice and
 * runs one frame, so it has to be the first call in a test. The tests then send input or call the
 * selection and compare the active gun's name, the UI and the notice count.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class SwitchingTests : IDisposable
{
    private readonly TestEngine host = new();
    private ArsenalScene scene = null!;
    private int switchNotices;

    public void Dispose() => host.Dispose();

    private sealed class SwitchListener : Behaviour
    {
        public int Heard;

        /// <summary>
        /// Reached by its name through the engine's messages, so renaming it would leave Heard at
        /// zero.
        /// </summary>
        public void OnEasyWeaponsSwitch() => Heard++;
    }

    private void Load(bool mobile = false, int start = 0)
    {
        SwitchListener listener = null!;
        host.LoadScene(() =>
        {
            scene = ArsenalScene.Build(("bullet_normal", 100, 999), ("bullet_cannon", 100, 999), ("bullet_rocket", 100, 999));
            scene.AddGun("Chain gun", "bullet_normal", 30, 30);
            scene.AddGun("Cannon", "bullet_cannon", 8, 8);
            // The only gun given 0 as its last number. The reload test relies on it to be
            // reloading soon after loading, without a shot fired.
            scene.AddGun("Missiles", "bullet_rocket", 4, 0);
            scene.Selection._Mobile = mobile;
            scene.Selection.startingWeaponIndex = start;
            listener = scene.Craft.AddComponent<SwitchListener>();
        });
        host.Step();
        // Notices sent while the starting gun is set up are counted here, so a test can check for
        // exactly one more.
        switchNotices = listener.Heard;
        Listener = listener;
    }

    private SwitchListener Listener { get; set; } = null!;

    /// <summary>
    /// Joins the names of all active guns, so two active at once give "Chain gun,Cannon" and fail a
    /// comparison with a single name.
    /// </summary>
    private string Active => string.Join(",", scene.Guns.Where(g => g.Object.ActiveSelf).Select(g => g.Object.Name));

    /// <summary>
    /// With indexes 0 to 2, next from 2 wraps to 0 and previous from 0 wraps to 2; the last row is
    /// a plain step from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(2, "Next", "Chain gun")]
    [InlineData(0, "Preve", "Missiles")]
    [InlineData(0, "Next", "Cannon")]
    public void Switching_wraps_round_the_list_shows_the_name_and_sends_one_notice(int start, string button, string expected)
    {
        Load(start: start);
        Assert.Equal(scene.Guns[start].Object.Name, scene.Ui.gunName!.Text);
        host.Input.Tap(button == "Next" ? Key.E : Key.Q);
        host.Step(2);
        Assert.Equal(expected, Active);
        Assert.Equal(expected, scene.Ui.gunName.Text);
        Assert.Same(scene.Guns.First(g => g.Object.Name == expected).Master, scene.Selection.myGun_Master);
        Assert.Equal(switchNotices + 1, Listener.Heard);
    }

    [Theory]
    [InlineData(false, "Cannon")]
    [InlineData(true, "Chain gun")]
    public void The_wheel_switches_only_off_the_phone(bool mobile, string expected)
    {
        Load(mobile);
        host.Input.Scroll(1f);
        host.Step();
        Assert.Equal(expected, Active);
        // The key works in both modes, so it moves one gun on from wherever the wheel left off: to
        // Missiles after a scroll that counted, to Cannon after one that was ignored.
        host.Input.Tap(Key.E);
        host.Step(2);
        Assert.Equal(mobile ? "Cannon" : "Missiles", Active);
    }

    [Fact]
    public void A_weapon_that_does_not_exist_is_refused_with_a_warning()
    {
        Load();
        // The guns have indexes 0 to 2, so 3 is the first one out of range.
        scene.Selection.SetActiveWeapon(3);
        Assert.Equal("Chain gun", Active);
        Assert.Contains("Tried to switch to a weapon that does not exist.  Make sure you have all the correct weapons in your weapons array.", host.LogLines(LogLevel.Warning));
    }

    [Fact]
    public void The_reload_indicator_shows_while_the_active_gun_reloads_and_follows_its_hub()
    {
        Load(start: 2);
        host.Step(2);
        Assert.True(scene.Guns[2].Master.isReloading);
        Assert.True(scene.Ui.relodingProgress!.ActiveSelf);
        Assert.Same(scene.Guns[2].Master, scene.Ring.master);
        // Wraps from Missiles to the full chain gun, which is not reloading, so the indicator must
        // go and the ring must take the new gun's hub.
        scene.Selection.NextWeapon();
        host.Step();
        Assert.False(scene.Ui.relodingProgress.ActiveSelf);
        Assert.Same(scene.Guns[0].Master, scene.Ring.master);
    }
}
