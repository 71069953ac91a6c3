namespace Tovrel.Game;

/// <summary>A keyboard pause of its own: Space freezes time and shows the pointer, Space again resumes. The game manager's
/// pause neither sets nor reads it.</summary>
public sealed class PauseManager : Behaviour
{
    public bool isPaused;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Space)) return;
        bool wasPaused = isPaused;
        isPaused = !isPaused;
        if (wasPaused) ResumeGame();
        else PauseGame();
    }

    public void PauseGame()
    {
        Clock.Scale = 0f;
        Cursor.Visible = true;
    }

    public void ResumeGame()
    {
        Clock.Scale = 1f;
        Cursor.Visible = false;
    }
}
