using Tovrel.Engine;
using Tovrel.Game;

namespace Tovrel;

/// <summary>Which section of the world is in view, for --stats: read from the level manager after every frame.</summary>
/// <remarks>A section makes its rows at the horizon, so what the camera sees lags the section being made: a frame counts for
/// the section whose rows lie halfway to the horizon.</remarks>
internal sealed class WorldSections
{
    private const int Kept = 8;

    private readonly (float Start, string Name)[] started = new (float, string)[Kept];
    private LevelManagerBase? level;
    private int count;
    private int made = -1;
    private float lastDistance;

    /// <summary>The name of the section in view, or null in a scene without a level.</summary>
    public string? Current { get; private set; }

    /// <summary>Reads the level after a frame.</summary>
    public void Sample()
    {
        var manager = GameManagerTovrel.instance;
        LevelManagerBase? current = manager.Exists() ? manager.levelManager : null;
        var sectionsOf = current.Exists() ? current!.levelSections : null;
        if (current is null || sectionsOf is not { Length: > 0 })
        {
            Current = null;
            level = null;
            return;
        }
        float distance = current.TotalDistance;
        // A new scene or a new run starts the world afresh: the new section fills the view at once.
        if (!ReferenceEquals(current, level) || distance < lastDistance)
        {
            level = current;
            count = 0;
            made = -1;
        }
        lastDistance = distance;
        int section = Math.Clamp(current.currentSection, 0, sectionsOf.Length - 1);
        if (section != made)
        {
            Started(count == 0 ? float.NegativeInfinity : distance, sectionsOf[section].Name);
            made = section;
        }
        float inView = distance - current.horizonDist / 2f;
        Current = started[0].Name;
        for (int i = count - 1; i >= 0; i--)
        {
            if (started[i].Start > inView) continue;
            Current = started[i].Name;
            break;
        }
    }

    private void Started(float distance, string name)
    {
        if (count == Kept)
        {
            Array.Copy(started, 1, started, 0, Kept - 1);
            count--;
        }
        started[count++] = (distance, name);
    }
}
