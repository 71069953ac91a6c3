/*
 * Maps a texture's name to its uploaded copy together with the object it came from, so Get can
 * tell a repeated request from a new texture under an old name. The cache owns what it returns:
 * callers must not unload a handle, nor keep one across a later Get or Dispose.
 */
using Raylib_cs;
using Texture = Tovrel.Engine.Texture;

namespace Tovrel.Desktop;

/// <summary>The GUI's textures on the graphics card: each uploaded once, replaced when its name is given a new texture.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<string, (Texture Source, Texture2D Uploaded)> byName = new(StringComparer.Ordinal);

    /// <summary>The uploaded copy of <paramref name="texture"/>.</summary>
    public Texture2D Get(Texture texture)
    {
        if (byName.TryGetValue(texture.Name, out var entry))
        {
            // Compared by identity, so changing the pixels of the same object does not cause a new
            // upload.
            if (ReferenceEquals(entry.Source, texture)) return entry.Uploaded;
            Raylib.UnloadTexture(entry.Uploaded);
        }
        var uploaded = Upload(texture);
        byName[texture.Name] = (texture, uploaded);
        return uploaded;
    }

    public void Dispose()
    {
        foreach (var (_, uploaded) in byName.Values) Raylib.UnloadTexture(uploaded);
        byName.Clear();
    }

    private static Texture2D Upload(Texture texture)
    {
        // Pinned only for the upload, as raylib copies the pixels to the card before returning.
        // The format reads four bytes per pixel.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var uploaded = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
            return uploaded;
        }
    }
}
