using System.Numerics;
using Raylib_cs;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>Gives the window's mouse cursor the lock and visibility the game asks for, changing raylib's state only when they change.</summary>
/// <remarks>Raylib cannot confine the cursor to the window; while confined, a cursor that leaves it is put back at the
/// nearest point inside, which is what the player sees of a confined cursor.</remarks>
public sealed class CursorControl
{
    private CursorLockMode appliedLock = CursorLockMode.None;
    private bool appliedVisible = true;

    /// <summary>Applies the game's wishes of this frame.</summary>
    public void Apply(InputModule input)
    {
        var wanted = input.CursorLock;
        if (wanted != appliedLock)
        {
            if (wanted == CursorLockMode.Locked) Raylib.DisableCursor();
            else if (appliedLock == CursorLockMode.Locked) Raylib.EnableCursor();
            appliedLock = wanted;
            // Enabling and disabling also show and hide the cursor.
            appliedVisible = wanted != CursorLockMode.Locked;
        }
        if (wanted != CursorLockMode.Locked && input.CursorVisible != appliedVisible)
        {
            if (input.CursorVisible) Raylib.ShowCursor();
            else Raylib.HideCursor();
            appliedVisible = input.CursorVisible;
        }
        if (wanted == CursorLockMode.Confined && Raylib.IsWindowFocused() && !Raylib.IsCursorOnScreen())
        {
            var inside = Confine(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.SetMousePosition((int)inside.X, (int)inside.Y);
        }
    }

    /// <summary>The point of the window nearest to <paramref name="position"/>.</summary>
    internal static Vector2 Confine(Vector2 position, int width, int height) =>
        new(Math.Clamp(position.X, 0f, width - 1f), Math.Clamp(position.Y, 0f, height - 1f));
}
