using System.Diagnostics;
using Raylib_cs;
using Tovrel.Engine;

namespace Tovrel.Desktop;

/// <summary>Draws each frame of the engine into the window: the 3D scene (through the camera's image effects when it has any
/// showing), then the UI, then the immediate-mode GUI.</summary>
/// <remarks>Make it after the window is open and dispose of it before the window closes: it holds fonts and textures.</remarks>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private static readonly Raylib_cs.Color Sky = new(0xBF, 0xD8, 0xEA, 0xFF);

    /// <summary>What a quiet scene's first frame does not draw is readied a step a frame from this frame on, past the first
    /// frames' uploads.</summary>
    private const int LaterWarmUpFrom = 10;

    /// <summary>The steps of the later warm-up: see-through things and particles, and the image effects' own.</summary>
    private const int LaterWarmUpSteps = 1 + ImageEffects.WarmUpSteps;

    // The effects' shaders and textures, which wait for the driver to answer, come before the drawing it would be busy with.
    private const int SeeThroughStep = 2;

    private readonly FontLibrary fonts = new();
    private readonly TextureCache textures = new();
    private readonly UiPainter ui;
    private readonly GuiPainter gui;
    private readonly ScenePainter scene = new();
    // Made with their first use or warm-up: a scene without them starts sooner without their shaders.
    private ImageEffects? effects;
    private int laterStepsDone;
    private int framesDrawn;
    private SceneInfo? fontsPreparedFor;
    private int fontsPreparedAtHeight;

    public RaylibRenderer()
    {
        var text = new TextPainter(fonts);
        ui = new UiPainter(text, textures);
        gui = new GuiPainter(text, textures);
    }

    /// <summary>Where to save the next frame as a PNG picture, if anywhere.</summary>
    public string? CaptureNextFrameTo { get; set; }

    /// <summary>When the last frame's drawing began (a <see cref="Stopwatch"/> timestamp).</summary>
    public long DrawStartedAt { get; private set; }

    /// <summary>Whether the last capture was written.</summary>
    public bool? LastCaptureSaved { get; private set; }

    /// <inheritdoc />
    public void Render(GameEngine engine)
    {
        DrawStartedAt = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        scene.Prepare(engine.DrawingModule);
        PrepareFonts(engine);
        var camera = engine.DrawingModule.ViewCamera;
        var plan = camera is null ? ImageEffectPlan.None : ImageEffectPlan.For(engine.DrawingModule, camera, engine.ScreenHeight);
        // Under the clear that follows, which hides what the pass left on the screen.
        if (!WarmedUp && ++framesDrawn >= LaterWarmUpFrom && !plan.Any) WarmUpLaterStep();
        if (plan.Any) Effects.BeginScene(engine.ScreenWidth, engine.ScreenHeight, plan);
        Raylib.ClearBackground(camera?.BackgroundColor.ToRaylib() ?? Sky);
        if (camera is not null) scene.Draw(engine.DrawingModule, camera);
        if (plan.Any) Effects.EndScene(plan);
        DrawOverlay(engine);
        if (CaptureNextFrameTo is { } path)
        {
            CaptureNextFrameTo = null;
            Rlgl.DrawRenderBatchActive();
            LastCaptureSaved = DesktopWindow.SaveScreen(path, out var problem);
            DesktopWindow.ReportScreenshot(path, problem);
            engine.ReportScreenshot(path, LastCaptureSaved == true);
        }
        Raylib.EndDrawing();
    }

    /// <summary>Draws one of every kind of thing a first frame draws (opaque meshes, the UI's shapes and textures) into the back
    /// buffer and clears it again, without showing it: the graphics driver compiles what it needs for each on first use, which took
    /// the first two frames 10-20 ms on the software renderer. With <paramref name="imageEffects"/> (the first scene has them) the
    /// rest is drawn too (see <see cref="WarmUpRest"/>). Call it once, before the first frame, while the engine may still be being
    /// made; <see cref="WarmUpRest"/> follows once the engine is there.</summary>
    /// <remarks>What the driver must answer at once (new shaders, textures and buffers) is asked first: asked after the draws, it
    /// would wait for their compiling, which otherwise goes on on the driver's thread while this one moves on.</remarks>
    public void WarmUp(bool imageEffects)
    {
        // The font atlases' kind of texture, and the GUI's.
        Span<Texture2D> kinds = [WarmUpTexture(PixelFormat.UncompressedGrayAlpha), WarmUpTexture(PixelFormat.UncompressedR8G8B8A8)];
        if (imageEffects)
            while (laterStepsDone < SeeThroughStep) WarmUpLaterStep();
        Raylib.BeginDrawing();
        scene.WarmUpOpaque();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawRectangle(0, 0, 8, 8, Raylib_cs.Color.White);
        Raylib.BeginScissorMode(0, 0, 4, 4);
        Raylib.DrawRectangle(0, 0, 8, 8, Raylib_cs.Color.White);
        Raylib.EndScissorMode();
        foreach (var texture in kinds) Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (imageEffects)
            while (!WarmedUp) WarmUpLaterStep();
        Raylib.ClearBackground(Sky);
        Rlgl.DrawRenderBatchActive();
        foreach (var texture in kinds) Raylib.UnloadTexture(texture);
        GlThreading.Flush();
    }

    /// <summary>Readies the rest of the kinds of drawing (see-through things, particles, the camera's image effects) before the first
    /// frame when the scene of <paramref name="engine"/> has image effects, which a busy scene such as the game's shows from its
    /// start; a quiet one's frames ready them later, a step at a time, while they do not show.</summary>
    /// <remarks>The scene drawn into a texture is new work for the driver (another kind of target), and so is each pass: 50-100 ms of
    /// the start on the software renderer, which a scene that opens on a plain landscape need not wait for.</remarks>
    public void WarmUpRest(GameEngine engine)
    {
        if (WarmedUp || !engine.DrawingModule.HasImageEffects) return;
        Raylib.BeginDrawing();
        while (!WarmedUp) WarmUpLaterStep();
        Raylib.ClearBackground(Sky);
        Rlgl.DrawRenderBatchActive();
        GlThreading.Flush();
    }

    private bool WarmedUp => laterStepsDone >= LaterWarmUpSteps;

    private ImageEffects Effects => effects ??= new ImageEffects();

    private void WarmUpLaterStep()
    {
        int step = laterStepsDone++;
        if (step == SeeThroughStep) scene.WarmUpSeeThrough();
        else Effects.WarmUp(step < SeeThroughStep ? step : step - 1, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), scene.WarmUp);
    }

    /// <summary>Frees the fonts and textures; call it before the window closes.</summary>
    public void Dispose()
    {
        scene.Dispose();
        effects?.Dispose();
        fonts.Dispose();
        textures.Dispose();
    }

    /// <summary>Has the atlases of every text of a new scene (its hidden screens too) drawn ahead, side by side, and uploads
    /// those that are ready.</summary>
    private void PrepareFonts(GameEngine engine)
    {
        if (fontsPreparedFor != engine.ActiveScene || fontsPreparedAtHeight != engine.ScreenHeight)
        {
            fontsPreparedFor = engine.ActiveScene;
            fontsPreparedAtHeight = engine.ScreenHeight;
            float scale = engine.ScreenHeight / Canvas.ReferenceHeight;
            var labels = engine.SceneGraph.AllOfType<TextLabel>();
            for (int i = 0; i < labels.Count; i++)
            {
                var label = (TextLabel)labels[i];
                fonts.Prepare(label.Bold, label.FontSize * scale);
            }
        }
        fonts.UploadReady();
    }

    private static Texture2D WarmUpTexture(PixelFormat format)
    {
        var image = Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        Raylib.ImageFormat(ref image, format);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private void DrawOverlay(GameEngine engine)
    {
        // The fills and fans are wound either way; the 2D layer has nothing to cull.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        ui.Draw(engine.UiModule.Graphics, engine.GameClock.RealTime);
        gui.Draw(engine.GuiModule.Commands);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
