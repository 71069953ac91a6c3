using System.Numerics;
using Raylib_cs;

namespace Tovrel.Desktop;

/// <summary>Draws the camera's image effects: the 3D scene goes into a texture of the screen's size, then on to the screen smeared,
/// blurred or both, and the UI is drawn sharp over it afterwards.</summary>
/// <remarks>The blur works on a quarter-size copy (shrunk by averaging, then blurred in one pass) laid over the scene with the
/// blur's amount as its opacity. At the full amount the scene is drawn at that quarter size in the first place: the
/// software renderer then draws a sixteenth of the pixels, and each change of target, which waits for the one before, is saved
/// too (measured on a busy machine: eight targets a frame cost 6-10 ms more than none, five still 5-8).</remarks>
internal sealed unsafe class ImageEffects : IDisposable
{
    /// <summary>The blur's copy is this many times smaller each way.</summary>
    private const int Shrink = 4;

    /// <summary>The Gaussian's taps reach three out; their spacing stretches them to the radius asked for.</summary>
    private const float GaussianReach = 3f;

    /// <summary>The widest spacing of the Gaussian's taps, in texels, that shows no ghosts.</summary>
    private const float WidestStep = 1.5f;

    private readonly Shader shrink, gaussian, smear;
    private readonly int shrinkTexel, gaussianStep, smearZoom, smearShift;
    private RenderTexture2D scene, small, swap;
    private bool drawnSmall;

    public ImageEffects()
    {
        shrink = Load(ImageEffectShaders.Shrink, "shrink");
        gaussian = Load(ImageEffectShaders.Gaussian, "blur");
        smear = Load(ImageEffectShaders.Smear, "smear");
        shrinkTexel = Raylib.GetShaderLocation(shrink, "texel");
        gaussianStep = Raylib.GetShaderLocation(gaussian, "step");
        smearZoom = Raylib.GetShaderLocation(smear, "zoom");
        smearShift = Raylib.GetShaderLocation(smear, "shift");
    }

    /// <summary>Sends the drawing of the 3D scene into a texture, made anew when the screen's size changed: under a full blur the
    /// small one, since nothing of the scene's own detail would show, else one of the screen's size.</summary>
    public void BeginScene(int width, int height, in ImageEffectPlan plan)
    {
        Fit(width, height);
        drawnSmall = plan.ScreenBlur >= 1f;
        Raylib.BeginTextureMode(drawnSmall ? small : scene);
    }

    /// <summary>Ends the scene's drawing and puts it on the screen as <paramref name="plan"/> asks.</summary>
    public void EndScene(in ImageEffectPlan plan)
    {
        Raylib.EndTextureMode();
        int width = scene.Texture.Width, height = scene.Texture.Height;
        // The scene's alpha is what its see-through things left, not a coverage to blend by.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (drawnSmall)
        {
            Blur(plan);
            Upscale(width, height, Color.White);
        }
        else
        {
            if (plan.Smear)
            {
                Raylib.BeginShaderMode(smear);
                float zoom = plan.Zoom;
                var shift = plan.Shift;
                Raylib.SetShaderValue(smear, smearZoom, &zoom, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(smear, smearShift, &shift, ShaderUniformDataType.Vec2);
            }
            Raylib.DrawTextureRec(scene.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
            if (plan.Smear) Raylib.EndShaderMode();
            if (plan.ScreenBlur > 0f)
            {
                Shrunk(width, height);
                Blur(plan);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                Upscale(width, height, Raylib.Fade(Color.White, plan.ScreenBlur));
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>How many calls of <see cref="WarmUp"/> run every pass once.</summary>
    public const int WarmUpSteps = 7;

    /// <summary>Runs step <paramref name="step"/> (0 to <see cref="WarmUpSteps"/> - 1) of the passes' warm-up for a screen of this
    /// size: the textures, then each pass once into them and onto the screen, so that the driver compiles what each needs before a
    /// frame shows them. The scene's own kinds of drawing are warmed into the textures by <paramref name="drawScene"/>.</summary>
    /// <remarks>A step at a time, the compiling of each costs a frame a few milliseconds rather than one frame all of it.</remarks>
    public void WarmUp(int step, int width, int height, Action drawScene)
    {
        // The shaders were compiled as this was made.
        if (step == 0) return;
        Fit(width, height);
        if (step == 1) return;
        var plan = new ImageEffectPlan(0.5f, 8f, true, 0.01f, Vector2.Zero);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        switch (step)
        {
            case 2:
                Into(scene, drawScene);
                break;
            case 3:
                Raylib.BeginShaderMode(smear);
                Raylib.DrawTextureRec(scene.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
                Raylib.EndShaderMode();
                break;
            case 4:
                Shrunk(width, height);
                Blur(plan);
                break;
            case 5:
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                Upscale(width, height, Raylib.Fade(Color.White, plan.ScreenBlur));
                break;
            default:
                Into(small, drawScene);
                Upscale(width, height, Color.White);
                break;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void Into(RenderTexture2D target, Action draw)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.EnableColorBlend();
        draw();
        Raylib.EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(shrink);
        Raylib.UnloadShader(gaussian);
        Raylib.UnloadShader(smear);
    }

    /// <summary>The scene's texture averaged down into the small one.</summary>
    private void Shrunk(int width, int height)
    {
        var texel = new Vector2(1f / width, 1f / height);
        Raylib.BeginTextureMode(small);
        Raylib.BeginShaderMode(shrink);
        Raylib.SetShaderValue(shrink, shrinkTexel, &texel, ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(scene.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, small.Texture.Width, small.Texture.Height),
            Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Blurs the small texture into the other small one.</summary>
    private void Blur(in ImageEffectPlan plan)
    {
        // The taps reach three out; further apart than a texel and a half, they would show as ghosts.
        float spacing = Math.Clamp(plan.BlurRadius / Shrink / GaussianReach, 0f, WidestStep);
        var step = new Vector2(spacing / small.Texture.Width, spacing / small.Texture.Height);
        Raylib.BeginTextureMode(swap);
        Raylib.BeginShaderMode(gaussian);
        Raylib.SetShaderValue(gaussian, gaussianStep, &step, ShaderUniformDataType.Vec2);
        Raylib.DrawTextureRec(small.Texture, new Rectangle(0, 0, small.Texture.Width, -small.Texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private void Upscale(int width, int height, Color tint) =>
        Raylib.DrawTexturePro(swap.Texture, new Rectangle(0, 0, swap.Texture.Width, -swap.Texture.Height), new Rectangle(0, 0, width, height),
            Vector2.Zero, 0f, tint);

    /// <summary>Makes the textures for a screen of this size, unless they are made already.</summary>
    public void Fit(int width, int height)
    {
        if (scene.Id != 0 && scene.Texture.Width == width && scene.Texture.Height == height) return;
        Release();
        scene = Target(width, height);
        small = Target(Math.Max(1, width / Shrink), Math.Max(1, height / Shrink));
        swap = Target(small.Texture.Width, small.Texture.Height);
    }

    private void Release()
    {
        foreach (var target in new[] { scene, small, swap })
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        scene = small = swap = default;
    }

    private static RenderTexture2D Target(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(target)) throw new InvalidOperationException($"A {width} x {height} render texture could not be made; the log above says why");
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    private static Shader Load(string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(null, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile; the log above says why");
        return shader;
    }
}
