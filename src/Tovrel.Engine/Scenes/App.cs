namespace Tovrel.Engine;

/// <summary>The application around the current engine.</summary>
public static class App
{
    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => GameEngine.Current.RequestQuit();
}
