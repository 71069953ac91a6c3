/*
 * Drives a text field with simulated mouse, keys and typed characters, and checks its focus, its
 * text and the label that shows it. The constructor centres a 300 x 60 field in the 1280 x 720
 * window, so a click at (640, 360) lands on it. Input is queued first and takes effect in the next
 * step.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class InputFieldTests : IDisposable
{
    private readonly TestEngine host = new();
    private InputField field = null!;
    private TextLabel label = null!;

    public InputFieldTests()
    {
        host.LoadScene(() =>
        {
            var o = UiBuilder.Element("Name", UiBuilder.Canvas(), Vector2.Zero, new Vector2(300, 60)).SceneObject;
            o.AddComponent<Image>();
            field = o.AddComponent<InputField>();
            var text = new UiRect();
            text.Stretch(8f);
            // The label sits on a child because the Image already is the field's graphic, and one
            // object may not hold two.
            label = new SceneObject("Text", o, text).AddComponent<TextLabel>();
        });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_click_starts_editing_typing_goes_into_the_text_and_Enter_ends_it()
    {
        field.CharacterLimit = 5;
        host.Input.Click(new Vector2(640, 360));
        host.Step(2);
        Assert.True(field.IsFocused);
        Assert.True(label.ShowsCaret);

        // Five characters fit, so the l and the exclamation mark are dropped.
        host.Input.Type("Tovr\u00e9l!");
        host.Step();
        Assert.Equal("Tovr\u00e9", field.Text);
        host.Input.Tap(Key.Backspace);
        host.Input.Tap(Key.Backspace);
        // The tab is left out. Both backspaces act before the typed v, or the full field would
        // have refused it and ended as "Tov".
        host.Input.Type("\tv");
        host.Step();
        Assert.Equal("Tovv", label.Text);

        host.Input.Tap(Key.Enter);
        host.Step();
        Assert.False(field.IsFocused);
        Assert.False(label.ShowsCaret);
        host.Input.Type("x");
        host.Step();
        Assert.Equal("Tovv", field.Text);
    }

    [Fact]
    public void Submit_on_the_selected_field_starts_editing_and_a_press_elsewhere_ends_it()
    {
        field.Select();
        // Enter ends editing when the field is focused, so this also shows that the starting press
        // does not end it again.
        host.Input.Tap(Key.Enter);
        host.Step();
        Assert.True(field.IsFocused);

        host.Input.Click(new Vector2(10, 10));
        host.Step();
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Text_set_in_code_shows_in_the_label_within_the_limit()
    {
        field.CharacterLimit = 3;
        // Cut to the limit and passed to the label at once, without a step.
        field.Text = "12345";
        Assert.Equal("123", label.Text);
        field.Text = null!;
        Assert.Equal("", label.Text);
    }
}
