namespace Tovrel.Engine;

/// <summary>Fades and locks a UI subtree: its alpha multiplies down the tree, and when not interactable no control below takes input.</summary>
public sealed class UiGroup : UiBehaviour
{
    private float alpha = 1f;

    /// <summary>The group's alpha, held to 0..1; at 0 nothing below is drawn or takes the pointer.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the controls below take the pointer and the keyboard.</summary>
    public bool Interactable { get; set; } = true;

    /// <inheritdoc />
    protected override void OnEnable() => Rect.Group = this;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (Rect.Group == this) Rect.Group = null;
    }
}
