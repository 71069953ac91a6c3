namespace Tovrel.Engine;

/// <summary>A control that runs its click handlers when it is clicked, or submitted (Enter, the pad's South button) while selected.</summary>
public sealed class Button : Selectable
{
    /// <summary>Runs on every click; each handler runs even when one before it fails.</summary>
    public event Action? Clicked;

    /// <summary>Runs the click handlers as a click does, when the button is interactable.</summary>
    public void Click()
    {
        if (!IsInteractable || Clicked is null) return;
        foreach (var handler in Clicked.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                SceneObject.Engine.ReportException(this, "a click handler", e);
            }
        }
    }

    internal override void PointerClick() => Click();

    internal override void Submit() => Click();
}
