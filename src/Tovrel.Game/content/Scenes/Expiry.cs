namespace Tovrel.Game.Content;

/// <summary>Removes its object a while after it starts: for effects that nobody else cleans up.</summary>
public sealed class Expiry : Behaviour
{
    public float seconds = 1f;

    protected override void Start() => Scene.Destroy(SceneObject, seconds);
}
