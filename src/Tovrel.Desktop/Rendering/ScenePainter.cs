using System.Numerics;
using Raylib_cs;
using Tovrel.Engine;
using Color = Tovrel.Engine.Color;
using EngineMaterial = Tovrel.Engine.Material;
using EngineMesh = Tovrel.Engine.Mesh;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace Tovrel.Desktop;

/// <summary>Draws the 3D scene from the view camera with the one lit and fogged shader: opaque meshes, lines, then see-through
/// meshes and particle systems together from the back to the front.</summary>
/// <remarks>
/// The world is left-handed and raylib's is right-handed: the view is built with z negated and the pass scales z by -1, so
/// meshes, lines and shader uniforms are all given in game coordinates (see <see cref="RaylibView"/>). Objects wholly outside the
/// view are left out, as are those wholly in the fog past its end when the fog has the sky's colour. Opaque objects alike in mesh and material are instanced; see-through ones are drawn one by one, sorted.
/// Measured on the software renderer with the render test's thousand primitives (medians of five runs): instanced 11.8 ms a
/// frame, each drawn on its own 12.5; batching them (placing their vertices on the processor, one draw per material) gained
/// nothing over instancing. The frame's cost follows the triangles in view, not the number of draws.
/// </remarks>
internal sealed unsafe class ScenePainter : IDisposable
{
    /// <summary>Alike objects are instanced from this many on.</summary>
    private const int InstancedFrom = 4;

    private static readonly Color Unpainted = new(0.7f, 0.7f, 0.7f);

    private readonly MeshUploads meshes = new();
    private readonly SceneShader plain = new(instanced: false);
    private readonly SceneShader instanced = new(instanced: true);
    private readonly ParticlePainter particles = new();
    private readonly SceneBatches batches = new();
    private readonly MeshPreparation preparation = new();
    private RaylibMaterial plainMaterial;
    private RaylibMaterial instancedMaterial;

    public ScenePainter()
    {
        plainMaterial = Raylib.LoadMaterialDefault();
        plainMaterial.Shader = plain.Shader;
        instancedMaterial = Raylib.LoadMaterialDefault();
        instancedMaterial.Shader = instanced.Shader;
    }

    /// <summary>Moves on the preparation of the meshes asked to be ready before they are drawn; call it every frame.</summary>
    public void Prepare(DrawingModule drawing) => preparation.Work(drawing, batches, meshes);

    public void Draw(DrawingModule drawing, Camera camera)
    {
        var view = RaylibView.From(camera);
        var fog = new DepthFog(drawing.FogEnabled, view.Eye, view.Forward, drawing.FogStart, drawing.FogEnd);
        var lighting = Lighting(drawing, view, fog);
        float farthest = fog.VisibleDepth(camera.FarClip, fogIsSky: camera.BackgroundColor == drawing.FogColor);
        var frustum = new ViewFrustum(view.Eye, view.Forward, view.Right, view.Up, camera.FieldOfView, camera.Aspect, camera.NearClip, farthest);
        batches.Build(drawing.Renderers, drawing.ParticleSystems, view.Eye, frustum, preparation.Pending);
        if (batches.Frame % SceneBatches.SweepEvery == 0) meshes.Evict(batches.Frame);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view.Camera);
        Rlgl.Scalef(1f, 1f, -1f);
        // Front faces wind clockwise seen from outside, which GL takes for a back face: cull the other side.
        Rlgl.SetCullFace(0);
        plain.SetFrame(lighting);
        instanced.SetFrame(lighting);
        // Opaque surfaces hide what lies behind them: blending them would only read the pixels back for nothing.
        Rlgl.DisableColorBlend();
        for (int i = 0; i < batches.Runs.Count; i++) DrawInstances(batches.Runs[i]);
        Rlgl.EnableColorBlend();
        LinePainter.Draw(drawing.Lines, view, fog, drawing.FogColor);
        DrawSeeThrough(view, fog);
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
    }

    /// <summary>Draws a box in each way the scene draws things (plain and instanced, opaque and see-through, a ribbon, blended and
    /// added particles) into the back buffer, which the next frame clears: the driver makes what each way needs now, not when
    /// the first frame shows.</summary>
    public void WarmUp()
    {
        WarmUpOpaque();
        WarmUpSeeThrough();
    }

    /// <summary>The opaque half of <see cref="WarmUp"/>: meshes plain and instanced.</summary>
    public void WarmUpOpaque()
    {
        var box = BeginWarmUp(out var view);
        Span<Matrix4x4> copies = stackalloc Matrix4x4[InstancedFrom];
        for (int i = 0; i < copies.Length; i++) copies[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(i - 1.5f, 0f, 0f));
        UsePlain(null);
        instanced.SetEmission(Color.Black);
        Rlgl.DisableColorBlend();
        // raylib makes a buffer for the copies, which waits for the driver to catch up: first, while it has little to do.
        fixed (Matrix4x4* transforms = copies)
            Raylib.DrawMeshInstanced(box, instancedMaterial, transforms, copies.Length);
        Raylib.DrawMesh(box, plainMaterial, Matrix4x4.Identity);
        Rlgl.EnableColorBlend();
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
    }

    /// <summary>The other half of <see cref="WarmUp"/>: a ribbon, a see-through mesh and particles blended and added.</summary>
    public void WarmUpSeeThrough()
    {
        var box = BeginWarmUp(out var view);
        UsePlain(null);
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawTriangle3D(new Vector3(-1f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f), Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(box, plainMaterial, Matrix4x4.Identity);
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
        Raylib.BeginMode3D(view);
        ParticlePainter.Begin();
        particles.WarmUp();
        ParticlePainter.End();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    /// <summary>Begins a warm-up's 3D pass before a box, lit and fogged, and gives the box.</summary>
    private RaylibMesh BeginWarmUp(out Camera3D view)
    {
        var box = meshes.Uploaded(EngineMesh.Box, batches.Frame);
        view = new Camera3D(new Vector3(0f, 0f, 4f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        var fog = new DepthFog(true, RaylibView.Mirror(view.Position), Vector3.UnitZ, 1f, 10f);
        var lighting = new SceneLighting(-Vector3.UnitY, Vector3.One, new Vector3(0.3f), fog.Eye, fog, Vector3.One);
        Raylib.BeginMode3D(view);
        Rlgl.Scalef(1f, 1f, -1f);
        Rlgl.SetCullFace(0);
        plain.SetFrame(lighting);
        instanced.SetFrame(lighting);
        return box;
    }

    public void Dispose()
    {
        // The shaders are ours to unload, not the materials'.
        plainMaterial.Shader = instancedMaterial.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(plainMaterial);
        Raylib.UnloadMaterial(instancedMaterial);
        plain.Dispose();
        instanced.Dispose();
        particles.Dispose();
        meshes.Dispose();
    }

    private static SceneLighting Lighting(DrawingModule drawing, in RaylibView view, in DepthFog fog)
    {
        var sun = drawing.Sun;
        var sunColor = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        var direction = sun?.Direction ?? -Vector3.UnitY;
        return new SceneLighting(direction, sunColor, Rgb(drawing.AmbientColor), view.Eye, fog, Rgb(drawing.FogColor));
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private void DrawInstances(InstanceRun run)
    {
        var mesh = meshes.Uploaded(run.Mesh, batches.Frame);
        if (run.Count >= InstancedFrom)
        {
            instancedMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = (run.Material?.Color ?? Unpainted).ToRaylib();
            instanced.SetEmission(run.Material?.Emission ?? Color.Black);
            fixed (Matrix4x4* transforms = run.Transforms)
                Raylib.DrawMeshInstanced(mesh, instancedMaterial, transforms, run.Count);
            return;
        }
        UsePlain(run.Material);
        for (int i = 0; i < run.Count; i++) Raylib.DrawMesh(mesh, plainMaterial, run.Transforms[i]);
    }

    private void UsePlain(EngineMaterial? material)
    {
        plainMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = (material?.Color ?? Unpainted).ToRaylib();
        plain.SetEmission(material?.Emission ?? Color.Black);
    }

    /// <summary>Draws the see-through meshes (in the mirrored pass) and the particles (in a plain one) far to near, so that each
    /// shows what lies behind it.</summary>
    private void DrawSeeThrough(in RaylibView view, in DepthFog fog)
    {
        var seeThrough = batches.SeeThroughFarToNear;
        if (seeThrough.Count == 0) return;
        Rlgl.DisableDepthMask();
        bool mirrored = true;
        for (int i = 0; i < seeThrough.Count; i++)
        {
            var item = seeThrough[i];
            if (item.Particles is { } system)
            {
                if (mirrored)
                {
                    Raylib.EndMode3D();
                    Rlgl.SetCullFace(1);
                    Raylib.BeginMode3D(view.Camera);
                    ParticlePainter.Begin();
                    mirrored = false;
                }
                particles.Draw(system, view, fog);
                continue;
            }
            if (!mirrored)
            {
                ParticlePainter.End();
                Raylib.EndMode3D();
                Raylib.BeginMode3D(view.Camera);
                Rlgl.Scalef(1f, 1f, -1f);
                Rlgl.SetCullFace(0);
                Rlgl.DisableDepthMask();
                mirrored = true;
            }
            var r = item.Renderer!;
            UsePlain(r.Material);
            Raylib.DrawMesh(meshes.Uploaded(r.Mesh!, batches.Frame), plainMaterial, Matrix4x4.Transpose(r.Transform.LocalToWorld));
        }
        if (!mirrored) ParticlePainter.End();
        Rlgl.EnableDepthMask();
    }
}
