namespace Tovrel.Game;

/// <summary>An image that fades in while the quit confirmation's switch asks for the fade, and out otherwise.</summary>
public sealed class FadeInOut : Behaviour
{
    /// <summary>The length of a cross-fade, started afresh each frame from the alpha it has reached.</summary>
    public const float CrossFadeSeconds = 2f;

    public Image? m_Image;
    public bool m_Fading;
    public EnableDisable? enableDisable;

    protected override void SetUp()
    {
        m_Image = GetComponent<Image>();
        enableDisable = Scene.Find("areyousure_Panel")?.GetComponent<EnableDisable>();
    }

    protected override void Update()
    {
        if (m_Image is null || enableDisable is null) return;
        float target = enableDisable.fade ? 1f : 0f;
        var c = m_Image.Color;
        // A fresh 2 s fade each frame covers this frame's share of what is left.
        float step = CrossFadeSeconds > 0f ? Math.Min(1f, Clock.Delta / CrossFadeSeconds) : 1f;
        m_Image.Color = c with { A = c.A + (target - c.A) * step };
    }

    protected override void OnGui(Gui gui) => m_Fading = gui.Toggle(new Rect(0f, 0f, 100f, 30f), m_Fading, "Fade In/Out");
}
