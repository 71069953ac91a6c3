/*
 * Assembles the loading panel in code, hands its pieces to a GameLoading component on the panel,
 * and returns that component with the panel hidden. The progress ring is a radial image over a
 * faint full ring, with a SliderValue beside the image holding the two labels and the spinner.
 */
using System.Numerics;

namespace Tovrel.Game.Content;

/// <summary>The loading screen over the landscape: a panel with a progress ring, its percentage and status, and a spinner.</summary>
internal static class StartLoading
{
    public static GameLoading Build(SceneObject canvas, MainMenu menu, UiGroup menuGroup)
    {
        var panel = UiKit.Panel(canvas, "Loading", new Vector2(0f, -150f), new Vector2(640f, 260f));
        var loading = panel.SceneObject.AddComponent<GameLoading>();
        // The faint full circle that shows the part still to go.
        var track = UiKit.Element(panel.SceneObject, "Track", new Vector2(-180f, 0f), new Vector2(180f, 180f)).AddComponent<Image>();
        track.Shape = ImageShape.Ring;
        track.RingThickness = 14f;
        track.Color = new Color(1f, 1f, 1f, 0.12f);
        track.RaycastTarget = false;
        // Same size and thickness as the track and centred on it, so the filled arc covers it
        // exactly.
        var ringImage = UiKit.Element(track.SceneObject, "Ring", Vector2.Zero, new Vector2(180f, 180f)).AddComponent<Image>();
        ringImage.Shape = ImageShape.Ring;
        ringImage.RingThickness = 14f;
        ringImage.Fill = ImageFill.Radial;
        ringImage.Color = Palette.UiAccent;
        ringImage.RaycastTarget = false;
        var ring = ringImage.SceneObject.AddComponent<SliderValue>();
        // Hung from the track at zero offset, which puts the figure in the middle of the ring.
        ring.text = UiKit.Label(track.SceneObject, "Percent", "0%", Vector2.Zero, new Vector2(160f, 60f), UiStyle.NumberSize, bold: true);
        ring.textNormal = UiKit.Label(panel.SceneObject, "Status", "Loading...", new Vector2(100f, 40f), new Vector2(380f, 50f), UiStyle.HeadingSize, bold: true);
        loading.stage = UiKit.Label(panel.SceneObject, "Stage", GameLoading.Making, new Vector2(100f, -6f), new Vector2(380f, 40f), UiStyle.SmallSize, color: Palette.UiText.WithAlpha(0.75f));
        var spinnerImage = UiKit.Element(panel.SceneObject, "Spinner", new Vector2(100f, -70f), new Vector2(64f, 64f)).AddComponent<Image>();
        spinnerImage.Shape = ImageShape.Ring;
        spinnerImage.RingThickness = 9f;
        spinnerImage.Fill = ImageFill.Radial;
        // Starts as a sliver: 0.02 of a full circle is about 7 degrees.
        spinnerImage.FillAmount = 0.02f;
        spinnerImage.Color = Palette.Marking;
        spinnerImage.RaycastTarget = false;
        spinnerImage.SceneObject.AddComponent<Loading_1>();
        // The ring and GameLoading both hold this same spinner object, so a change made through
        // one shows in the other.
        ring.progressReloader = spinnerImage.SceneObject;
        (loading.menu, loading.menuGroup, loading.ring, loading.spinner) = (menu, menuGroup, ring, spinnerImage.SceneObject);
        // Hidden last, once everything is wired. GameLoading sits on this very object, so it is
        // switched off with the panel until the object is made active.
        panel.SceneObject.SetActive(false);
        return loading;
    }
}
