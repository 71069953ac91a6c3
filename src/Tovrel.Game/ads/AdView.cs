namespace Tovrel.Game;

/// <summary>What a full-screen view is.</summary>
public enum AdViewKind { Interstitial, Rewarded }

/// <summary>One full-screen promotion on show: the scene draws it and passes real time to it; a rewarded view is complete once
/// watched for <see cref="WatchSeconds"/>, and any view ends when the player closes it or by itself a little later.</summary>
public sealed class AdView
{
    /// <summary>How long a rewarded view must be watched to earn its reward.</summary>
    public const float WatchSeconds = 4f;

    /// <summary>How long an interstitial stays up unless closed first.</summary>
    public const float InterstitialSeconds = 5f;

    /// <summary>How long a completed rewarded view stays up, unless closed first.</summary>
    public const float AfterRewardSeconds = 2f;

    private readonly Action<AdView> completed;
    private readonly Action<AdView> closed;

    internal AdView(AdViewKind kind, int creative, Action<AdView> completed, Action<AdView> closed)
    {
        Kind = kind;
        Creative = creative;
        this.completed = completed;
        this.closed = closed;
    }

    public AdViewKind Kind { get; }

    /// <summary>Which of the promotions this view shows (the scene picks it from its catalogue by this number).</summary>
    public int Creative { get; }

    /// <summary>Real seconds on show so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True once a rewarded view has been watched to the end.</summary>
    public bool Completed { get; private set; }

    public bool Closed { get; private set; }

    /// <summary>The seconds it stays up in all, unless closed first.</summary>
    public float Length => Kind == AdViewKind.Rewarded ? WatchSeconds + AfterRewardSeconds : InterstitialSeconds;

    /// <summary>Passes <paramref name="seconds"/> of real time on show.</summary>
    public void Advance(float seconds)
    {
        if (Closed) return;
        Elapsed += seconds;
        if (Kind == AdViewKind.Rewarded && !Completed && Elapsed >= WatchSeconds)
        {
            Completed = true;
            completed(this);
        }
        if (Elapsed >= Length) Close();
    }

    /// <summary>Takes the view away; a rewarded view closed before its end earns nothing.</summary>
    public void Close()
    {
        if (Closed) return;
        Closed = true;
        closed(this);
    }
}
