namespace Tovrel.Engine;

/// <summary>How a surface looks: its colour (with alpha; below 1 it is drawn see-through) and the light it gives off.</summary>
/// <remarks>A material may be shared by many renderers; a change shows on all of them.</remarks>
public sealed class Material
{
    /// <summary>A material of <paramref name="color"/>.</summary>
    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>The surface colour, lit by the sun and the ambient light, and its opacity.</summary>
    public Color Color { get; set; }

    /// <summary>Light the surface gives off whatever the lighting (black for none); fire, flashes and tracers glow with it.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>True when the surface is drawn see-through (alpha below 1), after the opaque ones.</summary>
    public bool IsTransparent => Color.A < 1f;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Color})";
}
