namespace Tovrel.Engine;

/// <summary>The current engine's fog and ambient light.</summary>
public static class RenderSettings
{
    private static DrawingModule Drawing => GameEngine.Current.DrawingModule;

    /// <summary>Whether distance fog is drawn.</summary>
    public static bool Fog
    {
        get => Drawing.FogEnabled;
        set => Drawing.FogEnabled = value;
    }

    /// <summary>The colour things fade into with distance.</summary>
    public static Color FogColor
    {
        get => Drawing.FogColor;
        set => Drawing.FogColor = value;
    }

    /// <summary>The distance where fog begins.</summary>
    public static float FogStart
    {
        get => Drawing.FogStart;
        set => Drawing.FogStart = value;
    }

    /// <summary>The distance where fog hides everything.</summary>
    public static float FogEnd
    {
        get => Drawing.FogEnd;
        set => Drawing.FogEnd = value;
    }

    /// <summary>The light that reaches every surface from all around.</summary>
    public static Color AmbientColor
    {
        get => Drawing.AmbientColor;
        set => Drawing.AmbientColor = value;
    }
}
