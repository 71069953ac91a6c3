using Tovrel.Game.Content;

namespace Tovrel.Game;

/// <summary>Makes one binding: "Press a key..." until a key or button of the slot's kind goes down (from the frame after the one that
/// asked, so the press that opened it is not taken), Escape (through the panel) cancels; a binding another slot holds already asks "Swap?" first.</summary>
public sealed class BindingPrompt : Behaviour
{
    public TextLabel? message;
    public Confirmation? conflict;
    private InputAction? action;
    private int slot;
    private int askedFrame;
    private InputBinding pending;
    private SceneObject? returnTo;

    /// <summary>True while a binding is being asked for or its conflict is being answered.</summary>
    public bool Busy => SceneObject.ActiveSelf || (conflict is { } c && c.Root.ActiveSelf);

    /// <summary>True while the conflict question is open.</summary>
    public bool Asking => conflict is { } c && c.Root.ActiveSelf;

    /// <summary>Asks for a new binding of <paramref name="target"/>'s <paramref name="targetSlot"/>.</summary>
    public void Ask(InputAction target, int targetSlot)
    {
        (action, slot, askedFrame, returnTo) = (target, targetSlot, Clock.Frame, UiSelection.Current);
        bool pad = targetSlot >= InputBindings.KeySlots;
        if (message.Exists())
            message.Text = $"{target.Label}\n\nPress {(pad ? "a pad button" : "a key or a mouse button")}\n{(pad ? "Start or Escape" : "Escape")} cancels";
        SceneObject.SetActive(true);
        UiSelection.Current = null;
    }

    /// <summary>Answers the conflict question: take the binding and give its holder the slot's old one.</summary>
    public void Swap()
    {
        conflict?.Root.SetActive(false);
        if (action is not null) Take(pending);
    }

    /// <summary>Answers the conflict question: nothing changes.</summary>
    public void Cancel()
    {
        conflict?.Root.SetActive(false);
        SceneObject.SetActive(false);
        Back();
    }

    protected override void Update()
    {
        // Escape and the pad's Start are the settings panel's to handle, and never fit a slot.
        if (action is null || Clock.Frame <= askedFrame) return;
        if (!Input.TryGetPress(slot >= InputBindings.KeySlots, out var binding) || !InputBindings.Fits(slot, binding)) return;
        SceneObject.SetActive(false);
        if (binding == action[slot])
        {
            Back();
            return;
        }
        if (Input.Bindings.Holder(binding, action, slot) is var (holder, _) && conflict is { } question)
        {
            pending = binding;
            question.Question.Text = $"{binding.DisplayName} is bound to {holder.Label} already.\nSwap the two?";
            question.Root.SetActive(true);
            UiSelection.Current = question.No.SceneObject;
            return;
        }
        Take(binding);
    }

    private void Take(InputBinding binding)
    {
        GameSettings.Current.Bind(action!, slot, binding);
        SettingsCounters.BindingsChanged++;
        Back();
    }

    private void Back()
    {
        if (returnTo.Exists() && returnTo.ActiveInHierarchy) UiSelection.Current = returnTo;
        action = null;
    }
}
