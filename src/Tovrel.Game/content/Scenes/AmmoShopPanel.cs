/*
 * Build assembles the shop under the canvas and wires it to two components: an AmmoShop on a
 * stretched root object, and a Player_AmmoBox_Sale on the panel's body. The pack buttons call the
 * sale's buy methods, while the Help, Close, Shop and developer buttons call the AmmoShop's own.
 * Captions that name a key go through Hinted, which attaches a BindingHint with a pattern. The
 * canvas must already hold its HUD, because the Shop button is placed there.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The ammo shop over a run: a pack of each of the six kinds at one price, the balance, the help, and the HUD's Shop button
/// that opens it as B does. The developer's button that adds credits is there only in developer mode.</summary>
internal static class AmmoShopPanel
{
    private const float Width = 780f, Height = 470f, PackWidth = 220f, PackHeight = 104f;

    /// <summary>
    /// The table is static and exists before any sale does, so each entry takes the sale as an
    /// argument. Buy only hands back the sale's method as an Action; nothing is bought until the
    /// button runs it. The order here is the order of the grid, and the first entry gets the
    /// default selection.
    /// </summary>
    private static readonly (string Title, Func<Player_AmmoBox_Sale, int> Rounds, Func<Player_AmmoBox_Sale, Action> Buy)[] Packs =
    [
        ("Chain gun", s => s.bullet_NormalQuantity, s => s.BuyNormalBullet),
        ("Rockets", s => s.rocketQuantity, s => s.BuyRocket),
        ("Mini rockets", s => s.miniRocketQuantity, s => s.BuyMiniRocket),
        ("Cannon", s => s.canonQuantity, s => s.BuyCanon),
        ("Grenades", s => s.grenadeQuantity, s => s.BuyGrenade),
        ("Napalm", s => s.napamQuantity, s => s.BuyNapam),
    ];

    public static AmmoShop Build(SceneObject canvas, bool developer)
    {
        // The HUD lookup has no fallback, so the HUD has to be built first; a missing AmmoPanel
        // merely leaves _AmmoUICanvas null.
        var hud = canvas.Transform.Find("HUD")!.SceneObject;
        var shop = new SceneObject("AmmoShop", canvas, new UiRect()).AddComponent<AmmoShop>();
        ((UiRect)shop.Transform).Stretch();
        shop._AmmoUICanvas = hud.Transform.Find("AmmoPanel")?.SceneObject;

        var panel = UiKit.Panel(shop.SceneObject, "AmmoShopPanel", Vector2.Zero, new Vector2(Width, Height));
        panel.Color = Palette.UiBacking.WithAlpha(0.94f);
        var body = panel.SceneObject;
        // The AmmoShop component sits on this body's parent, so switching the body off leaves the
        // component itself active.
        shop._AmmoShop = body;
        var sale = body.AddComponent<Player_AmmoBox_Sale>();
        // The same constant is printed in the line under the title, which keeps the price shown
        // and the price given to the sale in step.
        sale._Cost = StoreTuning.AmmoPackCost;
        UiKit.Label(body, "Title", "Ammo shop", new Vector2(-Width / 2f + 190f, Height / 2f - 44f), new Vector2(340f, 50f), UiStyle.HeadingSize, TextAlignment.MiddleLeft, bold: true);
        // The label the sale writes the balance into sits where it looks for it.
        var balance = UiKit.Balance(body, "StoreMenu", new Vector2(Width / 2f - 190f, Height / 2f - 44f), fontSize: UiStyle.HeadingSize);
        UiKit.Label(body, "Each", $"Every pack {StoreTuning.AmmoPackCost} credits: the reserve takes what fits", new Vector2(0f, Height / 2f - 92f),
            new Vector2(Width - 60f, 28f), UiStyle.SmallSize, color: Palette.UiTextDim);

        Button? first = null;
        for (int i = 0; i < Packs.Length; i++)
        {
            var (title, rounds, buy) = Packs[i];
            // Three columns, filled row by row: i % 3 - 1 gives -1, 0 or 1, and the integer
            // division i / 3 gives the row. Napalm, i = 5, lands at x = 1 * 240 = 240 and y = 40 -
            // 1 * 122 = -82.
            var at = new Vector2((i % 3 - 1) * (PackWidth + 20f), 40f - (i / 3) * (PackHeight + 18f));
            var button = UiKit.Button(body, "Buy " + title, "", buy(sale), at, new Vector2(PackWidth, PackHeight));
            UiKit.Label(button.SceneObject, "Name", title, new Vector2(0f, 26f), new Vector2(PackWidth - 20f, 30f), UiStyle.BodySize, bold: true);
            // The quantity is read once, here, so a later change to the sale's figure would not
            // reach this label.
            UiKit.Label(button.SceneObject, "Rounds", "+" + rounds(sale), new Vector2(0f, -18f), new Vector2(PackWidth - 20f, 40f), UiStyle.HeadingSize, color: Palette.UiAccent, bold: true);
            first ??= button;
        }

        shop.defaultUIItem = first!.SceneObject;
        float bottom = -Height / 2f + 50f;
        // The developer's third button needs room, so the row moves 90 to the left: the centres
        // are then -220, 20 and 240, against -130 and 110 without it.
        float shift = developer ? -90f : 0f;
        Hinted(UiKit.Button(body, "Help", "Help  H", shop.OpenHelpPanel, new Vector2(shift - 130f, bottom), new Vector2(220f, UiStyle.ButtonHeight)).Transform.Find("Caption")!.SceneObject, "Help  {Help}");
        UiKit.Button(body, "CloseShop", "Close shop", shop.CloseAmmoShop, new Vector2(shift + 110f, bottom), new Vector2(220f, UiStyle.ButtonHeight), ButtonStyle.Primary);
        if (developer) UiKit.Button(body, "Add", "+500000", shop.AddCredits, new Vector2(shift + 330f, bottom), new Vector2(180f, UiStyle.ButtonHeight));

        var help = UiKit.Panel(body, "HelpPanel", Vector2.Zero, new Vector2(Width - 80f, Height - 80f));
        help.Color = Color.FromHex("101820F4");
        var helpText = UiKit.Label(help.SceneObject, "Text",
            "Buy ammunition here without leaving the run.\n" +
            "Each pack costs the same and goes straight to that weapon's reserve;\na full reserve keeps only what fits.\n\n" +
            "B opens the shop, H this help, C closes it.\nThe run waits while the shop is open: resume it from the pause screen.",
            new Vector2(0f, 30f), new Vector2(Width - 140f, Height - 200f), UiStyle.BodySize);
        // The sentence must match the one in the text above exactly. If only one of the two is
        // edited, Replace changes nothing and the pattern carries no placeholders for the bound
        // keys.
        Hinted(helpText.SceneObject, helpText.Text.Replace("B opens the shop, H this help, C closes it.", "{Shop} opens the shop, {Help} this help, {Close} closes it.", StringComparison.Ordinal));
        Hinted(UiKit.Button(help.SceneObject, "CloseHelp", "Close  C", shop.CloseHelpPanel, new Vector2(0f, -Height / 2f + 90f), new Vector2(220f, UiStyle.ButtonHeight), ButtonStyle.Primary)
            .Transform.Find("Caption")!.SceneObject, "Close  {Close}");
        // Only the help is switched off here; the shop's body is still active when Build returns.
        help.SceneObject.SetActive(false);
        shop.helpPanel = help.SceneObject;

        // Parented to the HUD and not to the shop's panel, so it does not vanish with the panel.
        var open = UiKit.HudButton(hud, "ShopButton", "Shop  B", shop.OpenAmmoShop, new Vector2(170f, UiStyle.ButtonHeight));
        Hinted(open.Transform.Find("Caption")!.SceneObject, "Shop  {Shop}");
        UiKit.Place((UiRect)open.Transform, new Vector2(1f, 1f), new Vector2(-16f, -132f));
        return shop;
    }

    // The key shown is the one bound now, and the pad's while a pad is plugged in.
    private static void Hinted(SceneObject label, string pattern) => label.AddComponent<BindingHint>().pattern = pattern;
}
