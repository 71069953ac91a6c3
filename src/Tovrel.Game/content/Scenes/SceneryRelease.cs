namespace Tovrel.Game.Content;

/// <summary>Hands the moving things on a block back to their templates' stores when the block goes: a copy is kept for reuse only
/// when it is destroyed by itself, not as part of the block.</summary>
public sealed class SceneryRelease : Behaviour
{
    public List<SceneObject> things = new(4);

    // The block's own components end before what stands under it, so the things are out of it in time.
    protected override void OnDestroy()
    {
        foreach (var thing in things)
        {
            if (!thing.Exists() || thing.Transform.Parent != Transform) continue;
            thing.Transform.SetParent(null, keepWorldPose: true);
            Scene.Destroy(thing);
        }
        things.Clear();
    }
}
