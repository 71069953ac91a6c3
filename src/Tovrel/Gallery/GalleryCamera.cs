using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;

namespace Tovrel.Gallery;

/// <summary>The gallery's camera: it travels along the whole row and back, or shows one exhibit as the chase camera would (22
/// behind and 9 above a craft flying 20 over the ground): an air exhibit in the craft's place or 100 m ahead, a ground one 30
/// or 100 m ahead. V changes the view, the left and
/// right arrows the exhibit; the corner names both. A close view shows an exhibit's details from nearby, behind and above as the chase camera looks.</summary>
internal sealed class GalleryCamera : Behaviour
{
    private const float TourSpeed = 4f, TourBack = 44f, TourHeight = 12f;
    private static readonly GuiStyle Caption = new(18f, Color.White);
    private static readonly GuiStyle Hint = new(14f, Palette.UiTextDim);

    public IReadOnlyList<GalleryExhibit> Exhibits = [];
    public GalleryView View;
    public int Selected;

    private string caption = "";
    private (GalleryView, int) captioned = (GalleryView.Tour, -1);
    private float tourX, tourDirection = 1f;
    private bool touring;
    private float reach = 1f;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.V)) View = (GalleryView)(((int)View + 1) % 4);
        if (Exhibits.Count == 0) return;
        if (Input.GetKeyDown(Key.RightArrow)) Selected = (Selected + 1) % Exhibits.Count;
        if (Input.GetKeyDown(Key.LeftArrow)) Selected = (Selected + Exhibits.Count - 1) % Exhibits.Count;
        var exhibit = Exhibits[Selected];
        if (captioned != (View, Selected))
        {
            captioned = (View, Selected);
            reach = Reach(exhibit);
            caption = View switch
            {
                GalleryView.Near when exhibit.Airborne => exhibit.Name + ", where the craft flies",
                GalleryView.Near => exhibit.Name + ", 30 m ahead",
                GalleryView.Far => exhibit.Name + ", 100 m ahead",
                GalleryView.Close => exhibit.Name + ", close up",
                _ => "The gallery",
            };
        }
        if (View == GalleryView.Tour)
        {
            Tour(exhibit);
            return;
        }
        touring = false;
        if (View == GalleryView.Close)
        {
            var centre = exhibit.At.Position + new Vector3(0f, reach * 0.25f, 0f);
            Transform.Position = centre + new Vector3(0.45f, 0.45f, -0.8f) * (reach * 2.2f + 1.5f);
            Transform.LookAt(centre);
            return;
        }
        float ahead = View == GalleryView.Far ? 100f : exhibit.Airborne ? 0f : 30f;
        var at = exhibit.At.Position;
        // The craft flies at the height of the air Exhibits, 20 over the ground ones.
        var craft = new Vector3(at.X, exhibit.Airborne ? at.Y : GalleryScene.GroundY + 20f, at.Z - ahead);
        Transform.Position = craft + new Vector3(0f, CraftTuning.CameraHeight, -CraftTuning.CameraDistance);
        Transform.LocalEulerAngles = new Vector3(CraftTuning.CameraPitch, 0f, 0f);
    }

    protected override void OnGui(Gui gui)
    {
        gui.Label(new Rect(16, 12, 600, 24), caption, Caption);
        gui.Label(new Rect(16, 38, 600, 20), "V: View    Left / Right: exhibit    P: store pictures", Hint);
    }

    /// <summary>Half the largest size of what the exhibit draws, so that the close view frames it.</summary>
    private static float Reach(GalleryExhibit exhibit)
    {
        if (exhibit.Reach > 0f) return exhibit.Reach;
        float largest = 0.5f;
        foreach (var r in exhibit.At.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            var size = r.Bounds.Size;
            largest = MathF.Max(largest, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        }
        return largest / 2f;
    }

    // Along the row from the chosen exhibit, turning back at either end.
    private void Tour(GalleryExhibit from)
    {
        if (!touring)
        {
            touring = true;
            tourX = from.At.Position.X;
        }
        float first = Exhibits[0].At.Position.X, last = Exhibits[^1].At.Position.X;
        tourX += tourDirection * TourSpeed * Clock.Delta;
        if (tourX > last || tourX < first) tourDirection = -tourDirection;
        tourX = Math.Clamp(tourX, first, last);
        Transform.Position = new Vector3(tourX, TourHeight, -TourBack);
        Transform.LookAt(new Vector3(tourX + 8f, GalleryScene.GroundY + 12f, 8f));
    }
}
