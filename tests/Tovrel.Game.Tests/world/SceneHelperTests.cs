/*
 * Covers small scene components: a slider limit read from the settings, a cleaner that destroys
 * tagged objects nearby, and two kinds of switches for lists of components. Each test builds its
 * own scene and checks it right after the load or after single frames, which separates what
 * happens at set-up from what is repeated in each frame.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class SceneHelperTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_distance_target_slider_ends_at_the_stored_record()
    {
        // The record must be stored before the scene loads, since the slider is checked without
        // running a frame.
        Settings.SetFloat("RecordDistance", 1234.5f);
        Slider slider = null!;
        host.LoadScene(() =>
        {
            var o = Fixtures.UiObject("Target", null);
            slider = o.AddComponent<Slider>();
            o.AddComponent<DistnceTarget>();
        });

        Assert.Equal(1234.5f, slider.MaxValue);
    }

    [Fact]
    public void Objects_of_the_target_tag_within_the_radius_are_destroyed_every_frame()
    {
        SceneObject near = null!, far = null!, untagged = null!;
        host.LoadScene(() =>
        {
            new SceneObject("Cleaner").AddComponent<DestroyBehindPlayer>();
            // The cleaner stands at the origin, so these depths are also distances: 150 is within
            // its reach and 250 is not. The tree is nearest but has another tag, so it must
            // survive.
            near = Placed("Tank", "Enemy", new Vector3(0f, 0f, 150f));
            far = Placed("Jet", "Enemy", new Vector3(0f, 0f, 250f));
            untagged = Placed("Tree", SceneObject.Untagged, new Vector3(0f, 0f, 10f));
        });
        host.Step();
        Assert.Equal((false, true, true), (near.Exists(), far.Exists(), untagged.Exists()));

        // Brings the jet within reach and adds a boat to the side, both after the first frame.
        // Both must go in the next one, so the objects are looked up anew and the distance counts
        // in other directions than straight ahead.
        far.Transform.Position = new Vector3(0f, 0f, 199f);
        var late = Placed("Boat", "Enemy", new Vector3(-100f, 0f, 0f));
        host.Step();
        Assert.Equal((false, false, true), (far.Exists(), late.Exists(), untagged.Exists()));
    }

    [Fact]
    public void Enabling_by_section_switches_off_every_listed_component_at_set_up()
    {
        Probe[] probes = [];
        host.LoadScene(() =>
        {
            // Probes 0 to 3 are spread over the lists, with the third list left empty to show that
            // this is accepted. Probe 4 is in none and must stay enabled.
            probes = [.. Enumerable.Range(0, 5).Select(i => new SceneObject($"P{i}").AddComponent<Probe>())];
            var enabling = new SceneObject("Switches").AddComponent<EnablingBySection>();
            (enabling.section_01, enabling.section_02, enabling.section_03, enabling.section_04) = ([probes[0]], [probes[1], probes[2]], [], [probes[3]]);
        });
        host.Step();

        Assert.Equal([false, false, false, false, true], probes.Select(p => p.Enabled));
    }

    [Fact]
    public void A_section_switch_starts_off_and_then_follows_its_flag_every_frame()
    {
        Probe probe = null!;
        Section_03 section = null!;
        host.LoadScene(() =>
        {
            probe = new SceneObject("Probe").AddComponent<Probe>();
            section = new SceneObject("Switch").AddComponent<Section_03>();
            section.section_03 = [probe];
            // Set before set-up on purpose: the switch clears the flag again while loading, as the
            // check before the first frame shows.
            section.doEnable = true;
        });
        Assert.Equal((false, false), (probe.Enabled, section.doEnable));

        host.Step();
        Assert.False(probe.Enabled);
        section.doEnable = true;
        host.Step();
        Assert.True(probe.Enabled);
        // The component is switched off behind the switch's back while the flag stays true. The
        // next frame turns it on again, so the flag is applied in each frame and not only when it
        // changes.
        probe.Enabled = false;
        host.Step();
        Assert.True(probe.Enabled);
        section.doEnable = false;
        host.Step();
        Assert.False(probe.Enabled);
    }

    private static SceneObject Placed(string name, string tag, Vector3 position)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = position;
        return o;
    }
}
