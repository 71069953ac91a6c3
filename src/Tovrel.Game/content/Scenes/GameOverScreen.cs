using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The game-over screen "RestartMenu": the run's distance against the record (or the new record on its own panel), the
/// credits earned, and the way on. Both buttons reload the scene, because a dead craft has lost its parts.</summary>
internal static class GameOverScreen
{
    public static void Build(SceneObject canvas)
    {
        var body = UiKit.Screen(canvas, "RestartMenu").SceneObject;
        body.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.3f);
        var screen = body.AddComponent<RestartMenu>();
        UiKit.Title(body, "Title", "Game over", new Vector2(0f, 230f));
        UiKit.Panel(body, "Backing", new Vector2(0f, 40f), new Vector2(620f, 250f));

        var normal = UiKit.Element(body, "NormalScreen", new Vector2(0f, 80f), new Vector2(560f, 150f));
        normal.AddComponent<UiGroup>();
        Row(normal, "Distance", "DistanceMeters", 36f, Palette.UiText);
        Row(normal, "Record", "RecordMeters", -30f, Palette.UiAccent);

        var record = UiKit.Element(body, "NewRecordScreen", new Vector2(0f, 80f), new Vector2(560f, 150f));
        record.AddComponent<UiGroup>();
        UiKit.Label(record, "Caption", "NEW RECORD!", new Vector2(0f, 44f), new Vector2(520f, 50f), UiStyle.HeadingSize, color: Palette.UiAccent, bold: true);
        UiKit.Label(record, "NewRecordMeters", "0m", new Vector2(0f, -22f), new Vector2(400f, 70f), 64f, bold: true);

        UiKit.Label(body, "RunPlace", "", new Vector2(0f, 2f), new Vector2(560f, 36f), UiStyle.BodySize, color: Palette.UiAccent);
        UiKit.Label(body, "CreditCaption", "Credits earned", new Vector2(-110f, -40f), new Vector2(260f, 40f), UiStyle.BodySize, TextAlignment.MiddleLeft, Palette.UiTextDim);
        UiKit.CoinIcon(body, "Coin", new Vector2(70f, -40f), 34f);
        UiKit.Label(body, "CreditScore", "0", new Vector2(170f, -40f), new Vector2(160f, 52f), UiStyle.NumberSize, bold: true);

        // Between two runs comes an interstitial now and then, before the way on is taken.
        var buttons = UiKit.ButtonColumn(body, new Vector2(0f, -150f),
            ("PlayAgain", "Play again", () => PromotionView.BetweenRuns(PlayAgain.Now)),
            ("MainMenu", "Main menu", () => PromotionView.BetweenRuns(() => GameManagerTovrel.instance.RestartCurrentScene())));
        screen.defaultUIItem = buttons[0].SceneObject;
        GameScreens.CornerBalance(body);
        // Shown only while a rewarded promotion is ready.
        var offer = UiKit.Button(body, "Offer", $"+{AdTuning.RewardCredits} credits", PromotionView.TakeOffer, new Vector2(0f, -310f), new Vector2(UiStyle.ButtonWidth, UiStyle.MenuButtonHeight));
        UiKit.CoinIcon(offer.SceneObject, "Coin", new Vector2(-UiStyle.ButtonWidth / 2f + 40f, 0f), 34f);
        offer.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Names the caption after the value, so "DistanceMeters" gets "DistanceMetersCaption"; y is
    /// measured within the panel.
    /// </summary>
    private static void Row(SceneObject panel, string caption, string valueName, float y, Color valueColour)
    {
        UiKit.Label(panel, valueName + "Caption", caption, new Vector2(-120f, y), new Vector2(240f, 56f), UiStyle.HeadingSize, TextAlignment.MiddleLeft, Palette.UiTextDim);
        UiKit.Label(panel, valueName, "0m", new Vector2(130f, y), new Vector2(220f, 60f), UiStyle.NumberSize, color: valueColour, bold: true);
    }
}
