/*
 * Checks selection and submit with keyboard and pad on a 3 x 3 grid of buttons. The constructor
 * builds the grid, records clicks by button name and steps a frame so that the buttons are laid
 * out. Tests then set UiSelection.Current or start without a selection, tap a key, step, and read
 * the selection or the clicks.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class SelectionTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly List<string> clicks = [];
    /// <summary>
    /// Keyed by row and column name, such as "TopLeft" or "MiddleCentre".
    /// </summary>
    private readonly Dictionary<string, Button> grid = [];
    private SceneObject canvas = null!;

    public SelectionTests()
    {
        host.LoadScene(() =>
        {
            canvas = UiBuilder.Canvas();
            string[] rows = ["Top", "Middle", "Bottom"], columns = ["Left", "Centre", "Right"];
            for (int r = 0; r < 3; r++)
            {
                for (int c = 0; c < 3; c++)
                {
                    var name = rows[r] + columns[c];
                    // Row 0 gets y = +120, which is the top because y points up, and column 0 gets
                    // x = -200. Neighbours are 40 units apart.
                    var button = UiBuilder.Button(name, canvas, new Vector2((c - 1) * 200, (1 - r) * 120), new Vector2(160, 80));
                    button.Clicked += () => clicks.Add(name);
                    grid[name] = button;
                }
            }
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.KeypadEnter)]
    public void A_submit_key_clicks_the_selected_button_once(Key key)
    {
        UiSelection.Current = grid["MiddleRight"].SceneObject;
        host.Input.Tap(key);
        // Two more frames than the tap needs, so a submit that repeated would add a second entry.
        host.Step(3);
        Assert.Equal(["MiddleRight"], clicks);
    }

    [Fact]
    public void The_pad_South_button_submits_too_but_not_a_button_that_is_locked_or_hidden()
    {
        var selected = grid["TopLeft"];
        selected.Select();
        host.Input.Tap(GamepadButton.South);
        host.Step();
        Assert.Equal(["TopLeft"], clicks);

        selected.Interactable = false;
        host.Input.Tap(Key.Enter);
        host.Step();
        // Unlocked again so that the next Enter is held back by the faded layer alone.
        selected.Interactable = true;
        var layer = UiBuilder.Layer("Faded", canvas);
        selected.Transform.SetParent(layer.Transform);
        layer.Alpha = 0f;
        // Steps before the tap so that the new parent's alpha of 0 has reached the button.
        host.Step();
        host.Input.Tap(Key.Enter);
        host.Step();
        Assert.Equal(["TopLeft"], clicks);
    }

    [Theory]
    [InlineData(Key.RightArrow, "MiddleRight")]
    [InlineData(Key.LeftArrow, "MiddleLeft")]
    [InlineData(Key.UpArrow, "TopCentre")]
    [InlineData(Key.DownArrow, "BottomCentre")]
    public void The_arrow_keys_move_the_selection_to_the_next_button_that_way(Key key, string expected)
    {
        UiSelection.Current = grid["MiddleCentre"].SceneObject;
        host.Input.Tap(key);
        host.Step();
        Assert.Equal(expected, UiSelection.Current?.Name);
        Assert.True(grid[expected].TargetGraphic!.ShowsSelection);
    }

    [Fact]
    public void Navigation_stops_at_the_edge_skips_locked_buttons_and_starts_at_the_top_left()
    {
        // With nothing selected, a direction picks the top left button and does not move on from
        // it.
        host.Input.Tap(GamepadButton.DPadDown);
        host.Step();
        Assert.Equal("TopLeft", UiSelection.Current?.Name);

        host.Input.Tap(Key.LeftArrow);
        host.Step();
        // There is no button further left, and the selection does not wrap round to the right.
        Assert.Equal("TopLeft", UiSelection.Current?.Name);

        grid["TopCentre"].Interactable = false;
        host.Input.Tap(Key.RightArrow);
        host.Step();
        // The locked TopCentre is passed over, not treated as the end of the row.
        Assert.Equal("TopRight", UiSelection.Current?.Name);
    }

    [Fact]
    public void A_selection_on_a_destroyed_object_reads_as_none()
    {
        UiSelection.Current = grid["TopLeft"].SceneObject;
        Scene.Destroy(grid["TopLeft"].SceneObject);
        host.Step();
        // Reads as null without the test clearing it, so callers do not get the destroyed object.
        Assert.Null(UiSelection.Current);
    }
}
