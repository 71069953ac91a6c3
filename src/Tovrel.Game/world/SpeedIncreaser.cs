namespace Tovrel.Game;

/// <summary>Raises the craft's speed when its section starts; the increases compound until the craft's reset at the next run.</summary>
public sealed class SpeedIncreaser : Behaviour
{
    public float increaseFactor = 1.1f;
    public string message = "Speed Increased!";

    private void OnSectionStarted()
    {
        GameManagerTovrel.Player.speed *= increaseFactor;
        GameManagerTovrel.ShowInfo(message);
    }
}
