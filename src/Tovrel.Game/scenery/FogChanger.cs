using System.Collections;

namespace Tovrel.Game;

/// <summary>Moves the fog through its colours once, pair by pair.</summary>
public sealed class FogChanger : Behaviour
{
    public Color sampleColor;
    public float lerpDuration;
    public Color[] colors = [];

    protected override void SetUp()
    {
        StartRoutine(LerpColors());
        sampleColor = RenderSettings.FogColor;
    }

    private IEnumerator LerpColors()
    {
        // With one colour there is no pair to blend, and the fog keeps its own.
        if (colors.Length < 2) yield break;
        // Each pair gets the duration over the number of colours, not of pairs.
        float step = lerpDuration / colors.Length;
        for (int i = 0; i + 1 < colors.Length; i++)
        {
            for (float t = 0f; t < 1f; t += step > 0f ? Clock.Delta / step : 1f)
            {
                RenderSettings.FogColor = Color.Lerp(colors[i], colors[i + 1], t);
                yield return null;
            }
        }
        RenderSettings.FogColor = colors[^1];
    }
}
