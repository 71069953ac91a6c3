/*
 * Checks the scenery components for fog, sun, visibility switch and interface clean-up in small
 * scenes built in code. Values that change over time are compared after stepping the engine, with
 * a tolerance where frame lengths matter. The switch and clean-up tests assert straight after
 * loading, so those effects must come with the load itself.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

public sealed class AtmosphereTests : IDisposable
{
    private static readonly Color A = Color.FromHex("8E6FA8"), B = Color.FromHex("F2B880"), C = Color.FromHex("BFD8EA");
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_fog_goes_a_to_b_in_a_third_of_the_duration_then_b_to_c_and_stays()
    {
        FogChanger fog = null!;
        host.LoadScene(() =>
        {
            RenderSettings.FogColor = Color.White;
            fog = new SceneObject("Fog").AddComponent<FogChanger>();
            (fog.colors, fog.lerpDuration) = ([A, B, C], 9f);
        });
        // The first colour is already sampled before any explicit step.
        Assert.Equal(A, fog.sampleColor);
        // With 9 s in all, the first leg takes 3 s, so 1.5 s is halfway from A to B and 3 s is B.
        // At 4.5 s the fog is halfway from B to C, and by 7.5 s it has to be exactly C.
        host.StepSeconds(1.5f);
        Near(Color.Lerp(A, B, 0.5f), RenderSettings.FogColor);
        host.StepSeconds(1.5f);
        Near(B, RenderSettings.FogColor);
        host.StepSeconds(1.5f);
        Near(Color.Lerp(B, C, 0.5f), RenderSettings.FogColor);
        host.StepSeconds(3f);
        Assert.Equal(C, RenderSettings.FogColor);
        host.StepSeconds(5f);
        Assert.Equal(C, RenderSettings.FogColor);
    }

    /// <summary>
    /// A blend needs two colours, so an empty array or a single entry must neither throw nor touch
    /// the scene's own fog.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void One_colour_or_none_leaves_the_fog(int count)
    {
        var own = Color.FromHex("123456");
        host.LoadScene(() =>
        {
            RenderSettings.FogColor = own;
            var fog = new SceneObject("Fog").AddComponent<FogChanger>();
            (fog.colors, fog.lerpDuration) = (count == 0 ? [] : [A], 9f);
        });
        host.StepSeconds(3f);
        Assert.Equal(own, RenderSettings.FogColor);
    }

    [Fact]
    public void The_sun_circles_the_origin_about_x_facing_it()
    {
        DayNight sun = null!;
        host.LoadScene(() =>
        {
            sun = new SceneObject("Sun").AddComponent<DayNight>();
            sun.speed = 45f;
            sun.Transform.Position = new Vector3(0f, 0f, 100f);
        });
        host.StepSeconds(2f);
        // A quarter turn about +x takes +z to -y in the left-handed world.
        var at = sun.Transform.Position;
        // Taken from the clock instead of the nominal 2 s, so frame rounding can't shift the
        // expected place. At 2 s it is 45 * 2 = 90 degrees, which puts the sun at (0, -100, 0).
        float angle = 45f * Clock.Time * MathF.PI / 180f;
        Assert.True(Vector3.Distance(new Vector3(0f, -100f * MathF.Sin(angle), 100f * MathF.Cos(angle)), at) < 0.01f, $"at {at}");
        // The direction from the sun to the origin is its negated, normalised position; a dot
        // product near 1 means Forward points that way.
        Assert.True(Vector3.Dot(sun.Transform.Forward, -Vector3.Normalize(at)) > 0.9999f);
    }

    [Fact]
    public void The_switch_shows_its_first_set_and_hides_its_second_while_enabled_and_the_other_way_round()
    {
        EnableDisable swap = null!;
        SceneObject shown = null!, hidden = null!;
        host.LoadScene(() =>
        {
            shown = new SceneObject("Shown");
            shown.SetActive(false);
            hidden = new SceneObject("Hidden");
            swap = new SceneObject("Switch").AddComponent<EnableDisable>();
            (swap.ammoUICanvas, swap._SecondGO) = ([shown], [hidden]);
        });
        Assert.Equal((true, false), (shown.ActiveSelf, hidden.ActiveSelf));
        // Disabling the component alone, with its object still active, has to reverse both sets at
        // once, without a step.
        swap.Enabled = false;
        Assert.Equal((false, true), (shown.ActiveSelf, hidden.ActiveSelf));
        Assert.False(swap.fade);
    }

    [Fact]
    public void Optimization_lets_the_pointer_through_every_image_and_label_and_the_finder_wakes_the_hidden_child()
    {
        Optimization optimization = null!;
        SceneObject child = null!;
        host.LoadScene(() =>
        {
            var canvas = new SceneObject("Canvas", null, new UiRect());
            canvas.AddComponent<Canvas>();
            new SceneObject("Image", canvas, new UiRect()).AddComponent<Image>();
            // Set explicitly, so that the false expected later is a change for the label.
            new SceneObject("Label", canvas, new UiRect()).AddComponent<TextLabel>().RaycastTarget = true;
            var parent = new SceneObject("Parent");
            child = new SceneObject("MyDisabledObject", parent);
            child.SetActive(false);
            var tools = new SceneObject("Tools");
            optimization = tools.AddComponent<Optimization>();
            tools.AddComponent<FindingAGameobject>();
        });
        // Assert.All passes on an empty collection, so the counts make sure that the image and the
        // label were really collected.
        Assert.Equal((1, 1), (optimization.uiRacastObj.Length, optimization.uiTRacastObj.Length));
        Assert.All(optimization.uiRacastObj, i => Assert.False(i.RaycastTarget));
        Assert.All(optimization.uiTRacastObj, l => Assert.False(l.RaycastTarget));
        Assert.True(child.ActiveSelf);
    }

    /// <summary>
    /// Adds up the differences of the three channels and ignores alpha. The limit of 0.03 is for
    /// the sum, about 7.6 steps of 255 shared by red, green and blue.
    /// </summary>
    private static void Near(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 0.03f, $"{actual}, expected {expected}");
}
