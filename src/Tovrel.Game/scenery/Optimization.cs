namespace Tovrel.Game;

/// <summary>Lets every pointer through every image and text of its scene: for a scene with nothing to click.</summary>
public sealed class Optimization : Behaviour
{
    public Image[] uiRacastObj = [];
    public TextLabel[] uiTRacastObj = [];

    protected override void SetUp()
    {
        uiRacastObj = [.. Scene.FindAll<Image>()];
        uiTRacastObj = [.. Scene.FindAll<TextLabel>()];
        foreach (var image in uiRacastObj) image.RaycastTarget = false;
        foreach (var label in uiTRacastObj) label.RaycastTarget = false;
    }
}
