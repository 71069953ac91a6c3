using System.Numerics;

namespace Tovrel.Engine.Tests;

/// <summary>Small UI fixtures: a canvas, and elements placed by anchors, pivot, position and size in UI units.</summary>
internal static class UiBuilder
{
    public static SceneObject Canvas(string name = "Canvas")
    {
        var canvas = new SceneObject(name, null, new UiRect());
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>An element centred on its anchor point at the middle of its parent, offset by <paramref name="position"/>.</summary>
    public static UiRect Element(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var rect = new UiRect { AnchoredPosition = position, SizeDelta = size };
        _ = new SceneObject(name, parent, rect);
        return rect;
    }

    /// <summary>A button with an image, centred at <paramref name="position"/> from the middle of its parent.</summary>
    public static Button Button(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var o = Element(name, parent, position, size).SceneObject;
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    /// <summary>A full-screen layer with a group, to fade or lock what it holds.</summary>
    public static UiGroup Layer(string name, SceneObject parent)
    {
        var rect = new UiRect();
        rect.Stretch();
        var o = new SceneObject(name, parent, rect);
        return o.AddComponent<UiGroup>();
    }

    /// <summary>The screen point at the centre of an element as last laid out.</summary>
    public static Vector2 Centre(Component c) => ((UiRect)c.Transform).ScreenRect.Center;
}
