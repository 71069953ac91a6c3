/*
 * Checks the built helicopter: where its parts sit, which way they point, what copies share, and
 * that each mesh is solid. Tests get a HelicopterParts either straight from HelicopterModel.Build
 * or, for a copy made from the template, from Parts, which looks the children up by name. Objects
 * are created inside LoadScene and measured afterwards. Forward is +z and up is +y throughout.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Game.Tests.Content;

public sealed class HelicopterModelTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hung_below_the_craft_as_the_controller_does_the_fuselage_sits_on_the_craft_with_the_rotor_above_and_skids_below()
    {
        HelicopterParts parts = null!;
        host.LoadScene(() =>
        {
            var craft = new SceneObject("Player");
            // The model hangs 3 units below the craft, so its fuselage must be modelled about 3
            // units above its own origin to enclose the craft's.
            var model = Scene.Instantiate(HelicopterModel.Template("Heli", Palette.CraftBody, Palette.CraftAccent), new Vector3(0f, -3f, 0f), Quaternion.Identity, craft.Transform);
            parts = Parts(model);
        });

        var body = Renderer(parts.Root, "Body").Bounds;
        Assert.True(Contains(body, Vector3.Zero), $"the fuselage {body.Min}..{body.Max} does not hold the craft's origin");
        Assert.InRange(body.Size.Z, 12f, 16f);
        Assert.InRange(body.Size.X, 3f, 5f);
        // Heights are in world space with the craft at 0: the rotor hub must be above it, and the
        // lowest detail below.
        Assert.InRange(parts.MainRotor.Position.Y, 1.5f, 3f);
        Assert.InRange(Renderer(parts.Root, "Details").Bounds.Min.Y, -2.2f, -1.2f);
        var rotor = Renderer(parts.Root, "MainRotor").Bounds;
        Assert.InRange(rotor.Size.X, 12f, 14f);
    }

    [Fact]
    public void The_moving_parts_are_separate_children_turning_about_the_axes_the_animation_uses()
    {
        HelicopterParts parts = null!;
        host.LoadScene(() => parts = HelicopterModel.Build(new SceneObject("Heli"), Palette.CraftBody, Palette.CraftAccent));

        var root = parts.Root.Transform;
        foreach (var part in new[] { parts.MainRotor, parts.TailRotor, parts.GunPod, parts.PilotWindow, parts.GunnerWindow, parts.Exhaust })
            Assert.Same(root, part.Parent);
        // The guns hang from the pod, not the root, so turning the pod carries them along.
        Assert.Same(parts.GunPod, parts.Guns.Parent);
        // A missing renderer gives null through the ?. and fails here as a missing mesh does. The
        // exhaust is left out, so it needs no mesh.
        Assert.All(new[] { parts.MainRotor, parts.TailRotor, parts.GunPod, parts.Guns, parts.PilotWindow, parts.GunnerWindow },
            t => Assert.NotNull(t.SceneObject.GetComponent<MeshRenderer>()?.Mesh));

        // The tail rotor spins about its own z axis, which must run across the craft.
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitZ, parts.TailRotor.Rotation).X) > 0.99f);
        Assert.True(parts.TailRotor.Position.Z < -8f, "the tail rotor is not at the tail");
        // At the pod's rest yaw the barrels (along the guns' -x) point forward, beyond the nose.
        var muzzle = parts.Guns.TransformPoint(new Vector3(-1.6f, 0f, 0f));
        Assert.True(muzzle.Z > parts.GunPod.Position.Z + 1f, $"the guns point to {muzzle}, not forward");
        // A yaw of 90 degrees turns the guns' local -x into the craft's +z, which is why the
        // muzzle above lies ahead of the pod.
        Assert.Equal(90f, parts.GunPod.LocalEulerAngles.Y, 2f);
        // The hinges rest where the animation puts them when the windows are shut, so nothing jumps on its first frame.
        AssertAngles(HelicopterModel.PilotWindowRest, parts.PilotWindow.LocalEulerAngles);
        AssertAngles(HelicopterModel.GunnerWindowRest, parts.GunnerWindow.LocalEulerAngles);
        Assert.True(parts.GunnerWindow.Position.Z > parts.PilotWindow.Position.Z, "the gunner does not sit in front of the pilot");
        // A dot product above 0.99 allows about 8 degrees off straight back.
        Assert.True(Vector3.Dot(parts.Exhaust.Forward, -Vector3.UnitZ) > 0.99f, "the exhaust does not face backward");
    }

    [Fact]
    public void Every_copy_shares_the_meshes_and_wears_its_own_colours()
    {
        HelicopterParts standard = null!, skin = null!;
        var red = Color.FromHex("A23B2E");
        host.LoadScene(() =>
        {
            standard = HelicopterModel.Build(new SceneObject("Standard"), Palette.CraftBody, Palette.CraftAccent);
            skin = HelicopterModel.Build(new SceneObject("Skin"), red, Palette.Marking);
        });

        var a = Renderer(standard.Root, "Body");
        var b = Renderer(skin.Root, "Body");
        // Colour comes from each copy's material, so a skin can differ while using the same mesh
        // object.
        Assert.Same(a.Mesh, b.Mesh);
        Assert.Equal(Palette.CraftBody, a.Material!.Color);
        Assert.Equal(red, b.Material!.Color);
        Assert.Equal(Palette.CraftAccent, Renderer(standard.Root, "Accent").Material!.Color);
        Assert.Equal(Palette.Marking, Renderer(skin.Root, "Accent").Material!.Color);
        Assert.Same(standard.MainRotor.SceneObject.GetComponent<MeshRenderer>()!.Mesh, skin.MainRotor.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
        // The whole craft is a handful of draws.
        Assert.InRange(standard.Root.GetComponentsInChildren<MeshRenderer>().Count, 8, 12);
    }

    /// <summary>
    /// Passing names makes each mesh a test case of its own. They must be unique, because Single
    /// below throws on a duplicate.
    /// </summary>
    public static TheoryData<string> MeshNames => [.. HelicopterModel.Meshes.Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Each_mesh_is_closed_and_faces_outward(string name) =>
        MeshChecks.AssertSolidAndOutward(HelicopterModel.Meshes.Single(m => m.Name == name));

    /// <summary>
    /// Instantiate gives only the root object, so the parts are found again by path. Renaming a
    /// child in the model breaks these lookups.
    /// </summary>
    private static HelicopterParts Parts(SceneObject model)
    {
        var t = model.Transform;
        return new HelicopterParts(model, t.Find("MainRotor")!, t.Find("TailRotor")!, t.Find("GunPod")!, t.Find("GunPod/Guns")!,
            t.Find("PilotWindow")!, t.Find("GunnerWindow")!, t.Find("Exhaust")!);
    }

    private static MeshRenderer Renderer(SceneObject root, string child) =>
        root.Transform.Find(child)!.SceneObject.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Points on the surface of the box count as inside.
    /// </summary>
    private static bool Contains(Bounds b, Vector3 p) =>
        p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y && p.Z >= b.Min.Z && p.Z <= b.Max.Z;

    /// <summary>
    /// X is compared directly, while Y and Z must be near zero from either side of the wrap: 359
    /// degrees becomes min(359, 1) = 1, within the tolerance of 2.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 2f);
        Assert.Equal(0f, MathF.Min(actual.Y, 360f - actual.Y), 2f);
        Assert.Equal(0f, MathF.Min(actual.Z, 360f - actual.Z), 2f);
    }
}
