namespace Tovrel.Engine.Tests;

/// <summary>Writes the contacts and triggers its object hears into the current journal, as "label.Contact(other)" lines.</summary>
public sealed class PhysicsRecorder : Behaviour
{
    public string? Label { get; set; }

    public List<Contact> Contacts { get; } = [];

    /// <summary>Destroys its own object on the first contact, as a projectile does.</summary>
    public bool DestroyOnContact { get; set; }

    private string Who => Label ?? Name;

    protected override void OnContactEnter(Contact contact)
    {
        Contacts.Add(contact);
        Journal.Current.Add($"{Who}.Contact({contact.Other.Name})");
        if (DestroyOnContact) Scene.Destroy(SceneObject);
    }

    protected override void OnTriggerEnter(Collider other) => Journal.Current.Add($"{Who}.Enter({other.Name})");

    protected override void OnTriggerExit(Collider other) => Journal.Current.Add($"{Who}.Exit({other.Name})");
}
