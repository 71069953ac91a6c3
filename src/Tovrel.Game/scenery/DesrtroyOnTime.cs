namespace Tovrel.Game;

/// <summary>Ends its object <see cref="destroyTime"/> seconds of game time after each time it is enabled (0: at the end of the
/// frame): for effects that nobody else cleans up, whether made anew or handed out again.</summary>
public sealed class DesrtroyOnTime : Behaviour
{
    public float destroyTime;

    protected override void OnEnable() => Scene.Destroy(SceneObject, destroyTime);
}
