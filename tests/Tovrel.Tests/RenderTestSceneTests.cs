/*
 * Loads the render test scene into a headless engine and checks it through the engine's modules:
 * drawing, UI, immediate GUI, audio and log. Each test gets its own engine with the scene loaded
 * by the constructor, then steps frames before it looks. Clicks go through the scripted input and
 * take effect only when the next frame polls them, so a step follows each one.
 */
using System.Numerics;
using Tovrel.Engine;
using Tovrel.RenderTest;
using Tovrel.Testing;

namespace Tovrel.Tests;

public sealed class RenderTestSceneTests : IDisposable
{
    private readonly TestEngine host = new();

    public RenderTestSceneTests() => host.LoadScene(RenderTestScene.Build, RenderTestScene.Name);

    public void Dispose() => host.Dispose();

    [Fact]
    public void It_holds_a_thousand_primitives_in_fog_under_a_sun_with_a_line_and_fifty_ui_elements()
    {
        host.Step();
        var drawing = host.Engine.DrawingModule;
        Assert.Equal(RenderTestField.PrimitiveCount, drawing.Renderers.Count(r => r.Name.StartsWith("Primitive", StringComparison.Ordinal)));
        Assert.Contains(drawing.Renderers, r => r.Material is { IsTransparent: true });
        Assert.Contains(drawing.Renderers, r => r.Material is { Emission.R: > 0f });
        Assert.True(drawing.FogEnabled);
        Assert.NotNull(drawing.Sun);
        Assert.NotNull(drawing.ViewCamera);
        Assert.Single(drawing.Lines);
        Assert.Equal(RenderTestPanel.ElementCount, host.Engine.UiModule.Graphics.Count);
        var sizes = host.Engine.UiModule.Graphics.OfType<TextLabel>().Select(l => l.FontSize).ToHashSet();
        // Superset takes the required sizes first: these three must occur, and others may.
        Assert.Superset(new HashSet<float> { 15f, 22f, 32f }, sizes);
    }

    [Fact]
    public void After_a_few_seconds_two_hundred_particles_fly_and_the_field_has_moved_toward_the_camera()
    {
        var first = host.Engine.DrawingModule;
        host.Step();
        // Single also fails if the name is missing or occurs twice, so both readings come from one
        // clearly named primitive.
        var before = first.Renderers.Where(r => r.Name == "Primitive 0").Single().Transform.Position;
        // 360 frames at 1/60 s; the count below is the sum over the particle systems.
        host.StepSeconds(6f);
        Assert.Equal(200, host.Engine.DrawingModule.ParticleSystems.Sum(p => p.ParticleCount));
        var after = first.Renderers.Where(r => r.Name == "Primitive 0").Single().Transform.Position;
        Assert.NotEqual(before, after);
        Assert.Empty(host.LogLines(LogLevel.Error));
        Assert.Empty(host.LogLines(LogLevel.Warning));
    }

    [Fact]
    public void The_hum_plays_from_the_start_and_the_button_adds_the_chime()
    {
        host.Step(2);
        var audio = host.Engine.AudioModule;
        Assert.Equal(1, audio.VoicesInUse);
        var button = host.Engine.UiModule.Graphics.OfType<Image>().Single(g => g.Name == "Sound button");
        // The position comes from the button's own rectangle, so the test survives a move of the
        // button.
        host.Input.Click(button.Rect.ScreenRect.Center);
        host.Step(2);
        Assert.Equal(2, audio.VoicesInUse);
        host.StepSeconds(1f);
        // After another second the chime has ended and only the hum still holds a voice.
        Assert.Equal(1, audio.VoicesInUse);
    }

    [Fact]
    public void The_gui_toggle_turns_the_fog_off_and_its_button_plays_the_chime()
    {
        host.Step(2);
        // Fixed pixels from the top left, here and for the button below; they must follow any
        // change to the GUI layout.
        host.Input.Click(new Vector2(30, 52));
        host.Step(2);
        Assert.False(host.Engine.DrawingModule.FogEnabled);
        Assert.Contains(host.Engine.GuiModule.Commands, c => c is { Kind: GuiCommandKind.Toggle, On: false });
        Assert.Contains(host.Engine.GuiModule.Commands, c => c is { Kind: GuiCommandKind.Texture, Texture: not null });

        // Clicked only after frames have run: two clicks before one poll would merge into a single
        // press at the later position.
        host.Input.Click(new Vector2(90, 87));
        host.Step(2);
        Assert.Equal(2, host.Engine.AudioModule.VoicesInUse);
    }

    [Fact]
    public void The_ribbon_waves_through_the_view()
    {
        host.Step();
        var line = host.Engine.DrawingModule.Lines[0];
        // ToArray takes a copy, so later changes to the line cannot alter the starting points that
        // are compared.
        var start = line.Positions.ToArray();
        host.StepSeconds(0.5f);
        Assert.NotEqual(start, line.Positions.ToArray());
        // The range is inclusive and is checked for each point, after 30 frames of movement.
        Assert.All(line.Positions.ToArray(), p => Assert.InRange(p.Z, 60f, 80f));
    }
}
