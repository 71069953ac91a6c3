namespace Tovrel.Game;

/// <summary>Writes a label's text from a pattern in which "{Action}" stands for the key (or, while a pad is plugged in, the pad
/// button) bound to that action, so that hints name what actually works; written again when a binding or the pad changes.</summary>
public sealed class BindingHint : Behaviour
{
    public string pattern = "";
    private TextLabel? label;
    private int shownVersion = -1;
    private bool shownPad;

    protected override void SetUp() => label = GetComponent<TextLabel>();

    protected override void Update()
    {
        int version = Input.Bindings.Version;
        if (!label.Exists() || (version == shownVersion && Input.PadConnected == shownPad)) return;
        (shownVersion, shownPad) = (version, Input.PadConnected);
        label.Text = Fill(pattern, shownPad);
    }

    /// <summary>The pattern with each "{Action}" replaced by its binding's name; an unknown name is left as it stands.</summary>
    public static string Fill(string pattern, bool pad)
    {
        var text = pattern;
        foreach (var action in Input.Bindings.Actions) text = text.Replace("{" + action.Name + "}", action.Hint(pad), StringComparison.Ordinal);
        return text;
    }
}
