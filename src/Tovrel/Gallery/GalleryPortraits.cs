/*
 * Lays the store's pictures out over the screen as a centred grid of captioned cards. Paint has to
 * run before the grid is first shown: it adds the pictures and one shared card texture, which
 * OnGui then draws by name behind each picture. Update only flips Shown, and OnGui reads it.
 */
using Tovrel.Engine;
using Tovrel.Game.Content;

namespace Tovrel.Gallery;

/// <summary>The store's pictures of its entries, painted when the gallery is built, shown on their cards over the gallery or
/// hidden again by P.</summary>
internal sealed class GalleryPortraits : Behaviour
{
    private const int PerRow = 7, Gap = 12, Caption = 22;
    private const string CardName = "GalleryPortraitCard";
    private static readonly GuiStyle Label = new(14f, Color.White);

    public bool Shown;

    /// <summary>Paints the pictures and their card; called while the gallery is built.</summary>
    public static void Paint()
    {
        StorePortraits.AddAll();
        // The 8 leaves a margin of 4 round the picture, with the caption strip below; OnGui works
        // out the same size again, so change both together.
        Textures.Add(Card(StorePortraits.Size + 8, StorePortraits.Size + 8 + Caption));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.P)) Shown = !Shown;
    }

    protected override void OnGui(Gui gui)
    {
        if (!Shown) return;
        var ids = StorePortraits.Ids;
        int card = StorePortraits.Size + 8;
        // Rounds up: 7 ids make one row, 8 make (8 + 6) / 7 = 2.
        int rows = (ids.Count + PerRow - 1) / PerRow;
        float left = (Screen.Width - (PerRow * card + (PerRow - 1) * Gap)) / 2f;
        float top = (Screen.Height - (rows * (card + Caption) + (rows - 1) * Gap)) / 2f;
        for (int i = 0; i < ids.Count; i++)
        {
            float x = left + i % PerRow * (card + Gap), y = top + i / PerRow * (card + Caption + Gap);
            gui.DrawTexture(new Rect(x, y, card, card + Caption), CardName);
            gui.DrawTexture(new Rect(x + 4, y + 4, StorePortraits.Size, StorePortraits.Size), StorePortraits.TextureOf(ids[i]));
            gui.Label(new Rect(x + 8, y + card, card - 8, Caption), ids[i], Label);
        }
    }

    // A dark translucent card with rounded corners, like the game's panels.
    private static Texture Card(int width, int height)
    {
        const int Radius = 10;
        var pixels = new byte[width * height * 4];
        var backing = Palette.UiBacking;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float dx = MathF.Max(0f, MathF.Max(Radius - x - 0.5f, x + 0.5f - (width - Radius)));
                float dy = MathF.Max(0f, MathF.Max(Radius - y - 0.5f, y + 0.5f - (height - Radius)));
                // One pixel of soft edge, from full at 9.5 from the corner's centre to nothing at
                // 10.5. Pixel (0, 0) is 13.4 away and stays clear; halfway along an edge the
                // distance is 9.5, so the straight sides are solid.
                float inside = Math.Clamp(Radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int o = (y * width + x) * 4;
                pixels[o] = (byte)(backing.R * 255f);
                pixels[o + 1] = (byte)(backing.G * 255f);
                pixels[o + 2] = (byte)(backing.B * 255f);
                pixels[o + 3] = (byte)(inside * 0.8f * 255f);
            }
        return new Texture(CardName, width, height, pixels);
    }
}
