namespace Tovrel.Engine;

/// <summary>The base of the UI components: they live on objects whose transform is a <see cref="UiRect"/>.</summary>
public abstract class UiBehaviour : Behaviour
{
    private protected UiBehaviour()
    {
    }

    /// <summary>The object's UI rectangle.</summary>
    public UiRect Rect => Transform as UiRect ?? throw new InvalidOperationException(
        $"{GetType().Name} on \"{Name}\" needs a UI object: make it with new SceneObject(name, parent, new UiRect())");

    /// <inheritdoc />
    protected override void SetUp() => _ = Rect;

    private protected UiModule Ui => SceneObject.Engine.UiModule;
}
