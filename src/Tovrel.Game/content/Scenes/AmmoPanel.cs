using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The HUD's ammunition panel, bottom right as the health panel is bottom left: the active weapon's name, its clip in
/// two large rolling digits over a bar, its reserve in three, and the reload ring with its percentage and words while it
/// reloads; and the rolling digits of the craft's hit points, which take the place of its health number.</summary>
internal static class AmmoPanel
{
    public const float Width = 380f, Height = 164f;

    /// <summary>How long a digit takes to roll into its place.</summary>
    private const float RollSeconds = 0.18f;

    /// <summary>How far above its place a new digit comes in from.</summary>
    private const float RollDrop = 22f;

    private static readonly Color ClipColour = Palette.UiAccent;

    /// <summary>Builds the panel into <paramref name="hud"/> and hands its parts to <paramref name="ammoUI"/>.</summary>
    public static void Build(SceneObject hud, AmmoUI ammoUI)
    {
        var panel = UiKit.Panel(hud, "AmmoPanel", Vector2.Zero, new Vector2(Width, Height));
        panel.RaycastTarget = false;
        UiKit.Place((UiRect)panel.Transform, new Vector2(1f, 0f), new Vector2(-20f, 20f));
        var body = panel.SceneObject;
        ammoUI.ammoUIPanel = body;
        ammoUI.gunName = UiKit.Label(body, "GunName", "", new Vector2(-40f, 56f), new Vector2(280f, 32f), UiStyle.BodySize, TextAlignment.MiddleLeft, Palette.UiAccent, bold: true);

        Digits(body, RollingDigits.ClipName, 2, "OnSetZeroCurrentClipAmmo", new Vector2(-118f, -2f), 40f, 64f, UiStyle.NumberSize + 16f, ClipColour);
        UiKit.Label(body, "ClipCaption", "CLIP", new Vector2(-118f, -44f), new Vector2(100f, 22f), UiStyle.SmallSize - 4f, color: Palette.UiTextDim, bold: true);
        Digits(body, RollingDigits.TotalName, 3, "OnSetZeroTotalAmmo", new Vector2(12f, -10f), 26f, 44f, UiStyle.NumberSize - 8f, Palette.UiText);
        UiKit.Label(body, "ReserveCaption", "RESERVE", new Vector2(12f, -44f), new Vector2(110f, 22f), UiStyle.SmallSize - 4f, color: Palette.UiTextDim, bold: true);
        var bar = UiKit.Bar(body, "ClipBar", new Vector2(-80f, -66f), new Vector2(240f, 10f), ClipColour);
        ammoUI.ammoSlider = bar.Slider;

        ammoUI.relodingProgress = Reload(body);
        body.AddComponent<AmmoPanelPace>().clipBar = bar.Slider;
    }

    /// <summary>Three rolling digits of the craft's hit points at <paramref name="position"/> in <paramref name="panel"/>.</summary>
    public static Counter HitPoints(SceneObject panel, Vector2 position, DamageManager_Plyer health)
    {
        var o = UiKit.Element(panel, "HitPoints", position, new Vector2(60f, 26f));
        Digits(o, RollingDigits.TotalName, 3, "OnSetZeroTotalAmmo", Vector2.Zero, 13f, 26f, UiStyle.SmallSize, Palette.UiText);
        var counter = o.AddComponent<Counter>();
        counter.damageManager = health;
        return counter;
    }

    // The reload ring on the right of the panel, hidden until the selection shows it.
    private static SceneObject Reload(SceneObject panel)
    {
        var progress = UiKit.Element(panel, "Reloading", new Vector2(128f, -2f), new Vector2(96f, 96f));
        var track = UiKit.Element(progress, "Track", Vector2.Zero, new Vector2(84f, 84f)).AddComponent<Image>();
        track.Shape = ImageShape.Ring;
        track.RingThickness = 9f;
        track.Color = new Color(1f, 1f, 1f, 0.15f);
        track.RaycastTarget = false;
        var ringObject = UiKit.Element(progress, "Ring", Vector2.Zero, new Vector2(84f, 84f));
        var ring = ringObject.AddComponent<Image>();
        ring.Shape = ImageShape.Ring;
        ring.RingThickness = 9f;
        ring.Fill = ImageFill.Radial;
        ring.Color = Palette.UiAccent;
        ring.RaycastTarget = false;
        var loading = ringObject.AddComponent<loadingtext>();
        loading.text = UiKit.Label(ringObject, "Percent", "0%", Vector2.Zero, new Vector2(70f, 30f), UiStyle.SmallSize, bold: true);
        // The words sit under the ring, right of the clip bar.
        loading.textNormal = UiKit.Label(progress, "Status", "", new Vector2(-48f, -64f), new Vector2(200f, 24f), UiStyle.SmallSize - 4f, TextAlignment.MiddleRight, Palette.UiTextDim);
        progress.SetActive(false);
        return progress;
    }

    /// <summary>A rolling counter: an object named <paramref name="name"/> with the animator whose triggers roll its digits from the
    /// leftmost changed one, the catcher its clips report to, and the labels "Text0", "Text1" (and "Text2") left to right.</summary>
    private static void Digits(SceneObject parent, string name, int count, string hiddenEvent, Vector2 position, float pitch, float height, float size, Color colour)
    {
        var o = UiKit.Element(parent, name, position, new Vector2(pitch * count, height));
        var xs = new float[count];
        for (int i = 0; i < count; i++)
        {
            xs[i] = (i - (count - 1) / 2f) * pitch;
            UiKit.Label(o, $"Text{i}", "0", new Vector2(xs[i], 0f), new Vector2(pitch + 8f, height), size, color: colour, bold: true);
        }
        o.AddComponent<Animator>().Controller = Rolls(count, hiddenEvent, xs);
        o.AddComponent<HudEventCatcher>();
    }

    /// <summary>The digits' controller: the trigger "TextNChange" rolls digit N and every one right of it in from above, fading in,
    /// and reports at once that the digits are hidden, so the new ones are written as the roll starts.</summary>
    private static AnimatorController Rolls(int count, string hiddenEvent, float[] xs)
    {
        var controller = new AnimatorController("Idle");
        for (int n = 0; n < count; n++)
        {
            var clip = new AnimationClip($"Roll{n}", RollSeconds).AddEvent(0f, hiddenEvent);
            for (int d = n; d < count; d++)
            {
                float x = xs[d];
                clip.Add(AnimationTrack.For<UiRect>($"Text{d}", static (r, v) => r.AnchoredPosition = new Vector2(v.X, v.Y),
                    (0f, new Vector3(x, RollDrop, 0f)), (RollSeconds, new Vector3(x, 0f, 0f))));
                clip.Add(AnimationTrack.For<TextLabel>($"Text{d}", static (l, a) => l.Color = l.Color.WithAlpha(a), (0f, 0f), (RollSeconds, 1f)));
            }
            controller.AddState(clip.Name, clip);
            controller.AddTransition("Idle", clip.Name, AnimatorCondition.Trigger($"Text{n}Change"));
            controller.AddTransition(clip.Name, "Idle", AnimatorCondition.ClipEnded);
        }
        return controller;
    }
}
