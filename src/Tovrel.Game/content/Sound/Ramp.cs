namespace Tovrel.Game.Content;

/// <summary>A control value (an envelope, a sweep) computed every few samples and joined by straight lines in between:
/// smooth to the ear and much cheaper than computing the curve at every sample.</summary>
public struct Ramp
{
    private float value;
    private float step;

    /// <summary>The samples between two computed points.</summary>
    public const int Interval = 32;

    /// <summary>True at the samples where the next point is due.</summary>
    public static bool Due(int sample) => sample % Interval == 0;

    /// <summary>Heads for <paramref name="target"/>, to be reached <see cref="Interval"/> samples on.</summary>
    public void Toward(float target) => step = (target - value) / Interval;

    /// <summary>The value at this sample; the next call gives the next sample's.</summary>
    public float Next() => value += step;
}
