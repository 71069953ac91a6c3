using Tovrel.Engine;

namespace Tovrel.RenderTest;

/// <summary>The render test's immediate-mode GUI, top left: a label, a toggle that turns the fog off and on, a button that
/// plays the chime, and a texture (the palette as a strip).</summary>
internal sealed class RenderTestGui : Behaviour
{
    private const string PaletteTexture = "Render test palette";
    private static readonly string[] Palette = ["6DB33F", "E3C98B", "3A8FC7", "C4553B", "5E6B3A", "FFC21A", "3FD0E0", "FF8C1A"];
    private static readonly GuiStyle Caption = new(15f, Color.FromHex("101820"));

    public Action OnButton { get; set; } = () => { };

    protected override void SetUp() => Textures.Add(MakePalette());

    protected override void OnGui(Gui gui)
    {
        gui.Label(new Rect(16, 14, 260, 20), "Immediate-mode GUI", Caption);
        RenderSettings.Fog = gui.Toggle(new Rect(16, 40, 160, 24), RenderSettings.Fog, "Fog");
        if (gui.Button(new Rect(16, 72, 160, 30), "Chime")) OnButton();
        gui.DrawTexture(new Rect(16, 112, 160, 20), PaletteTexture);
    }

    private static Texture MakePalette()
    {
        const int Width = 64, Height = 8;
        var pixels = new byte[Width * Height * 4];
        for (int x = 0; x < Width; x++)
        {
            var c = Color.FromHex(Palette[x * Palette.Length / Width]);
            for (int y = 0; y < Height; y++)
            {
                int i = (y * Width + x) * 4;
                pixels[i] = (byte)(c.R * 255);
                pixels[i + 1] = (byte)(c.G * 255);
                pixels[i + 2] = (byte)(c.B * 255);
                pixels[i + 3] = 255;
            }
        }
        return new Texture(PaletteTexture, Width, Height, pixels);
    }
}
