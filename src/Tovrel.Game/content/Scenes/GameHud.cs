using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The HUD of a run (distance and record at the top centre, the balance top right, health, energy and lives bottom left,
/// the weapon and its ammunition bottom right)
/// and the red overlay of a hit.</summary>
internal static class GameHud
{
    private static readonly Color HealthColour = Color.FromHex("5BD15B");
    private static readonly Color EnergyColour = Color.FromHex("3FD0E0");
    private static readonly Color HurtColour = Color.FromHex("D2261C");
    private const float Edge = 56f;
    private const float CashPanelWidth = 300f;

    public static void Build(SceneObject canvas, Craft craft, AmmoUI ammoUI)
    {
        var body = UiKit.Screen(canvas, "HUD").SceneObject;
        body.AddComponent<HudScale>();
        body.AddComponent<HUD>();

        var panel = UiKit.Panel(body, "Distance Pnel", Vector2.Zero, new Vector2(300f, 104f));
        panel.RaycastTarget = false;
        UiKit.Place((UiRect)panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -16f));
        UiKit.Label(panel.SceneObject, "DistanceMeters", "0m", new Vector2(0f, 14f), new Vector2(280f, 60f), 52f, bold: true);
        UiKit.Label(panel.SceneObject, "RecordCaption", "BEST", new Vector2(-52f, -30f), new Vector2(80f, 28f), UiStyle.SmallSize, color: Palette.UiAccent, bold: true);
        UiKit.Label(panel.SceneObject, "RecordMeters", "0m", new Vector2(30f, -30f), new Vector2(120f, 28f), UiStyle.SmallSize, color: Palette.UiTextDim);

        // A route's code stays in sight, so that a player can pass it on.
        if (RunRoute.Chosen is { } code)
        {
            var tab = UiKit.Panel(body, "Route", Vector2.Zero, new Vector2(240f, 44f));
            tab.RaycastTarget = false;
            UiKit.Place((UiRect)tab.Transform, new Vector2(0f, 1f), new Vector2(20f, -16f));
            UiKit.Label(tab.SceneObject, "RouteCaption", "ROUTE", new Vector2(-62f, 0f), new Vector2(90f, 28f), UiStyle.SmallSize, color: Palette.UiAccent, bold: true);
            UiKit.Label(tab.SceneObject, "RouteCode", code, new Vector2(40f, 0f), new Vector2(130f, 28f), UiStyle.SmallSize, bold: true);
        }

        Balance(body);

        var status = UiKit.Panel(body, "Status", Vector2.Zero, new Vector2(380f, 164f));
        status.RaycastTarget = false;
        UiKit.Place((UiRect)status.Transform, new Vector2(0f, 0f), new Vector2(20f, 20f));
        var health = craft.Health;
        var heart = UiKit.Element(status.SceneObject, "LifeIcon", new Vector2(-158f, 56f), new Vector2(16f, 16f)).AddComponent<Image>();
        heart.Shape = ImageShape.Circle;
        heart.Color = HurtColour;
        heart.RaycastTarget = false;
        UiKit.Label(status.SceneObject, "LivesCaption", "EXTRA LIVES", new Vector2(-64f, 56f), new Vector2(160f, 26f), UiStyle.SmallSize, TextAlignment.MiddleLeft, Palette.UiTextDim, bold: true);
        craft.Lives.liefeCount = UiKit.Label(status.SceneObject, "Lives", "0", new Vector2(140f, 56f), new Vector2(80f, 26f), UiStyle.SmallSize, TextAlignment.MiddleRight, bold: true);
        GameShieldHud.Build(body, status.SceneObject);
        GameSupportHud.Build(body);
        health.healthSlider = Meter(status.SceneObject, "Health", "HEALTH", 2f, HealthColour);
        AmmoPanel.HitPoints(status.SceneObject, new Vector2(140f, 20f), health);
        // The energy drains by a fifth of a point a second: the bar tells it, a number with its fractions would only flicker.
        health.energySlider = Meter(status.SceneObject, "Energy", "ENERGY", -52f, EnergyColour);

        AmmoPanel.Build(body, ammoUI);
        MobileButtons.Build(body);

        var hurt = HurtOverlay(canvas);
        var hurtShower = craft.Master.SceneObject.AddComponent<PlayerCanvasHurt>();
        hurtShower.hurtCanvas = hurt;
        hurtShower.secondsTillHide = CombatTuning.HurtSeconds;
    }

    /// <summary>The balance top right, on a panel like the distance's: the coin and the balance large, and under them the credits
    /// of the run, which reach the balance when the run ends. The labels are the HUD's own children, laid over the panel.</summary>
    private static void Balance(SceneObject hud)
    {
        var top = new Vector2(1f, 1f);
        var panel = UiKit.Panel(hud, "Cash Pnel", Vector2.Zero, new Vector2(CashPanelWidth, 104f));
        panel.RaycastTarget = false;
        UiKit.Place((UiRect)panel.Transform, top, new Vector2(-16f, -16f));
        var coin = UiKit.CoinIcon(hud, "Coin", Vector2.Zero, 40f);
        UiKit.Place((UiRect)coin.Transform, top, new Vector2(-36f, -28f));
        var cash = UiKit.Label(hud, "CashText", "0", Vector2.Zero, new Vector2(CashPanelWidth - 80f, 60f), 48f, TextAlignment.MiddleRight, bold: true);
        UiKit.Place((UiRect)cash.Transform, top, new Vector2(-88f, -18f));
        var caption = UiKit.Label(hud, "RunCaption", "THIS RUN", Vector2.Zero, new Vector2(120f, 28f), UiStyle.SmallSize, TextAlignment.MiddleLeft, Palette.UiAccent, bold: true);
        UiKit.Place((UiRect)caption.Transform, top, new Vector2(-16f - CashPanelWidth + 24f + 120f, -80f));
        var run = UiKit.Label(hud, "RunCredits", "+0", Vector2.Zero, new Vector2(140f, 28f), UiStyle.SmallSize, TextAlignment.MiddleRight, Palette.Coin, bold: true);
        UiKit.Place((UiRect)run.Transform, top, new Vector2(-40f, -80f));
        run.SceneObject.AddComponent<RunCredits>();
    }

    /// <summary>A dark shadow under white text that stands on the bright sky.</summary>
    public static void Shadowed(TextLabel label)
    {
        label.ShadowOffset = new Vector2(2f, -2f);
        label.ShadowColor = Color.FromHex("101820A0");
    }

    /// <summary>A captioned bar from 0 to 100.</summary>
    private static Slider Meter(SceneObject panel, string name, string caption, float y, Color fill)
    {
        UiKit.Label(panel, name + "Caption", caption, new Vector2(-105f, y + 18f), new Vector2(130f, 24f), UiStyle.SmallSize, TextAlignment.MiddleLeft, Palette.UiTextDim, bold: true);
        var bar = UiKit.Bar(panel, name + "Bar", new Vector2(0f, y - 6f), new Vector2(340f, 18f), fill);
        bar.Slider.MaxValue = 100f;
        bar.Slider.Value = 100f;
        return bar.Slider;
    }

    // Red over the whole screen, deeper at the edges; built hidden, shown by a hit.
    private static SceneObject HurtOverlay(SceneObject canvas)
    {
        var group = UiKit.Screen(canvas, "HurtOverlay");
        group.Interactable = false;
        var wash = group.SceneObject.AddComponent<Image>();
        wash.Color = HurtColour.WithAlpha(0.18f);
        wash.RaycastTarget = false;
        // Top and bottom span the width; the sides fit between them, so the corners are not doubled.
        (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size)[] edges =
        [
            (new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, Edge)),
            (new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, Edge)),
            (new(0f, 0f), new(0f, 1f), new(0f, 0.5f), new(Edge, -2f * Edge)),
            (new(1f, 0f), new(1f, 1f), new(1f, 0.5f), new(Edge, -2f * Edge)),
        ];
        foreach (var (min, max, pivot, size) in edges)
        {
            var rect = new UiRect { AnchorMin = min, AnchorMax = max, Pivot = pivot, SizeDelta = size };
            var edge = new SceneObject("Edge", group.SceneObject, rect).AddComponent<Image>();
            edge.Color = HurtColour.WithAlpha(0.35f);
            edge.RaycastTarget = false;
        }
        group.SceneObject.SetActive(false);
        return group.SceneObject;
    }
}
