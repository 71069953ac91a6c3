namespace Tovrel.Game.Content;

/// <summary>The game's colours: every model, screen and effect takes its colours from here, so that they agree.</summary>
public static class Palette
{
    // Land.
    public static readonly Color Grass = Color.FromHex("6DB33F");
    public static readonly Color DarkGrass = Color.FromHex("4E8F2F");
    public static readonly Color Forest = Color.FromHex("2F6B2F");
    public static readonly Color Trunk = Color.FromHex("6B4A2B");
    public static readonly Color Sand = Color.FromHex("E3C98B");
    public static readonly Color Rock = Color.FromHex("8C8C8C");
    public static readonly Color Road = Color.FromHex("5B5B5B");
    public static readonly Color Marking = Color.FromHex("F2F2F2");

    // Water.
    public static readonly Color Water = Color.FromHex("3A8FC7");
    public static readonly Color DeepWater = Color.FromHex("2A6E9E");
    public static readonly Color Foam = Color.FromHex("CFE8F5");

    // Buildings.
    public static readonly Color Wall = Color.FromHex("E8DCC6");
    public static readonly Color Roof = Color.FromHex("C4553B");
    public static readonly Color DarkRoof = Color.FromHex("8E3B2E");

    // Sky and fog: the day, and the golden hour behind the menus (warm at the horizon, violet above).
    public static readonly Color Sky = Color.FromHex("BFD8EA");
    public static readonly Color SunsetGlow = Color.FromHex("F2B880");
    public static readonly Color SunsetDusk = Color.FromHex("8E6FA8");

    // Enemies; every one carries the red mark.
    public static readonly Color EnemyOlive = Color.FromHex("5E6B3A");
    public static readonly Color EnemyTan = Color.FromHex("B59B6A");
    public static readonly Color EnemyMark = Color.FromHex("C0392B");

    // The player's craft in its standard skin.
    public static readonly Color CraftBody = Color.FromHex("6F7F6A");
    public static readonly Color CraftAccent = Color.FromHex("FFC21A");

    // Allies (support aircraft and wingmen): grey-blue with the friendly blue-and-white roundel and amber trim, never the enemies' olive, tan and red.
    public static readonly Color AllyBody = Color.FromHex("7F93AB");
    public static readonly Color AllyDark = Color.FromHex("55667C");
    public static readonly Color AllyRoundel = Color.FromHex("1F5FBF");
    public static readonly Color AllyTrim = Color.FromHex("FFB300");

    // Powerups.
    public static readonly Color Coin = Color.FromHex("F5C518");
    public static readonly Color Hourglass = Color.FromHex("3FD0E0");
    public static readonly Color Boost = Color.FromHex("FF8C1A");
    public static readonly Color Shield = Color.FromHex("4AA3FF");

    // Effects.
    public static readonly Color Fire = Color.FromHex("FF7A1A");
    public static readonly Color Flash = Color.FromHex("FFD34D");
    public static readonly Color Smoke = Color.FromHex("3A3A3A");

    // The record beacon: a pale gold core in a soft amber beam.
    public static readonly Color BeaconCore = Color.FromHex("FFE7A8");
    public static readonly Color BeaconGlow = Color.FromHex("FFB347");

    // Screens: panels on a dark translucent backing, white text, amber accent.
    public static readonly Color UiBacking = Color.FromHex("101820CC");
    public static readonly Color UiText = Color.White;
    public static readonly Color UiAccent = Color.FromHex("FFB300");

    // Shades the models need beside the main colours, chosen to sit with them.
    public static readonly Color Glass = Color.FromHex("1E2E3A");
    public static readonly Color Metal = Color.FromHex("3B4146");
    public static readonly Color Wheat = Color.FromHex("D8B95A");
    public static readonly Color Soil = Color.FromHex("8A6A42");
    public static readonly Color Hedge = Color.FromHex("3F7D2A");
    public static readonly Color Timber = Color.FromHex("9A6B3F");
    public static readonly Color DarkSand = Color.FromHex("C9A96A");
    public static readonly Color Canvas = Color.FromHex("D9CBA8");
    public static readonly Color Window = Color.FromHex("3E5A70");
    public static readonly Color UiPanelEdge = Color.FromHex("2A3A48");
    public static readonly Color UiTextDim = Color.FromHex("A9B4BF");
    public static readonly Color Brass = Color.FromHex("C9A23A");
}
