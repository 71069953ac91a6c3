namespace Tovrel.Game;

/// <summary>Removes its object when it passes into a trigger tagged <see cref="finishTag"/>: the clean-up boundary behind the craft.</summary>
public sealed class DestroyMe : Behaviour
{
    public string finishTag = "Finish";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(finishTag)) Scene.Destroy(SceneObject);
    }
}
