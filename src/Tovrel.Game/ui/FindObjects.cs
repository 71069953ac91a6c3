namespace Tovrel.Game;

/// <summary>A diagnostic mirror: every frame its input field shows the clip text of the plain counters under its child "Player"
/// (each in turn, so the last one's stays).</summary>
public sealed class FindObjects : Behaviour
{
    public InputField? myInput;
    public Gun_AmmoUI[] ammoUI = [];

    private readonly List<Gun_AmmoUI> found = [];

    protected override void Start()
    {
        myInput = GetComponent<InputField>();
        Gather();
    }

    protected override void Update()
    {
        Gather();
        if (!myInput.Exists()) return;
        foreach (var counter in ammoUI)
            if (counter.currentAmmoText.Exists()) myInput.Text = counter.currentAmmoText.Text;
    }

    private void Gather()
    {
        found.Clear();
        Transform.Find("Player")?.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        if (found.Count != ammoUI.Length || !found.SequenceEqual(ammoUI)) ammoUI = [.. found];
    }
}
