namespace Tovrel.Game.Content;

/// <summary>Shows the health of the shield that is up, and nothing while none is.</summary>
public sealed class ShieldBar : Behaviour
{
    public Slider? slider;

    private ShieldManager? manager;
    private Image[] faces = [];

    protected override void Start()
    {
        manager = Scene.FindWithTag("Manager")?.GetComponent<ShieldManager>();
        faces = [.. SceneObject.GetComponentsInChildren<Image>()];
    }

    protected override void Update()
    {
        var up = manager.Exists() ? manager!.Current?.GetComponent<Player_Shield>() : null;
        foreach (var face in faces) face.Enabled = up is not null;
        if (up is not null && slider.Exists()) slider!.Value = up.HP;
    }
}
