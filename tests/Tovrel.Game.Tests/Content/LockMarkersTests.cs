/*
 * Checks the two target marker textures by reading single pixels, and that registering them lets
 * the GUI find the same textures by name. The pixel helpers index straight into the texture's byte
 * array, four bytes to a pixel.
 */
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class LockMarkersTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_markers_are_corner_brackets_clear_in_the_middle_and_the_locked_one_has_a_centre_diamond()
    {
        var candidate = LockMarkers.LockOn;
        var locked = LockMarkers.Locked;
        foreach (var t in new[] { candidate, locked })
        {
            Assert.Equal((LockMarkers.Size, LockMarkers.Size), (t.Width, t.Height));
            // Clear beside the middle of each edge, so the target shows through between the brackets.
            Assert.Equal(0, Alpha(t, LockMarkers.Size / 2, 1));
            Assert.Equal(0, Alpha(t, 1, LockMarkers.Size / 2));
        }
        // The corner and centre pixels tell the two apart: the candidate is opaque at the corner
        // and clear in the centre, the locked one the reverse.
        Assert.Equal(255, Alpha(candidate, 1, 1));
        Assert.Equal(0, Alpha(candidate, LockMarkers.Size / 2, LockMarkers.Size / 2));
        Assert.Equal(255, Alpha(locked, LockMarkers.Size / 2, LockMarkers.Size / 2));
        Assert.Equal(0, Alpha(locked, 1, 1));
        // Sampled at different places because the locked marker is already clear at its outer
        // corner.
        Assert.NotEqual(Rgb(candidate, 2, 2), Rgb(locked, 8, 8));
    }

    [Fact]
    public void Registered_the_gui_draws_them_by_name()
    {
        host.LoadScene(LockMarkers.Register);
        Assert.Same(LockMarkers.LockOn, Textures.Find(LockMarkers.LockOnName));
        Assert.Same(LockMarkers.Locked, Textures.Find(LockMarkers.LockedName));
    }

    /// <summary>
    /// Rows are Width pixels long and alpha is the fourth byte, so in a texture 64 wide the pixel
    /// (1, 1) has its alpha at (64 + 1) * 4 + 3 = 263.
    /// </summary>
    private static byte Alpha(Texture t, int x, int y) => t.Pixels[(y * t.Width + x) * 4 + 3];

    private static (byte, byte, byte) Rgb(Texture t, int x, int y)
    {
        int i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2]);
    }
}
