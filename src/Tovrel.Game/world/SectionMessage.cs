namespace Tovrel.Game;

/// <summary>Shows a message a while after its section starts and flips a set of objects on or off with it.</summary>
public sealed class SectionMessage : Behaviour
{
    public SceneObject[] enableObject = [];
    public float waitTime = 5f;
    public string message = "";

    protected override void SetUp() => FlipObjects();

    private void OnSectionStarted() => Invoke(ShowMessage, waitTime);

    private void ShowMessage()
    {
        GameManagerTovrel.ShowInfo(message);
        FlipObjects();
    }

    private void FlipObjects()
    {
        foreach (var o in enableObject)
            if (o.Exists()) o.SetActive(!o.ActiveSelf);
    }
}
