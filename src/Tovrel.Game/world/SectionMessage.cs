namespace Tovrel.Game;

/// <summary>Shows a message a while after its section starts and flips a set of objects on or off with it. The message belongs to
/// the run that reached the section: once that run has ended (or another has begun), it is not shown.</summary>
public sealed class SectionMessage : Behaviour
{
    public SceneObject[] enableObject = [];
    public float waitTime = 5f;
    public string message = "";

    protected override void SetUp() => FlipObjects();

    private void OnSectionStarted()
    {
        int reachedIn = GameManagerTovrel.RunEpoch;
        Invoke(() => ShowMessage(reachedIn), waitTime);
    }

    private void ShowMessage(int reachedIn)
    {
        if (GameManagerTovrel.RunEpoch == reachedIn) GameManagerTovrel.ShowInfo(message);
        FlipObjects();
    }

    private void FlipObjects()
    {
        foreach (var o in enableObject)
            if (o.Exists()) o.SetActive(!o.ActiveSelf);
    }
}
