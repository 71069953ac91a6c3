namespace Tovrel.Game;

/// <summary>Keeps the list of colliders inside its object's trigger, each once.</summary>
public sealed class UpdateTag : Behaviour
{
    public List<Collider> TriggerList = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TriggerList.Contains(other)) TriggerList.Add(other);
    }

    protected override void OnTriggerExit(Collider other) => TriggerList.Remove(other);
}
