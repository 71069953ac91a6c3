using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Game;

/// <summary>Relays the animation events of the HUD's counters and texts: the digits have become invisible, a text has faded out.</summary>
/// <remarks>It sits on the animator's object, whose clips call its operations by name at their zero-alpha moment.</remarks>
public sealed class HudEventCatcher : Behaviour
{
    public delegate void OnZeroAlpha();

    [SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
    public event OnZeroAlpha? onZeroAlphaTotalAmmo;
    [SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
    public event OnZeroAlpha? onZeroAlphaCurrentClipAmmo;
    [SuppressMessage("Style", "IDE1006", Justification = "The game's design names it so.")]
    public event OnZeroAlpha? onInfoTextFadedOut;

    public void OnSetZeroTotalAmmo() => onZeroAlphaTotalAmmo?.Invoke();

    public void OnSetZeroCurrentClipAmmo() => onZeroAlphaCurrentClipAmmo?.Invoke();

    /// <summary>A text has faded out: raised, then the text's object goes.</summary>
    public void OnTextFadedOut()
    {
        onInfoTextFadedOut?.Invoke();
        Scene.Destroy(SceneObject);
    }

    /// <summary>A text in the world has faded out: raised, then its parent goes.</summary>
    public void OnTextFadedOutWorldText()
    {
        onInfoTextFadedOut?.Invoke();
        if (Transform.Parent is { } parent) Scene.Destroy(parent.SceneObject);
    }
}
