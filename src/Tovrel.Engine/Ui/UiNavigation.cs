using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Finds the control that the arrow keys or the d-pad move the selection to.</summary>
internal static class UiNavigation
{
    /// <summary>The shown control nearest to <paramref name="from"/> in <paramref name="direction"/> (screen pixels, y down); without a start, the top left one.</summary>
    public static Selectable? Find(Selectable? from, Vector2 direction, List<Selectable> controls)
    {
        Selectable? best = null;
        float bestScore = float.MaxValue;
        var origin = from?.Rect.ScreenRect.Center ?? Vector2.Zero;
        foreach (var c in controls)
        {
            if (c == from || !IsShown(c) || !c.Navigable) continue;
            var centre = c.Rect.ScreenRect.Center;
            float score;
            if (from is null)
            {
                score = centre.Y * 4f + centre.X;
            }
            else
            {
                var offset = centre - origin;
                float along = Vector2.Dot(offset, direction);
                if (along <= 1f) continue;
                // Straight ahead beats nearer but far to the side.
                float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
                score = along + 2f * across;
            }
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    /// <summary>True when the control can be seen and used: interactable and laid out with some alpha.</summary>
    public static bool IsShown(Selectable c) => c.IsInteractable && c.Rect.IsLaidOut && c.Rect.EffectiveAlpha > 0f;
}
