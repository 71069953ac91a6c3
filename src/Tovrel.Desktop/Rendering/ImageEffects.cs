using System.Numerics;
using Raylib_cs;

namespace Tovrel.Desktop;

/// <summary>Draws the camera's image effects: the 3D scene goes into a texture of the screen's size, then on to the screen smeared,
/// blurred or both, and the UI is drawn sharp over it afterwards.</summary>
/// <remarks>The blur works on a quarter-size copy (shrunk by averaging, then a Gaussian across and one down) laid over the scene
/// with the blur's amount as its opacity; at the full amount the scene itself is not drawn to the screen at all.</remarks>
internal sealed unsafe class ImageEffects : IDisposable
{
    /// <summary>The blur's copy is this many times smaller each way.</summary>
    private const int Shrink = 4;

    /// <summary>The Gaussian's nine texels reach four out; its spread stretches them to the radius asked for.</summary>
    private const float GaussianReach = 4f;

    /// <summary>The most rounds of the Gaussian a blur is given, however wide it is asked to be.</summary>
    private const int MaxRounds = 4;

    private readonly Shader shrink, gaussian, smear;
    private readonly int shrinkTexel, gaussianStep, smearZoom, smearShift;
    private RenderTexture2D scene, small, swap;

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

    /// <summary>The size of the scene's texture, which follows the screen's.</summary>
    public (int Width, int Height) Size => (scene.Texture.Width, scene.Texture.Height);

    /// <summary>Sends the drawing of the 3D scene into the scene's texture, made anew when the screen's size changed.</summary>
    public void BeginScene(int width, int height)
    {
        Fit(width, height);
        Raylib.BeginTextureMode(scene);
    }

    /// <summary>Ends the scene's drawing and puts it on the screen as <paramref name="plan"/> asks.</summary>
    public void EndScene(in ImageEffectPlan plan)
    {
        Raylib.EndTextureMode();
        int width = scene.Texture.Width, height = scene.Texture.Height;
        if (plan.ScreenBlur < 1f)
        {
            // The scene's alpha is what its see-through things left, not a coverage to blend by.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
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
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        if (plan.ScreenBlur > 0f) Blur(plan, width, height);
    }

    /// <summary>Makes the textures for a screen of this size and runs every pass once into them, so that the driver compiles what each
    /// needs before the first frame; the scene's own kinds of drawing are warmed into the scene's texture by <paramref name="drawScene"/>.</summary>
    public void WarmUp(int width, int height, Action drawScene)
    {
        BeginScene(width, height);
        drawScene();
        EndScene(new ImageEffectPlan(0.5f, 8f, true, 0.01f, Vector2.Zero));
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(shrink);
        Raylib.UnloadShader(gaussian);
        Raylib.UnloadShader(smear);
    }

    private void Blur(in ImageEffectPlan plan, int width, int height)
    {
        int w = small.Texture.Width, h = small.Texture.Height;
        var texel = new Vector2(1f / width, 1f / height);
        Raylib.BeginTextureMode(small);
        Raylib.BeginShaderMode(shrink);
        Raylib.SetShaderValue(shrink, shrinkTexel, &texel, ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(scene.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        // The radius in the small copy's texels, less what the shrinking already spread.
        float spread = MathF.Max(plan.BlurRadius / Shrink - 1f, 0f) / GaussianReach;
        // Taps further apart than a texel show as ghosts: a wider blur takes more rounds, whose spreads add up as squares.
        int rounds = Math.Clamp((int)MathF.Ceiling(spread * spread), 1, MaxRounds);
        spread /= MathF.Sqrt(rounds);
        for (int i = 0; i < rounds; i++)
        {
            Pass(small, swap, new Vector2(spread / w, 0f));
            Pass(swap, small, new Vector2(0f, spread / h));
        }
        Raylib.DrawTexturePro(small.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f,
            Raylib.Fade(Color.White, plan.ScreenBlur));
        Rlgl.DrawRenderBatchActive();
    }

    private void Pass(RenderTexture2D from, RenderTexture2D to, Vector2 step)
    {
        Raylib.BeginTextureMode(to);
        Raylib.BeginShaderMode(gaussian);
        Raylib.SetShaderValue(gaussian, gaussianStep, &step, ShaderUniformDataType.Vec2);
        Raylib.DrawTextureRec(from.Texture, new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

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
