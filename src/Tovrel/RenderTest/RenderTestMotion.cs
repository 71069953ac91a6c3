using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.RenderTest;

/// <summary>Starts the render test's hum and keeps its UI moving: the fills sweep, the slider swings, a square turns.</summary>
internal sealed class RenderTestMotion : Behaviour
{
    public RenderTestUi Ui { get; set; } = null!;

    public AudioSource Speaker { get; set; } = null!;

    protected override void Start()
    {
        Ui.NameField.BeginEditing();
        Speaker.Play();
    }

    protected override void Update()
    {
        float t = Clock.Time;
        // Sweeps start part-way, so that a picture of any early frame shows a partial fill.
        float sweep = (0.35f + t * 0.2f) % 1f;
        Ui.RadialCircle.FillAmount = sweep;
        Ui.RadialRing.FillAmount = 1f - sweep;
        Ui.RadialSquare.FillAmount = (sweep + 0.5f) % 1f;
        Ui.VerticalBar.FillAmount = 0.5f + 0.4f * MathF.Sin(t * 1.3f);
        Ui.Slider.Value = 0.5f + 0.45f * MathF.Sin(t * 0.9f);
        Ui.TurnedSquare.Rect.LocalEulerAngles = new Vector3(0f, 0f, 30f + t * 45f);
    }
}
