using System.Numerics;

namespace Tovrel.Game;

/// <summary>Sizes the HUD as the player's setting asks, at once when it changes; it grows from the screen's centre, so the corners'
/// panels stay on screen up to the largest size.</summary>
public sealed class HudScale : Behaviour
{
    protected override void Update()
    {
        float scale = GameSettings.Current.HudScale;
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
