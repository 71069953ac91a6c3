using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Engine;

/// <summary>The one test for "if it still exists".</summary>
public static class Existence
{
    /// <summary>False for null and for destroyed scene objects and components; true for anything else.</summary>
    public static bool Exists([NotNullWhen(true)] this object? x) => x switch
    {
        null => false,
        SceneObject o => !o.IsDestroyed,
        Component c => !c.IsDestroyed,
        _ => true,
    };
}
