using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Keyed values over time, blended linearly between keys and held beyond them, written through a setter into a
/// component (or the transform, or the object) found by a child path from the animator's object.</summary>
/// <remarks>The setter is typed, so a track can drive any component's property, for example
/// <c>AnimationTrack.For&lt;SomeGroup&gt;("Digits", (g, v) =&gt; g.Alpha = v, (0f, 1f), (0.2f, 0f))</c>.</remarks>
public sealed class AnimationTrack
{
    private readonly float[] times;
    private readonly Vector3[] values;
    private readonly Func<SceneObject, object?> find;
    private readonly Action<object, Vector3> write;

    private AnimationTrack(string path, Type target, float[] times, Vector3[] values, Func<SceneObject, object?> find, Action<object, Vector3> write)
    {
        if (times.Length == 0) throw new ArgumentException($"The track of {target.Name} at \"{path}\" needs at least one key");
        var order = Enumerable.Range(0, times.Length).OrderBy(i => times[i]).ToArray();
        Path = path;
        TargetType = target;
        this.times = [.. order.Select(i => times[i])];
        this.values = [.. order.Select(i => values[i])];
        this.find = find;
        this.write = write;
    }

    /// <summary>The child path from the animator's object ("" for the object itself, "a/b" below it).</summary>
    public string Path { get; }

    /// <summary>What the track writes into.</summary>
    public Type TargetType { get; }

    /// <summary>The time of the last key.</summary>
    public float Length => times[^1];

    /// <summary>A track of numbers written into the <typeparamref name="T"/> at <paramref name="path"/>.</summary>
    public static AnimationTrack For<T>(string path, Action<T, float> set, params (float Time, float Value)[] keys) where T : class
    {
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(keys);
        return new(path, typeof(T), [.. keys.Select(k => k.Time)], [.. keys.Select(k => new Vector3(k.Value, 0f, 0f))], Find<T>, (o, v) => set((T)o, v.X));
    }

    /// <summary>A track of vectors written into the <typeparamref name="T"/> at <paramref name="path"/>.</summary>
    public static AnimationTrack For<T>(string path, Action<T, Vector3> set, params (float Time, Vector3 Value)[] keys) where T : class
    {
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(keys);
        return new(path, typeof(T), [.. keys.Select(k => k.Time)], [.. keys.Select(k => k.Value)], Find<T>, (o, v) => set((T)o, v));
    }

    /// <summary>A track of the local position of the object at <paramref name="path"/>.</summary>
    public static AnimationTrack LocalPosition(string path, params (float Time, Vector3 Value)[] keys) =>
        For<Transform>(path, static (t, v) => t.LocalPosition = v, keys);

    /// <summary>A track of the local scale of the object at <paramref name="path"/>.</summary>
    public static AnimationTrack LocalScale(string path, params (float Time, Vector3 Value)[] keys) =>
        For<Transform>(path, static (t, v) => t.LocalScale = v, keys);

    /// <summary>What the track writes into below <paramref name="root"/>, or null.</summary>
    internal object? Bind(SceneObject root)
    {
        var at = Path.Length == 0 ? root.Transform : root.Transform.Find(Path);
        return at is null ? null : find(at.SceneObject);
    }

    internal void Apply(object target, float time) => write(target, Evaluate(time));

    internal Vector3 Evaluate(float time)
    {
        if (time <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (time > times[i]) continue;
            float span = times[i] - times[i - 1];
            return span <= 0f ? values[i] : Vector3.Lerp(values[i - 1], values[i], (time - times[i - 1]) / span);
        }
        return values[^1];
    }

    private static object? Find<T>(SceneObject o) where T : class => o as T ?? o.Transform as T ?? o.GetComponent<T>();
}
