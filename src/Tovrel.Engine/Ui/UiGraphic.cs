namespace Tovrel.Engine;

/// <summary>Something the UI draws: an <see cref="Image"/> or a <see cref="TextLabel"/>; one per UI object.</summary>
public abstract class UiGraphic : UiBehaviour
{
    private protected UiGraphic()
    {
    }

    /// <summary>The colour, before the tint of a control and the alpha of the groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches the pointer (also when its colour is transparent), so that what lies under it does not.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour to draw with this frame: <see cref="Color"/> times the control's tint, its alpha times the groups' alpha.</summary>
    public Color DrawColor { get; private set; }

    /// <summary>True when the control this graphic shows is the selected element, which the backend outlines.</summary>
    public bool ShowsSelection => TintedBy is { } s && s.IsSelected;

    internal Selectable? TintedBy { get; set; }

    internal void SetDrawColor(float alpha)
    {
        var c = TintedBy is null ? Color : Color * TintedBy.CurrentTint;
        DrawColor = c with { A = c.A * alpha };
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var current = Rect.Graphic;
        if (current is not null && current != this)
            throw new InvalidOperationException($"\"{Name}\" already shows a {current.GetType().Name}; a UI object has one graphic, so put the {GetType().Name} on a child");
        Rect.Graphic = this;
        if (Rect.Selectable is { TargetGraphic: null } control) control.TargetGraphic = this;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (Rect.Graphic == this) Rect.Graphic = null;
    }
}
