namespace Tovrel.Engine;

/// <summary>A named picture made by the game's content: RGBA bytes, row by row from the top, that the backend uploads once.</summary>
public sealed class Texture
{
    /// <summary>Makes a texture of <paramref name="width"/> x <paramref name="height"/> pixels from 4 bytes (R, G, B, A) per pixel.</summary>
    public Texture(string name, int width, int height, byte[] pixels)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture \"{name}\" cannot be {width} x {height} pixels");
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture \"{name}\" of {width} x {height} pixels needs {width * height * 4} bytes, not {pixels.Length}", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>The name commands draw it by.</summary>
    public string Name { get; }

    /// <summary>The width in pixels.</summary>
    public int Width { get; }

    /// <summary>The height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels: R, G, B, A bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }
}
