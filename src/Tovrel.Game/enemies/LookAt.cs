namespace Tovrel.Game;

/// <summary>Turns its object toward each listed object in turn, so the last one there decides.</summary>
public sealed class LookAt : Behaviour
{
    public SceneObject?[] target = [];

    protected override void Update()
    {
        foreach (var t in target)
            if (t.Exists()) Transform.LookAt(t.Transform);
    }
}
