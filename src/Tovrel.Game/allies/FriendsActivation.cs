namespace Tovrel.Game;

/// <summary>A switch over the wingmen's behaviours: enabling it enables every one of them, disabling it disables them.</summary>
public sealed class FriendsActivation : Behaviour
{
    public List<Behaviour> activationScripts = [];

    protected override void OnEnable() => Switch(true);

    protected override void OnDisable() => Switch(false);

    private void Switch(bool on)
    {
        foreach (var script in activationScripts)
            if (script.Exists()) script.Enabled = on;
    }
}
