namespace Tovrel.Game;

/// <summary>Collects the scene's three cameras: the main one and those tagged "SecondCamera" and "ThirdCamera".</summary>
public sealed class CameraSelecter : Behaviour
{
    public Camera?[] camera = new Camera?[3];

    // By tag rather than through Camera.Main, which knows only cameras already set up.
    protected override void SetUp()
    {
        camera[0] = Tagged(Camera.MainCameraTag);
        camera[1] = Tagged("SecondCamera");
        camera[2] = Tagged("ThirdCamera");
    }

    private static Camera? Tagged(string tag) => Scene.FindWithTag(tag)?.GetComponent<Camera>();
}
