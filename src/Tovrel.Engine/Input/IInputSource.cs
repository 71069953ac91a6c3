namespace Tovrel.Engine;

/// <summary>Where input comes from: the window, a test script or the autoplay driver.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/>, cleared beforehand, with the state of the devices now and what happened since the last poll; called once at the start of every frame.</summary>
    void Poll(InputFrame frame);
}
