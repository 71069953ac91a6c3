namespace Tovrel.Engine;

/// <summary>The destroyed copies of templates that reuse them (<see cref="Template.ReuseCopies"/>), waiting to be handed out again.</summary>
public sealed partial class SceneGraph
{
    /// <summary>The most destroyed copies kept for one template; beyond them a copy goes for good.</summary>
    private const int MostKeptPerTemplate = 512;

    private readonly Dictionary<Template, Queue<(SceneObject Copy, long Frame)>> reusable = [];
    private int keptCopies;

    /// <summary>The number of destroyed copies kept for reuse (they are not in <see cref="ObjectCount"/>).</summary>
    public int KeptForReuse => keptCopies;

    /// <summary>Keeps the copy under <paramref name="root"/>, whose components have ended, if it is still what its build made.</summary>
    private bool TryKeep(SceneObject root, int endedCount)
    {
        if (root.BuiltFrom is not { } template || root.Built is not { } built) return false;
        if (built.Objects.Count != endedCount || !built.Matches()) return false;
        if (!reusable.TryGetValue(template, out var queue)) reusable[template] = queue = new Queue<(SceneObject, long)>();
        if (queue.Count >= MostKeptPerTemplate) return false;
        queue.Enqueue((root, engine.GameClock.Frame));
        keptCopies++;
        return true;
    }

    /// <summary>The oldest kept copy of <paramref name="template"/> that may be handed out now, or null.</summary>
    private SceneObject? TakeReusable(Template template)
    {
        if (!reusable.TryGetValue(template, out var queue) || queue.Count == 0) return null;
        var (copy, frame) = queue.Peek();
        // Everything that held the copy has seen it destroyed for a whole frame, and its sounds are done.
        if (engine.GameClock.Frame < frame + 2 || copy.Built!.Sounding()) return null;
        queue.Dequeue();
        keptCopies--;
        return copy;
    }

    /// <summary>Puts a kept copy back as built under <paramref name="parent"/>, registered and waiting for the end of the build.</summary>
    private void Revive(SceneObject root, Transform? parent)
    {
        var built = root.Built!;
        built.Restore();
        if (parent is null)
        {
            roots.Add(root);
        }
        else
        {
            ThrowIfGone(parent.SceneObject, root, "created");
            parent.ChildList.Add(root.Transform);
        }
        root.Transform.SetParentLink(parent);
        var objects = built.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            var above = o.Transform.Parent?.SceneObject;
            o.UnderConstruction = true;
            o.ActiveInHierarchy = o.ActiveSelf && (above?.ActiveInHierarchy ?? true);
            o.DestroyPending = above?.DestroyPending ?? false;
            indexes.Add(o);
            foreach (var c in o.Components) indexes.Add(c);
            liveObjects++;
        }
        constructionRoots.Add(root);
    }
}
