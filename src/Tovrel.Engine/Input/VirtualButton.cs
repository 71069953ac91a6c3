namespace Tovrel.Engine;

/// <summary>An on-screen button that holds a named virtual button while the pointer presses it.</summary>
/// <remarks>It is shown and takes the pointer only while the game emulates a phone (<see cref="Input.IsMobile"/>); it is never
/// selected by the keyboard, since its keys already press its virtual button.</remarks>
public sealed class VirtualButton : Selectable
{
    private string? holding;

    /// <summary>The name of the virtual button it presses, such as "Fire1" or "Shop".</summary>
    public string ButtonName { get; set; } = "Fire1";

    /// <summary>Makes a button that keys never select.</summary>
    public VirtualButton() => Navigable = false;

    internal override void PointerDown()
    {
        if (holding is not null) return;
        holding = ButtonName;
        SceneObject.Engine.VirtualInputModule.SetButtonDown(holding);
    }

    internal override void PointerUp() => Release();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Release();
        base.OnDisable();
    }

    private void Release()
    {
        if (holding is null) return;
        SceneObject.Engine.VirtualInputModule.SetButtonUp(holding);
        holding = null;
    }
}
