/*
 * Build lays out a fixed grid by arithmetic, top row first, from the rows StoreCatalogue.Rows
 * returns, and calls Card once for each entry. Card puts the images and labels on one element,
 * then adds the menu item component that receives the entry's item template and the button's
 * clicks. Count, price and status labels start empty here. The first card made becomes the
 * StoreMenu's default selection, and the StoreMenu is handed back to the caller.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The store: a row of cards for each kind of thing on sale, each card its picture, name, price and status, bought by a
/// click, Enter or the pad's confirm; the balance in the corner counting down as it is spent.</summary>
internal static class StoreScreen
{
    /// <summary>
    /// Four rows come to 4 x 116 + 3 x 12 = 500 units, so with GridTop at 250 the grid runs from
    /// 250 to -250, centred on the canvas. A fifth row would reach down to -378, over the buttons
    /// at -306.
    /// </summary>
    private const float CardWidth = 250f, CardHeight = 116f, Gap = 12f, HeadingWidth = 130f, Portrait = 92f, GridTop = 250f;
    private static readonly Color CardFace = Color.FromHex("ECE7DC");
    private static readonly Color PortraitBack = Color.FromHex("D8D1C2");
    private static readonly Color CardText = Color.FromHex("17212B");
    private static readonly Color CardTextDim = Color.FromHex("5B6670");

    public static StoreMenu Build(SceneObject canvas, SoundBank bank, Template standardModel)
    {
        var body = UiKit.Screen(canvas, "StoreMenu").SceneObject;
        var screen = body.AddComponent<StoreMenu>();
        UiKit.Title(body, "Title", "Store", new Vector2(0f, 312f));
        var amount = UiKit.Balance(body, "Balance", Vector2.Zero);
        // The label's parent is what gets placed, so the whole balance element moves with it:
        // pinned to the top right corner, 28 in and 24 down.
        UiKit.Place((UiRect)amount.Transform.Parent!, new Vector2(1f, 1f), new Vector2(-28f, -24f));
        GameHud.Shadowed(amount);

        var rows = StoreCatalogue.Rows(bank, standardModel);
        // Room for four cards across, whatever the rows hold: 130 + 1000 + 36 = 1166. A fifth
        // entry in a row would be placed beyond the backing's right edge.
        float gridWidth = HeadingWidth + 4f * CardWidth + 3f * Gap;
        float gridHeight = rows.Count * CardHeight + (rows.Count - 1) * Gap;
        UiKit.Panel(body, "Backing", new Vector2(0f, GridTop - gridHeight / 2f), new Vector2(gridWidth + 2f * Gap + 8f, gridHeight + 2f * Gap)).RaycastTarget = false;
        SceneObject? first = null;
        for (int row = 0; row < rows.Count; row++)
        {
            float y = GridTop - CardHeight / 2f - row * (CardHeight + Gap);
            var (heading, entries) = rows[row];
            // The heading's box ends 8 units short of the first card: its centre is at -526 and
            // its right edge at -461, while the cards start at -453.
            UiKit.Label(body, "Row " + heading, heading.ToUpperInvariant(), new Vector2(-gridWidth / 2f + HeadingWidth / 2f - 8f, y), new Vector2(HeadingWidth, 40f),
                UiStyle.SmallSize, TextAlignment.MiddleRight, Palette.UiAccent, bold: true);
            for (int column = 0; column < entries.Length; column++)
            {
                // The centres of the four columns fall at -328, -66, 196 and 458; the last card's
                // right edge is 583, exactly half the grid's width.
                float x = -gridWidth / 2f + HeadingWidth + CardWidth / 2f + column * (CardWidth + Gap);
                var card = Card(body, entries[column], new Vector2(x, y));
                // Only the very first card is kept; were there no entries at all, Back would take
                // the default selection below.
                first ??= card;
            }
        }
        var back = UiKit.Button(body, "Back", "Back", EscapeCloses.StoreBack, new Vector2(0f, -306f), new Vector2(260f, UiStyle.ButtonHeight), ButtonStyle.Primary);
        var showcase = UiKit.Button(body, "Showcase", "Showcase", ShowcaseDoor.Enter, new Vector2(gridWidth / 2f - 130f, -306f), new Vector2(260f, UiStyle.ButtonHeight));
        // The door sits on the canvas rather than on the store's body, so it does not depend on
        // the body being active.
        canvas.AddComponent<ShowcaseDoor>().button = showcase.SceneObject;
        screen.defaultUIItem = first ?? back.SceneObject;
        return screen;
    }

    private static SceneObject Card(SceneObject parent, StoreEntry entry, Vector2 position)
    {
        var o = UiKit.Element(parent, "Card " + entry.PortraitId, position, new Vector2(CardWidth, CardHeight));
        var face = o.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = UiStyle.Corner;
        face.Color = CardFace;
        var button = o.AddComponent<Button>();
        button.HoverTint = new Color(1.06f, 1.06f, 1.06f);
        button.PressedTint = new Color(0.85f, 0.85f, 0.85f);

        // Measured from the card's centre: left is -125, the text starts at -15 and is 132 wide,
        // so it ends at 117, 8 short of the card's edge.
        float left = -CardWidth / 2f, textLeft = left + Portrait + 18f, textWidth = CardWidth - Portrait - 26f, textX = textLeft + textWidth / 2f;
        var back = Picture(o, "PortraitBack", new Vector2(left + 8f + Portrait / 2f, 0f), null);
        back.Color = PortraitBack;
        // The picture starts without a texture; LazyPortrait gets only the identifier, and the
        // plain backing lies behind it at the same place and size.
        Picture(o, "Portrait", new Vector2(left + 8f + Portrait / 2f, 0f), null).SceneObject.AddComponent<LazyPortrait>().id = entry.PortraitId;
        UiKit.Label(o, "Name", entry.Title, new Vector2(textX, 36f), new Vector2(textWidth, 28f), 18f, TextAlignment.MiddleLeft, CardText, bold: true);
        UiKit.Label(o, "Line", entry.Line, new Vector2(textX, 14f), new Vector2(textWidth, 20f), 15f, TextAlignment.MiddleLeft, CardTextDim);
        UiKit.Label(o, "CostText", "PRICE", new Vector2(textLeft + 22f, -12f), new Vector2(44f, 22f), 14f, TextAlignment.MiddleLeft, CardTextDim, bold: true);
        // Takes the rest of the line after the price caption: 29 to 117, where the caption's box
        // covers -15 to 29.
        UiKit.Label(o, "CostNumber", "", new Vector2(textX + 22f, -12f), new Vector2(textWidth - 44f, 26f), UiStyle.SmallSize, TextAlignment.MiddleRight, CardText, bold: true);
        // What is held of a stocked item, on a dark tab at the foot of its picture.
        var tab = UiKit.Element(o, "CountTab", new Vector2(left + 8f + Portrait / 2f, -Portrait / 2f + 14f), new Vector2(Portrait - 16f, 22f)).AddComponent<Image>();
        tab.Shape = ImageShape.RoundedRectangle;
        // Half the tab's height of 22, which makes its ends full half circles; the badge's 13 does
        // the same for its 26.
        tab.CornerRadius = 11f;
        tab.Color = new Color(0.09f, 0.13f, 0.17f, 0.85f);
        tab.RaycastTarget = false;
        UiKit.Label(tab.SceneObject, "CountText", "", Vector2.Zero, new Vector2(Portrait - 16f, 22f), 14f, bold: true);
        var overlay = UiKit.Element(o, "DisabledOverlay", Vector2.Zero, new Vector2(CardWidth, CardHeight)).AddComponent<Image>();
        overlay.Shape = ImageShape.RoundedRectangle;
        overlay.CornerRadius = UiStyle.Corner;
        overlay.Color = new Color(0.06f, 0.09f, 0.12f, 0.35f);
        overlay.RaycastTarget = false;
        var badge = UiKit.Element(o, "StatusBadge", new Vector2(textX, -40f), new Vector2(textWidth, 26f)).AddComponent<Image>();
        badge.Shape = ImageShape.RoundedRectangle;
        badge.CornerRadius = 13f;
        badge.RaycastTarget = false;
        UiKit.Label(o, "StatusText", "", new Vector2(textX, -40f), new Vector2(textWidth, 26f), 12f, bold: true);

        // Skins get their own menu item type; both types must share the itemPrefab and Press used
        // below.
        var entryItem = entry.IsSkin ? o.AddComponent<ShipSkinMenuItem>() : o.AddComponent<ShopMenuItem>();
        entryItem.itemPrefab = entry.Item;
        button.Clicked += entryItem.Press;
        return o;
    }

    /// <summary>
    /// Takes no pointer hits, like the card's tab, overlay and badge, which leaves the card's own
    /// face as the image to be clicked.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, Vector2 position, Texture? texture)
    {
        var image = UiKit.Element(parent, name, position, new Vector2(Portrait, Portrait)).AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = 10f;
        image.Texture = texture;
        image.RaycastTarget = false;
        return image;
    }
}
