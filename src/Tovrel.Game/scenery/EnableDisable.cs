namespace Tovrel.Game;

/// <summary>Shows one set of objects and hides another while it is enabled, and the other way round while it is disabled.</summary>
public sealed class EnableDisable : Behaviour
{
    public SceneObject[] ammoUICanvas = [];
    public SceneObject[] _SecondGO = [];
    public bool fade;

    protected override void OnEnable() => Switch(true);

    protected override void OnDisable() => Switch(false);

    private void Switch(bool on)
    {
        foreach (var o in ammoUICanvas) if (o.Exists()) o.SetActive(on);
        foreach (var o in _SecondGO) if (o.Exists()) o.SetActive(!on);
    }
}
