namespace Tovrel.Game;

/// <summary>A slot's button on the controls page: it shows the binding in its slot and, pressed, asks for a new one.</summary>
public sealed class BindingCell : Behaviour
{
    public string actionName = "";
    public int slot;
    public TextLabel? caption;
    private int shownVersion = -1;

    public InputAction Action => Input.Bindings.Find(actionName) ?? throw new InvalidOperationException($"There is no action \"{actionName}\"");

    protected override void Update()
    {
        if (!caption.Exists() || shownVersion == Input.Bindings.Version) return;
        shownVersion = Input.Bindings.Version;
        caption.Text = Action[slot].DisplayName;
    }
}
