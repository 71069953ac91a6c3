/*
 * Checks how objects and components are found by name, path, tag and type, and that searches into
 * a caller's list allocate nothing. Each test builds a small scene through LoadScene, keeps
 * references to the objects it made and compares search results with them by identity. The marker
 * types at the end exist only to be searched for, directly, through a base class or through an
 * interface.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class LookupTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Find_functions_see_active_objects_only()
    {
        SceneObject shown = null!, hidden = null!, underHidden = null!;
        host.LoadScene(() =>
        {
            // Built before its active twin with the same name and tag, so a search that ignored
            // activity would be likely to return this one.
            hidden = new SceneObject("Twin") { Tag = "Enemy" };
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
            // Active in its own right but under a hidden parent, so the searches must judge by the
            // whole hierarchy.
            underHidden = new SceneObject("Deep", hidden) { Tag = "Enemy" };
            underHidden.AddComponent<Marker>();
            shown = new SceneObject("Twin") { Tag = "Enemy" };
            shown.AddComponent<Marker>();
        });

        Assert.Same(shown, Scene.Find("Twin"));
        Assert.Null(Scene.Find("Deep"));
        Assert.Same(shown, Scene.FindWithTag("Enemy"));
        Assert.Equal([shown], Scene.FindAllWithTag("Enemy"));
        Assert.Same(shown, Scene.FindFirst<Marker>()!.SceneObject);
        Assert.Single(Scene.FindAll<Marker>());

        hidden.SetActive(true);
        // Results follow the hierarchy: the parent, its child, then the next root.
        Assert.Equal([hidden, underHidden, shown], Scene.FindAllWithTag("Enemy"));
        Assert.Equal(3, Scene.FindAll<Marker>().Count);
        Assert.Same(underHidden, Scene.Find("Deep"));
    }

    [Fact]
    public void Look_ups_follow_renames_retags_and_base_types()
    {
        SceneObject obj = null!;
        host.LoadScene(() =>
        {
            obj = new SceneObject("Before");
            obj.AddComponent<DerivedMarker>();
        });
        obj.Name = "After";
        obj.Tag = "Player";

        Assert.Null(Scene.Find("Before"));
        Assert.Same(obj, Scene.Find("After"));
        Assert.Same(obj, Scene.FindWithTag("Player"));
        // The one object built here has been retagged, so nothing may remain under the default
        // tag.
        Assert.Null(Scene.FindWithTag(SceneObject.Untagged));
        // Only a DerivedMarker was added, so these two calls succeed through its base class and
        // its interface.
        Assert.NotNull(Scene.FindFirst<Marker>());
        Assert.NotNull(Scene.FindFirst<IMarked>());
    }

    [Fact]
    public void A_path_finds_a_descendant_by_child_names()
    {
        SceneObject bar = null!;
        host.LoadScene(() =>
        {
            var popup = new SceneObject("InfoPopup");
            var countdown = new SceneObject("Countdown", popup);
            bar = new SceneObject("Progress", countdown);
        });
        Assert.Same(bar, Scene.Find("InfoPopup/Countdown/Progress"));
        Assert.Same(bar.Transform, Scene.Find("InfoPopup")!.Transform.Find("Countdown/Progress"));
        // A path has to name each level; Progress is a grandchild of InfoPopup, not a child.
        Assert.Null(Scene.Find("InfoPopup/Progress"));
    }

    [Fact]
    public void Filling_a_callers_list_with_tagged_objects_allocates_nothing()
    {
        host.LoadScene(() =>
        {
            for (int i = 0; i < 1000; i++) new SceneObject($"E{i}") { Tag = "Enemy" };
        });
        // Capacity for the full result, plus one unmeasured call, keeps list growth and first-use
        // costs out of the measurement. Clear empties the list but keeps its capacity.
        var results = new List<SceneObject>(1000);
        Scene.FindAllWithTag("Enemy", results);
        results.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Scene.FindAllWithTag("Enemy", results);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1000, results.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Gathering_the_components_of_a_subtree_into_a_callers_list_allocates_nothing()
    {
        SceneObject root = null!;
        host.LoadScene(() =>
        {
            root = new SceneObject("Root");
            // Each marker sits two levels below the root, so looking at direct children alone
            // would find none.
            for (int i = 0; i < 5; i++) new SceneObject($"Child{i}", new SceneObject($"Branch{i}", root)).AddComponent<Marker>();
        });
        var found = new List<Marker>(8);
        Assert.Equal(0, SteadyState.AllocatedBytes(() =>
        {
            found.Clear();
            root.GetComponentsInChildren(found, includeInactive: true);
            // The tree holds no DerivedMarker, so this also measures a search that comes up empty.
            _ = root.GetComponentInChildren<DerivedMarker>();
        }));
        Assert.Equal(5, found.Count);
    }

    private interface IMarked;

    private class Marker : Behaviour, IMarked;

    private sealed class DerivedMarker : Marker;
}
