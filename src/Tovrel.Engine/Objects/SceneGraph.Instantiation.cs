using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Copies of templates and scene builds: built whole and inactive, then activated.</summary>
public sealed partial class SceneGraph
{
    private readonly List<SceneObject> constructionRoots = [];
    private int buildDepth;

    /// <summary>Makes a copy of <paramref name="template"/>: built whole and inactive, placed, then activated; a build that throws is logged and its copy destroyed.</summary>
    public SceneObject Instantiate(Template template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        BeginBuild();
        try
        {
            var root = new SceneObject(template.Name, parent?.SceneObject);
            try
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
                template.Build(root);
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

    private void ClearConstruction(SceneObject o)
    {
        if (!o.UnderConstruction) return;
        o.UnderConstruction = false;
        foreach (var child in o.Transform.ChildList) ClearConstruction(child.SceneObject);
    }
}
