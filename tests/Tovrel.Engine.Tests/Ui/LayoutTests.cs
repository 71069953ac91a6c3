/*
 * Checks where UI rectangles land on screen, how scale, rotation and alpha pass down the tree, and
 * which graphics are listed for drawing and in what order. The tests build a scene in LoadScene,
 * then step a frame, because screen rectangles, effective alphas and the graphics list are read
 * after the layout of that frame. Layout units have y pointing up, while screen rectangles are
 * measured in pixels from the top left with y pointing down. The last tests check that badly built
 * objects are refused while the scene is being built.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Columns are name, window size, anchor min and max, pivot, position, size delta and expected
    /// pixels. One unit is height / 720 pixels, so 1080 gives 1.5 whatever the width. For the wide
    /// bottom right case, the 100-unit square becomes 150 pixels and its inset 15, so x = 2560 - 15
    /// - 150 = 2395 and y = 1080 - 15 - 150 = 915. Between stretched anchors the size delta is
    /// added to the parent's size: 1280 - 40 = 1240.
    /// </summary>
    public static TheoryData<string, int, int, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> AnchorCases => new()
    {
        { "centred", 1280, 720, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(590, 335, 100, 50) },
        { "centred, 1080p", 1920, 1080, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(885, 502.5f, 150, 75) },
        { "top left", 1280, 720, new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(200, 40), new Rect(10, 20, 200, 40) },
        { "top left, wide", 2560, 1080, new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(200, 40), new Rect(15, 30, 300, 60) },
        { "bottom right", 1280, 720, new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 100), new Rect(1170, 610, 100, 100) },
        { "bottom right, wide", 2560, 1080, new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 100), new Rect(2395, 915, 150, 150) },
        { "stretched with an inset", 1280, 720, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new Rect(20, 20, 1240, 680) },
        { "stretched, wide", 2560, 1080, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new Rect(30, 30, 2500, 1020) },
        { "bar along the top", 1280, 720, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 80), new Rect(0, 0, 1280, 80) },
        { "pivot at its lower left", 1280, 720, new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(100, 50), new Rect(640, 310, 100, 50) },
        { "risen 30 units", 1280, 720, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 30), new(100, 50), new Rect(590, 305, 100, 50) },
    };

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void Screen_rectangles_follow_anchors_pivot_position_and_size_scaled_by_the_window_height(
        string name, int width, int height, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        UiRect rect = null!;
        // Set before the scene is loaded and stepped, so the layout read below is made for this
        // window.
        host.Engine.SetScreenSize(width, height);
        host.LoadScene(() =>
        {
            rect = new UiRect { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, SizeDelta = sizeDelta };
            _ = new SceneObject(name, UiBuilder.Canvas(), rect);
        });
        host.Step();

        Assert.True(rect.IsLaidOut);
        AssertRect(expected, rect.ScreenRect);
    }

    [Fact]
    public void Scale_and_turn_about_the_pivot_carry_to_children_text_size_and_hit_tests()
    {
        UiRect panel = null!, child = null!;
        host.LoadScene(() =>
        {
            panel = UiBuilder.Element("Panel", UiBuilder.Canvas(), Vector2.Zero, new Vector2(200, 100));
            child = new UiRect();
            // Fills the panel without an inset, so the child's rectangle shows the panel's own
            // transform.
            child.Stretch();
            _ = new SceneObject("Child", panel.SceneObject, child);
        });
        panel.LocalScale = new Vector3(2f, 2f, 1f);
        host.Step();
        // The 200 x 100 panel doubles about its centre at (640, 360), so its left edge is 640 -
        // 200 and its top 360 - 100.
        AssertRect(new Rect(440, 260, 400, 200), child.ScreenRect);
        Assert.Equal(2f, child.ScreenScale);

        panel.LocalScale = Vector3.One;
        panel.Rotate(new Vector3(0f, 0f, 90f));
        host.Step();
        // A positive turn runs anticlockwise with y up, and the sign flips on the screen, where y
        // points down.
        Assert.Equal(-90f, child.ScreenRotation, 3);
        Assert.Equal(new Vector2(640, 360), child.ScreenPivot);
        // Turned a quarter, the 200 x 100 panel stands 100 wide and 200 tall about the screen's centre.
        Assert.True(child.ContainsScreenPoint(new Vector2(640, 360 - 90)));
        // The turned panel reaches 50 pixels to each side of the centre, so 90 to the left is
        // outside, though it was inside before the turn.
        Assert.False(child.ContainsScreenPoint(new Vector2(640 - 90, 360)));
    }

    /// <summary>
    /// The canvas and the panel give 0.5 x 0.5 = 0.25, and the image's own alpha of 0.8 makes 0.2
    /// in the draw colour. Red, green and blue stay as they were. Had the disabled inner group
    /// counted, the product would be 0.025.
    /// </summary>
    [Fact]
    public void Group_alphas_multiply_down_the_tree_into_the_draw_colour()
    {
        Image image = null!, hidden = null!;
        UiGroup off = null!;
        host.LoadScene(() =>
        {
            var canvas = UiBuilder.Canvas();
            canvas.AddComponent<UiGroup>().Alpha = 0.5f;
            var panel = UiBuilder.Layer("Panel", canvas);
            panel.Alpha = 0.5f;
            var inner = UiBuilder.Layer("Inner", panel.SceneObject);
            off = inner;
            inner.Alpha = 0.1f;
            image = UiBuilder.Element("Image", inner.SceneObject, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Image>();
            image.Color = new Color(1f, 0.5f, 0f, 0.8f);
            var faded = UiBuilder.Layer("Faded", panel.SceneObject);
            faded.Alpha = 0f;
            hidden = UiBuilder.Element("Hidden", faded.SceneObject, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Image>();
        });
        // A disabled group fades nothing.
        off.Enabled = false;
        host.Step();

        Assert.Equal(0.25f, image.Rect.EffectiveAlpha, 5);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.2f), image.DrawColor);
        Assert.Equal(0f, hidden.Rect.EffectiveAlpha);
        // A graphic with an effective alpha of 0 is left out of the list altogether, not drawn
        // transparent.
        Assert.DoesNotContain(hidden, host.Engine.UiModule.Graphics);
        Assert.Contains(image, host.Engine.UiModule.Graphics);
    }

    [Fact]
    public void Graphics_are_listed_in_hierarchy_order_canvas_after_canvas_whatever_order_they_were_made_in()
    {
        var names = new List<string>();
        host.LoadScene(() =>
        {
            var first = new SceneObject("First", null, new UiRect());
            var second = new SceneObject("Second", null, new UiRect());
            // The canvases are added in the reverse of their objects' order, and the images below
            // likewise from last to first, so a list kept in order of creation would fail.
            second.AddComponent<Canvas>();
            first.AddComponent<Canvas>();
            var back = UiBuilder.Element("Back", first, Vector2.Zero, new Vector2(50, 50)).SceneObject;
            var front = UiBuilder.Element("Front", first, Vector2.Zero, new Vector2(50, 50)).SceneObject;
            var onFront = UiBuilder.Element("OnFront", front, Vector2.Zero, new Vector2(50, 50)).SceneObject;
            var top = UiBuilder.Element("Top", second, Vector2.Zero, new Vector2(50, 50)).SceneObject;
            foreach (var o in new[] { top, onFront, front, back }) o.AddComponent<Image>();
            var inactive = UiBuilder.Element("Inactive", first, Vector2.Zero, new Vector2(50, 50)).SceneObject;
            inactive.AddComponent<Image>();
            // Switched off after its Image was added, so the list has to leave out a graphic that
            // exists but is inactive.
            inactive.SetActive(false);
        });
        host.Step();

        // A parent comes before its children and siblings follow in order, so OnFront comes after
        // Front, and the second canvas after the whole of the first.
        Assert.Equal(["Back", "Front", "OnFront", "Top"], host.Engine.UiModule.Graphics.Select(g => g.Name));
    }

    [Fact]
    public void A_UI_component_on_an_object_without_a_UI_rectangle_is_refused_with_its_name()
    {
        // The exception leaves through LoadScene, and its message must name both the object and
        // the missing UiRect so that the faulty setup can be found.
        var e = Assert.Throws<InvalidOperationException>(() => host.LoadScene(() => new SceneObject("Plain").AddComponent<Image>()));
        Assert.Contains("\"Plain\"", e.Message);
        Assert.Contains("UiRect", e.Message);
    }

    [Fact]
    public void A_second_graphic_on_one_object_is_refused()
    {
        var e = Assert.Throws<InvalidOperationException>(() => host.LoadScene(() =>
        {
            var o = UiBuilder.Element("Both", UiBuilder.Canvas(), Vector2.Zero, new Vector2(10, 10)).SceneObject;
            // Image and TextLabel are both graphics, so the second AddComponent is the one that
            // throws.
            o.AddComponent<Image>();
            o.AddComponent<TextLabel>();
        }));
        Assert.Contains("\"Both\"", e.Message);
    }

    /// <summary>
    /// Compares to two decimals, since scaled and turned edges are float results that need not
    /// match exactly.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
