namespace Tovrel.Game;

/// <summary>Brings out the hidden child "MyDisabledObject" of the object named "Parent".</summary>
public sealed class FindingAGameobject : Behaviour
{
    protected override void SetUp()
    {
        var parent = Scene.Find("Parent");
        if (parent is null) return;
        parent.Transform.Find("MyDisabledObject")?.SceneObject.SetActive(true);
    }
}
