/*
 * Builds the advertising and rating objects of a scene and hands them the references they need;
 * the per-frame work is left to the components it adds. Build first puts the service components on
 * one "Ads" object, then makes the banner, the full-screen view, the share corner and the rate
 * prompt. PromotionBanner and PromotionView later read the catalogue by a creative number modulo
 * its length, so its entries can change in number as long as one remains. Buttons of the prompt
 * and the corner go through Answer, while the view's Close button calls the view itself.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The game's advertising and rating in the game scene: the service's components, the banner top-left over the main menu,
/// the full-screen promotion (between runs, and the rewarded one offered on the game-over screen), the rate prompt "Rater" at
/// scene start and the share-and-rate panel in the main menu's corner. The promotions advertise the game's own offers.</summary>
internal static class Promotions
{
    /// <summary>What the promotions advertise: a title and a line, chosen by the view's creative number.</summary>
    public static readonly (string Title, string Line)[] Catalogue =
    [
        ("DOUBLE CREDITS", "Every coin counts twice for a whole run. In the Store."),
        ("NEW SKINS", "The Scout, the Gunship and the Stealth: fly the one you like."),
        ("SHIELDS", "A bubble that soaks the hits. Raised from stock in a run."),
        ("WINGMEN", "Four of them, bought for good, flying at your side."),
        ("THE SHOWCASE", "Every model of the game, in a hangar of its own."),
    ];

    /// <summary>Builds it all under <paramref name="canvas"/>; <paramref name="mainMenu"/> gets the share-and-rate corner.</summary>
    public static void Build(SceneObject canvas, SceneObject mainMenu)
    {
        // Has no size because it only carries components. It must stay a direct child of the
        // canvas: PromotionView sits on it too and looks for the game-over offer from its parent,
        // by the path "RestartMenu/Offer".
        var ads = UiKit.Element(canvas, "Ads", Vector2.Zero, Vector2.Zero);
        // Not handed on to the banner: PromotionBanner finds it by a scene search in its own
        // Start.
        ads.AddComponent<BannerAds>();
        var interstitial = ads.AddComponent<InterstitialAdd>();
        var reward = ads.AddComponent<RewardVideo>();
        var rater = ads.AddComponent<Rater>();

        Banner(canvas);
        var view = BuildView(canvas, ads);
        view.interstitial = interstitial;
        view.reward = reward;
        ShareCorner(mainMenu);

        // The lambdas read the rater's member at the press, not now. PromotionView clicks the No
        // button on Escape and moves the selection there, so "Later" has to stay the second
        // answer.
        var prompt = UiKit.Confirmation(canvas, "Rater", "Enjoying Tovrel?\nRate it in the store.", () => Answer(rater.btnRatingRateIt), () => Answer(rater.btnRatingRemindMeLater), "Rate", "Later");
        view.ratePrompt = prompt;
    }

    /// <summary>
    /// Plays the click before the action runs, so the press is heard whatever the action goes on to
    /// do.
    /// </summary>
    private static void Answer(Action answer)
    {
        SoundManager.PlaySfx("ButtonPress");
        answer();
    }

    private static void Banner(SceneObject canvas)
    {
        var size = new Vector2(468f, 72f);
        var panel = UiKit.Panel(canvas, "AdBanner", Vector2.Zero, size);
        // The anchor (0, 1) is the top left corner; the offset moves the panel 24 units right and
        // 24 down from it.
        UiKit.Place((UiRect)panel.Transform, new Vector2(0f, 1f), new Vector2(24f, -24f));
        panel.RaycastTarget = false;
        var group = panel.SceneObject.AddComponent<UiGroup>();
        group.Interactable = false;
        // With a width of 468 the coin's centre is at -234 + 40 = -194 and its right edge at -174.
        // The labels are 360 wide around 30, so they begin at -150, clear of it.
        UiKit.CoinIcon(panel.SceneObject, "Coin", new Vector2(-size.X / 2f + 40f, 0f), 40f);
        var title = UiKit.Label(panel.SceneObject, "Title", "", new Vector2(30f, 14f), new Vector2(360f, 32f), UiStyle.BodySize, TextAlignment.MiddleLeft, Palette.UiAccent, bold: true);
        var line = UiKit.Label(panel.SceneObject, "Line", "", new Vector2(30f, -14f), new Vector2(360f, 28f), 16f, TextAlignment.MiddleLeft, Palette.UiText);
        var tag = UiKit.Label(panel.SceneObject, "Tag", "AD", new Vector2(size.X / 2f - 22f, size.Y / 2f - 14f), new Vector2(36f, 20f), 14f, color: Palette.UiTextDim, bold: true);
        tag.Bold = true;
        var banner = panel.SceneObject.AddComponent<PromotionBanner>();
        banner.group = group;
        banner.title = title;
        banner.line = line;
        // Hidden until PromotionBanner's LateUpdate raises it. That component counts an appearance
        // when alpha goes from zero to more, so a visible start would lose the first one.
        group.Alpha = 0f;
    }

    private static PromotionView BuildView(SceneObject canvas, SceneObject ads)
    {
        var panel = UiKit.Modal(canvas, "AdView", new Vector2(760f, 440f), dim: 0.7f).SceneObject;
        // The dimmed backdrop is the panel's parent. The view switches this one off and on, which
        // takes the panel with it.
        var shade = panel.Transform.Parent!.SceneObject;
        var tag = UiKit.Label(panel, "Tag", "PROMOTION", new Vector2(-130f, 186f), new Vector2(460f, 30f), UiStyle.SmallSize, TextAlignment.MiddleLeft, Palette.UiTextDim, bold: true);
        var title = UiKit.Title(panel, "Title", "", new Vector2(0f, 110f), 700f);
        var line = UiKit.Label(panel, "Line", "", new Vector2(0f, 10f), new Vector2(660f, 80f), UiStyle.HeadingSize * 0.8f);
        for (int i = 0; i < 5; i++) UiKit.CoinIcon(panel, "Coin" + i, new Vector2(-120f + 60f * i, -66f), 40f + (i == 2 ? 14f : 0f));
        var bar = UiKit.Bar(panel, "Progress", new Vector2(-90f, -160f), new Vector2(460f, UiStyle.BarHeight), Palette.UiAccent);
        var status = UiKit.Label(panel, "Status", "", new Vector2(-90f, -128f), new Vector2(460f, 30f), UiStyle.SmallSize, color: Palette.UiTextDim);
        // Placed on "Ads" and not inside the overlay, because the view deactivates the overlay in
        // its Start and must go on updating to open it again. It has to exist before the Close
        // button, whose handler is its method.
        var view = ads.AddComponent<PromotionView>();
        view.overlay = shade;
        var close = UiKit.Button(panel, "Close", "Close", view.CloseView, new Vector2(250f, -150f), new Vector2(180f, UiStyle.MenuButtonHeight), ButtonStyle.Primary);
        view.tag = tag;
        view.title = title;
        view.line = line;
        view.status = status;
        view.progress = bar.Slider;
        view.close = close;
        return view;
    }

    // Beside the rate prompt: share the game, or rate it, whenever the player likes.
    private static void ShareCorner(SceneObject mainMenu)
    {
        // Two buttons of 170 and three gaps across: one between the buttons and one at either
        // side. The button centres below, at half of 170 plus a gap from the middle, rely on this.
        var size = new Vector2(2f * 170f + UiStyle.Gap + 2f * UiStyle.Gap, UiStyle.MenuButtonHeight + 2f * UiStyle.Gap);
        var panel = UiKit.Panel(mainMenu, "ShareAndRate", Vector2.Zero, size);
        UiKit.Place((UiRect)panel.Transform, new Vector2(0f, 0f), new Vector2(24f, 24f));
        var share = panel.SceneObject.AddComponent<ShareAndRate>();
        share.notice = UiKit.Label(panel.SceneObject, "Notice", "", new Vector2(0f, size.Y / 2f + 22f), new Vector2(size.X + 80f, 30f), UiStyle.SmallSize, color: Palette.UiAccent, bold: true);
        GameHud.Shadowed(share.notice);
        var buttonSize = new Vector2(170f, UiStyle.MenuButtonHeight);
        UiKit.Button(panel.SceneObject, "Share", "Share", () => Answer(share.OnAndroidTextSharingClick), new Vector2(-(170f + UiStyle.Gap) / 2f, 0f), buttonSize);
        UiKit.Button(panel.SceneObject, "RateUs", "Rate us", () => Answer(share.RateUs), new Vector2((170f + UiStyle.Gap) / 2f, 0f), buttonSize);
    }
}
