using System.Numerics;

namespace Tovrel.Engine;

/// <summary>The root of a UI tree: lays its elements out in UI units on a 1280 x 720 reference, scaled to the window by its height.</summary>
/// <remarks>The canvas's own rectangle always fills the screen; its width in UI units follows the window's shape. Canvases draw
/// in hierarchy order, later ones on top; a canvas below another canvas is laid out as a plain element of it.</remarks>
public sealed class Canvas : UiBehaviour
{
    /// <summary>The width of the reference screen in UI units.</summary>
    public const float ReferenceWidth = 1280f;

    /// <summary>The height of the reference screen in UI units; the window's height always holds this many.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>Pixels per UI unit at the last layout.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>The screen's size in UI units at the last layout.</summary>
    public Vector2 Size { get; internal set; } = new(ReferenceWidth, ReferenceHeight);

    /// <inheritdoc />
    protected override void OnEnable() => Ui.AddCanvas(this);

    /// <inheritdoc />
    protected override void OnDisable() => Ui.RemoveCanvas(this);
}
