namespace Tovrel.Engine;

/// <summary>A named animation: tracks of keyed values and events at times, played once or looping.</summary>
/// <remarks>A clip holds no playing state, so one clip serves any number of animators.</remarks>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];

    /// <summary>A clip of <paramref name="length"/> seconds.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), $"The clip \"{name}\" needs a length of 0 or more seconds, not {length}");
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Its length in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether it starts over at its end.</summary>
    public bool Loop { get; }

    /// <summary>Its tracks.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Its events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds a track.</summary>
    public AnimationClip Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event that calls <paramref name="method"/> at <paramref name="time"/> seconds, within the clip's length.</summary>
    public AnimationClip AddEvent(float time, string method, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (!(time >= 0f && time <= Length)) throw new ArgumentOutOfRangeException(nameof(time), $"An event of the clip \"{Name}\" at {time} s lies outside its {Length} s");
        int at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new AnimationEvent(time, method, argument));
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
