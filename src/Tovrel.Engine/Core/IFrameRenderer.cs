namespace Tovrel.Engine;

/// <summary>Draws the engine's scene, UI and immediate-mode GUI at the drawing phase of each frame.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws one frame of <paramref name="engine"/>.</summary>
    void Render(GameEngine engine);
}
