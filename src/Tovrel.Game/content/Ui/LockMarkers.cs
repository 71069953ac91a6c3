namespace Tovrel.Game.Content;

/// <summary>The lock-on markers the guided weapons draw over targets, made in code: four amber corner brackets round a
/// candidate in the cone, and red brackets drawn in closer with a diamond at the centre round the locked target.</summary>
public static class LockMarkers
{
    /// <summary>The name the candidate's marker is drawn by.</summary>
    public const string LockOnName = "LockOn";

    /// <summary>The name the locked target's marker is drawn by.</summary>
    public const string LockedName = "Locked";

    /// <summary>The width and height of each marker in pixels.</summary>
    public const int Size = 56;

    private const int Stroke = 3;

    private static readonly Lazy<Texture> LockOnTexture = new(() => Draw(LockOnName, Palette.UiAccent, inset: 0, arm: 16, diamond: 0));
    private static readonly Lazy<Texture> LockedTexture = new(() => Draw(LockedName, Color.FromHex("FF3B2F"), inset: 6, arm: 13, diamond: 6));

    /// <summary>A candidate's marker.</summary>
    public static Texture LockOn => LockOnTexture.Value;

    /// <summary>The locked target's marker.</summary>
    public static Texture Locked => LockedTexture.Value;

    /// <summary>Adds both markers to the running game's textures, so that the GUI can draw them by name.</summary>
    public static void Register()
    {
        Textures.Add(LockOn);
        Textures.Add(Locked);
    }

    private static Texture Draw(string name, Color colour, int inset, int arm, int diamond)
    {
        var pixels = new byte[Size * Size * 4];
        var outline = Color.FromHex("101820");
        // A dark edge round every stroke keeps the marker legible over the bright sky and the sand alike.
        Paint(pixels, outline, inset, arm, diamond, grow: 1);
        Paint(pixels, colour, inset, arm, diamond, grow: 0);
        return new Texture(name, Size, Size, pixels);
    }

    private static void Paint(byte[] pixels, Color colour, int inset, int arm, int diamond, int grow)
    {
        int c = Size / 2;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                if (!Bracket(x, y, inset, arm, grow) && !(diamond > 0 && Math.Abs(x - c + 0.5f) + Math.Abs(y - c + 0.5f) <= diamond + grow)) continue;
                int i = (y * Size + x) * 4;
                pixels[i] = (byte)(colour.R * 255f);
                pixels[i + 1] = (byte)(colour.G * 255f);
                pixels[i + 2] = (byte)(colour.B * 255f);
                pixels[i + 3] = grow > 0 ? (byte)160 : (byte)255;
            }
        }
    }

    /// <summary>Whether a pixel lies on one of the four corner brackets, <paramref name="inset"/> in from the edge, each arm
    /// <paramref name="arm"/> long, thickened by <paramref name="grow"/> for the outline.</summary>
    private static bool Bracket(int x, int y, int inset, int arm, int grow)
    {
        // Fold every corner onto the top left.
        int fx = Math.Min(x, Size - 1 - x) - inset, fy = Math.Min(y, Size - 1 - y) - inset;
        bool along = fx >= -grow && fx < arm + grow && fy >= -grow && fy < Stroke + grow;
        bool down = fy >= -grow && fy < arm + grow && fx >= -grow && fx < Stroke + grow;
        return along || down;
    }
}
