using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;

namespace Tovrel.Gallery;

/// <summary>Draws the lock-on markers over two exhibits as a guided weapon would: the locked marker with its name-and-distance
/// label over one, the candidate's marker over the other.</summary>
internal sealed class GalleryMarkers : Behaviour
{
    private static readonly GuiStyle Label = new(16f, Color.White);

    public Transform? Locked;
    public Transform? Candidate;
    public string LockedLabel = "";

    protected override void SetUp() => LockMarkers.Register();

    protected override void OnGui(Gui gui)
    {
        var camera = Camera.Main;
        if (camera is null) return;
        if (Locked.Exists() && Mark(gui, camera, Locked!, LockMarkers.Locked) is { } at)
            gui.Label(new Rect(at.X + 40f, at.Y, 200f, 30f), LockedLabel, Label);
        if (Candidate.Exists()) Mark(gui, camera, Candidate!, LockMarkers.LockOn);
    }

    private static Vector2? Mark(Gui gui, Camera camera, Transform target, Texture marker)
    {
        var p = camera.WorldToScreenPoint(target.Position + new Vector3(0f, 1.5f, 0f));
        if (p.Z <= 0f) return null;
        float x = p.X, y = Screen.Height - p.Y;
        gui.DrawTexture(new Rect(x - marker.Width / 2, y - marker.Height / 2, marker.Width, marker.Height), marker.Name);
        return new Vector2(x, y);
    }
}
