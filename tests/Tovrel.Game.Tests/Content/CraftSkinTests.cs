/*
 * Holds the craft skins to the standard craft, which serves as the reference for part paths,
 * facing, size and triangle cost. The theory data comes from CraftSkins, so a skin added to its
 * list is tested without a change here. The scene tests instantiate templates on a test engine,
 * find parts by name with Named, and compare their places in the hierarchy with PathOf.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class CraftSkinTests : IDisposable
{
    /// <summary>
    /// Both lists are searched for in the standard craft as well as in the skin, so a name must
    /// exist in both.
    /// </summary>
    private static readonly string[] MovingParts = ["MainRotor", "TailRotor", "GunPod", "Guns", "PilotWindow", "GunnerWindow", "Exhaust"];
    private static readonly string[] Points =
    [
        "GunMuzzle", "ShellPort", "PodLeft", "PodRight", "RailLeftUpper", "RailRightUpper", "RailLeftLower", "RailRightLower", "GrenadeTube", "BombRack",
    ];

    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The standard is left out because it is what the others are measured against.
    /// </summary>
    public static TheoryData<CraftSkin> Skins => [.. CraftSkins.All.Where(s => s != CraftSkin.Standard)];

    /// <summary>
    /// Meshes shared with the helicopter model are excluded, leaving those the skins add. The name
    /// is the test case and is looked up with Single, so two meshes of one name would fail.
    /// </summary>
    public static TheoryData<string> MeshNames => [.. CraftSkins.Meshes.Except(HelicopterModel.Meshes).Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Each_skins_mesh_is_closed_faces_outward_and_is_within_a_models_budget(string name)
    {
        var mesh = CraftSkins.Meshes.Single(m => m.Name == name);
        MeshChecks.AssertSolidAndOutward(mesh);
        Assert.InRange(mesh.TriangleCount, 4, 1200);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void A_skin_has_the_standard_crafts_moving_parts_and_weapon_points_where_the_animation_and_the_guns_look_them_up(CraftSkin skin)
    {
        SceneObject standard = null!, copy = null!;
        host.LoadScene(() =>
        {
            standard = Scene.Instantiate(CraftSkins.Template(CraftSkin.Standard, SoundBank.Shared));
            copy = Scene.Instantiate(CraftSkins.Template(skin, SoundBank.Shared));
        });
        foreach (var name in MovingParts.Concat(Points))
        {
            var theirs = Named(standard.Transform, name);
            var ours = Named(copy.Transform, name);
            Assert.True(ours is not null, $"{skin} has no \"{name}\"");
            // Compares the whole path below the craft, so a part of the right name under the wrong
            // parent fails too.
            Assert.Equal(PathOf(theirs!, standard.Transform), PathOf(ours!, copy.Transform));
            // Each point faces the way the standard's does, so rounds leave every skin alike.
            Assert.True(Vector3.Dot(theirs!.Forward, ours!.Forward) > 0.98f, $"{skin}'s {name} faces {ours.Forward}, not {theirs.Forward}");
        }
        // The fuselage sits on the craft's origin like the standard's, so the controller hangs it in the same place.
        var body = copy.GetComponentsInChildren<MeshRenderer>().Select(r => r.Bounds).Aggregate((a, b) => new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
        // The smallest and largest corners of all renderer boxes make one box around the whole
        // craft, for the skin above and the standard here.
        var reference = standard.GetComponentsInChildren<MeshRenderer>().Select(r => r.Bounds).Aggregate((a, b) => new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
        Assert.InRange(body.Center.Y, reference.Center.Y - 0.8f, reference.Center.Y + 0.8f);
        // Length may differ from the standard's by 30 percent either way; width and height are not
        // compared.
        Assert.InRange(body.Size.Z, reference.Size.Z * 0.7f, reference.Size.Z * 1.3f);
        // A skin costs the frame about what the standard does.
        static int Triangles(SceneObject o) => o.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.TriangleCount);
        Assert.InRange(Triangles(copy), 1, Triangles(standard) * 1.3f);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void The_animation_spins_a_skins_rotors_about_their_axles_and_keeps_its_gun_pointing_forward(CraftSkin skin)
    {
        SceneObject copy = null!;
        host.LoadScene(() => copy = Scene.Instantiate(CraftSkins.Template(skin, SoundBank.Shared)));
        var main = Named(copy.Transform, "MainRotor")!;
        var tail = Named(copy.Transform, "TailRotor")!;
        var (mainAt, tailAt) = (main.Position, tail.Position);
        // The main rotor turns about its up axis and the tail rotor about its forward axis, so
        // these must hold still. Right and up, taken below, stand square to those axles and must
        // move.
        var (mainUp, tailAxle) = (main.Up, tail.Forward);
        var mainBefore = main.Right;
        var tailBefore = tail.Up;

        host.StepSeconds(3f);
        Assert.True(Vector3.Dot(main.Up, mainUp) > 0.999f, "the main rotor tilts off its mast");
        Assert.True(Vector3.Dot(tail.Forward, tailAxle) > 0.999f, "the tail rotor tilts off its axle");
        Assert.True(Vector3.Distance(main.Position, mainAt) < 1e-3f && Vector3.Distance(tail.Position, tailAt) < 1e-3f, "a rotor moves off its hub");
        // A dot product below 0.999 means the blade points more than about 2.6 degrees away from
        // where it began.
        Assert.True(Vector3.Dot(main.Right, mainBefore) < 0.999f, "the main rotor does not turn");
        Assert.True(Vector3.Dot(tail.Up, tailBefore) < 0.999f, "the tail rotor does not turn");
        Assert.True(Named(copy.Transform, "GunMuzzle")!.Forward.Z > 0.95f, "the gun does not point forward");
        Assert.Empty(host.LogLines(LogLevel.Warning));
    }

    [Fact]
    public void Every_skin_has_its_own_identifier_title_and_colours()
    {
        // As many distinct values as skins means that no two share one. The standard is included
        // here, and of the colours only Body is compared.
        Assert.Equal(CraftSkins.All.Count, CraftSkins.All.Select(CraftSkins.IdOf).Distinct().Count());
        Assert.Equal(CraftSkins.All.Count, CraftSkins.All.Select(CraftSkins.TitleOf).Distinct().Count());
        Assert.Equal(CraftSkins.All.Count, CraftSkins.All.Select(s => CraftSkins.ColoursOf(s).Body).Distinct().Count());
        Assert.Equal(CraftSkins.All.Count, CraftSkins.All.Select(CraftSkins.TemplateNameOf).Distinct().Count());
    }

    /// <summary>
    /// Searches depth first, the root itself included, and returns the first match, or null when
    /// there is none.
    /// </summary>
    private static Transform? Named(Transform root, string name)
    {
        if (root.SceneObject.Name == name) return root;
        foreach (var child in root.Children)
            if (Named(child, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// The root gives an empty string and a rotor directly under it "/MainRotor", so the differing
    /// names of the two crafts stay out of the comparison. The transform must lie at or below the
    /// root, or the climb runs out of parents.
    /// </summary>
    private static string PathOf(Transform t, Transform root) => t == root ? "" : PathOf(t.Parent!, root) + "/" + t.SceneObject.Name;
}
