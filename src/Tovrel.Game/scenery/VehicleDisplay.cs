namespace Tovrel.Game;

/// <summary>What a showcase shows: its vehicles, one at a time. The cinematic takes them over while it runs, with this component
/// switched off.</summary>
public abstract class VehicleDisplay : Behaviour
{
    public List<SceneObject> vehicles = [];
}
