using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Copies of templates and scene builds: built whole and inactive, then activated.</summary>
public sealed partial class SceneGraph
{
    private readonly List<SceneObject> constructionRoots = [];
    private int buildDepth;

    /// <summary>Makes a copy of <paramref name="template"/>: built whole and inactive (or a destroyed copy of a template that
    /// reuses its copies, put back as built), placed, then activated; a build that throws is logged and its copy destroyed.</summary>
    public SceneObject Instantiate(Template template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        CopiesMade++;
        BeginBuild();
        try
        {
            if (template.ReuseCopies && TakeReusable(template) is { } reused)
            {
                Revive(reused, parent);
                Place(reused, template, position, rotation);
                return reused;
            }
            var root = new SceneObject(template.Name, parent?.SceneObject);
            try
            {
                Place(root, template, position, rotation);
                template.Build(root);
                if (template.ReuseCopies)
                {
                    root.BuiltFrom = template;
                    root.Built = BuiltState.Capture(root);
                }
            }
            catch (Exception e)
            {
                // Nothing of a half-built copy was set up; it goes at once, and the caller gets a copy that no longer exists.
                constructionRoots.Remove(root);
                Discard(root);
                engine.ReportFailure($"The template \"{template.Name}\" failed to build, and its half-built copy was destroyed", e);
            }
            return root;
        }
        finally
        {
            EndBuild();
        }
    }

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        var built = RentList();
        built.AddRange(constructionRoots);
        constructionRoots.Clear();
        foreach (var root in built) ClearConstruction(root);
        foreach (var root in built)
            if (!root.IsDestroyed) ActivateSubtree(root);
        ReturnList(built);
    }

    private static void Place(SceneObject root, Template template, Vector3? position, Quaternion? rotation)
    {
        if (position is null)
        {
            root.Transform.LocalPosition = template.Position;
            root.Transform.LocalRotation = template.Rotation;
        }
        else
        {
            root.Transform.Position = position.Value;
            root.Transform.Rotation = rotation ?? Quaternion.Identity;
        }
    }

    private void ClearConstruction(SceneObject o)
    {
        if (!o.UnderConstruction) return;
        o.UnderConstruction = false;
        foreach (var child in o.Transform.ChildList) ClearConstruction(child.SceneObject);
    }
}
