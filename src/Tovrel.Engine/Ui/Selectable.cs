namespace Tovrel.Engine;

/// <summary>A UI control that takes the pointer and can be the selected element: <see cref="Button"/>, <see cref="InputField"/>, <see cref="VirtualButton"/>.</summary>
/// <remarks>It tints its target graphic (by default the graphic on its own object) by its state. The pointer reaches it through
/// any graphic on its object or below it; the graphic hit first decides, so a control never takes a click meant for one on top.</remarks>
public abstract class Selectable : UiBehaviour
{
    private UiGraphic? targetGraphic;

    private protected Selectable()
    {
    }

    /// <summary>Whether the control takes input; a group above can still lock it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The tint at rest.</summary>
    public Color NormalTint { get; set; } = Color.White;

    /// <summary>The tint while the pointer is over the control.</summary>
    public Color HoverTint { get; set; } = new(0.88f, 0.88f, 0.88f);

    /// <summary>The tint while the control is pressed.</summary>
    public Color PressedTint { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>The tint while the control is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>The graphic the tint applies to.</summary>
    public UiGraphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.TintedBy == this) targetGraphic.TintedBy = null;
            targetGraphic = value;
            if (value is not null) value.TintedBy = this;
        }
    }

    /// <summary>True when the control takes input: interactable, enabled, active, and no group above forbids it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && GroupsAllowInput();

    /// <summary>True when this control's object is the selected UI element.</summary>
    public bool IsSelected => Ui.Selected == SceneObject;

    /// <summary>The state that picks the tint.</summary>
    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : Ui.Hovered != this ? SelectionState.Normal
        : Ui.Pressed == this ? SelectionState.Pressed
        : SelectionState.Hover;

    /// <summary>Makes this control's object the selected UI element.</summary>
    public void Select() => Ui.Selected = SceneObject;

    internal Color CurrentTint => State switch
    {
        SelectionState.Disabled => DisabledTint,
        SelectionState.Pressed => PressedTint,
        SelectionState.Hover => HoverTint,
        _ => NormalTint,
    };

    /// <summary>Whether keyboard navigation and a press may make this control the selected element; false for a control only the
    /// pointer reaches, such as a button of the HUD, whose keys would otherwise select it while they steer.</summary>
    public bool Navigable { get; set; } = true;

    internal virtual void PointerDown()
    {
    }

    internal virtual void PointerUp()
    {
    }

    internal virtual void PointerClick()
    {
    }

    internal virtual void Submit()
    {
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var current = Rect.Selectable;
        if (current is not null && current != this)
            throw new InvalidOperationException($"\"{Name}\" already has a {current.GetType().Name}; a UI object has one control");
        Rect.Selectable = this;
        TargetGraphic ??= Rect.Graphic;
        Ui.AddSelectable(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (Rect.Selectable == this) Rect.Selectable = null;
        Ui.RemoveSelectable(this);
    }

    private bool GroupsAllowInput()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t is UiRect { Group.Interactable: false }) return false;
        return true;
    }
}
