/*
 * Checks what the drawing module offers a renderer after a frame, along with the scene-wide
 * settings, bounds, preload queue and line points that drawing relies on. Tests build objects in a
 * LoadScene callback, step the headless TestEngine where a frame is needed, and read the result
 * from host.Engine.DrawingModule. RenderSettings is static and belongs to the loaded scene, so a
 * further load is how a test sees it reset.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class DrawingModuleTests : IDisposable
{
    private readonly TestEngine host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_enabled_drawables_on_active_objects_are_handed_to_the_renderer()
    {
        host.LoadScene(() =>
        {
            Renderer("Shown", Mesh.Box);
            Renderer("No mesh", null);
            Renderer("Disabled", Mesh.Box).Enabled = false;
            Renderer("Hidden", Mesh.Sphere).SceneObject.SetActive(false);
            var beam = new SceneObject("Beam").AddComponent<LineRenderer>();
            beam.SetPositions([Vector3.Zero, Vector3.UnitZ]);
            // One point makes no segment, so "Dot" must be missing from Lines although it is
            // enabled and active.
            new SceneObject("Dot").AddComponent<LineRenderer>().PositionCount = 1;
            new SceneObject("Sun").AddComponent<Light>();
        });

        host.Step();

        var drawing = host.Engine.DrawingModule;
        Assert.Equal(["Shown"], drawing.Renderers.Select(r => r.Name));
        Assert.Equal(["Beam"], drawing.Lines.Select(l => l.Name));
        Assert.Equal("Sun", drawing.Sun?.Name);
        // The scene has no camera, and the module reports that as null while still gathering the
        // drawables.
        Assert.Null(drawing.ViewCamera);
    }

    [Fact]
    public void Fog_and_ambient_are_set_per_scene_and_reset_by_the_next()
    {
        host.LoadScene(() =>
        {
            RenderSettings.Fog = true;
            RenderSettings.FogColor = Color.FromHex("BFD8EA");
            RenderSettings.FogStart = 120f;
            RenderSettings.FogEnd = 300f;
            RenderSettings.AmbientColor = Color.FromHex("8090A0");
        }, "Game");
        Assert.True(host.Engine.DrawingModule.FogEnabled);
        Assert.Equal(120f, RenderSettings.FogStart);

        // An empty scene sets nothing itself, so the values read next are those the load put back.
        host.LoadScene(() => { }, "Plain");

        Assert.False(RenderSettings.Fog);
        Assert.Equal(0f, RenderSettings.FogStart);
        Assert.NotEqual(Color.FromHex("8090A0"), RenderSettings.AmbientColor);
        Assert.Throws<ArgumentOutOfRangeException>(() => RenderSettings.FogEnd = float.NaN);
    }

    [Fact]
    public void A_renderer_knows_its_world_bounds()
    {
        var r = Renderer("Crate", Mesh.Box);
        r.Transform.Position = new Vector3(10f, 0f, 0f);
        r.Transform.LocalScale = new Vector3(2f, 4f, 2f);
        // A quarter turn about Y swaps the X and Z extents, which are both 2 here, so the box
        // stays aligned to the axes. Half extents of (1, 2, 1) around (10, 0, 0) give (9, -2, -1)
        // to (11, 2, 1); the tolerance takes up the rounding of the rotation.
        r.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        Assert.True(Vector3.Distance(new Vector3(9f, -2f, -1f), r.Bounds.Min) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(11f, 2f, 1f), r.Bounds.Max) < 1e-4f);
    }

    [Fact]
    public void Meshes_to_preload_are_taken_once_in_order_and_a_scene_unload_drops_those_not_taken()
    {
        var drawing = host.Engine.DrawingModule;
        drawing.Preload(Mesh.Box);
        drawing.Preload(Mesh.Sphere);
        Assert.Equal(2, drawing.PreloadsWaiting);
        // First in, first out: Box was queued before Sphere, which is left waiting for the scene
        // load to drop.
        Assert.True(drawing.TryTakePreload(out var first));
        Assert.Same(Mesh.Box, first);
        Assert.Equal(1, drawing.PreloadsWaiting);

        // Headless, nothing takes them: a scene load must not let them pile up.
        host.LoadScene(() => { });
        Assert.False(drawing.TryTakePreload(out _));
        Assert.Equal(0, drawing.PreloadsWaiting);
    }

    [Fact]
    public void A_line_keeps_its_points_as_it_grows_and_names_itself_on_a_bad_index()
    {
        var line = new SceneObject("Laser").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(1f, 2f, 3f), new Vector3(4f, 5f, 6f)]);
        line.PositionCount = 4;
        Assert.Equal([new Vector3(1f, 2f, 3f), new Vector3(4f, 5f, 6f), Vector3.Zero, Vector3.Zero], line.Positions.ToArray());

        // Shrinking must forget the cut points. Index 1 held (4, 5, 6) before, and has to read
        // zero once the line grows back to two points.
        line.PositionCount = 1;
        line.PositionCount = 2;
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
        // With two points the valid indices are 0 and 1, so 2 is the first one refused.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.One));
        Assert.Contains("Laser", e.Message);
    }

    /// <summary>
    /// Gives each renderer a material, so that the mesh, the enabled flag and the active state are
    /// what differ between cases.
    /// </summary>
    private static MeshRenderer Renderer(string name, Mesh? mesh)
    {
        var r = new SceneObject(name).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(Color.White);
        return r;
    }
}
