/*
 * Loads the gallery scene into a test engine and steps it, checking what is drawn and where the
 * camera stands. The constructor loads the scene before each test, so a test only has to step
 * frames and tap keys. A tap is followed by a step, and the camera and the selected exhibit are
 * read after that frame.
 */
using Tovrel.Engine;
using Tovrel.Gallery;
using Tovrel.Game.Content;
using Tovrel.Testing;

namespace Tovrel.Tests;

public sealed class GallerySceneTests : IDisposable
{
    private readonly TestEngine host = new();

    public GallerySceneTests() => host.LoadScene(GalleryScene.Build, GalleryScene.Name);

    public void Dispose() => host.Dispose();

    [Fact]
    public void It_shows_every_model_of_the_game_and_its_effects_keep_playing_without_piling_up()
    {
        host.StepSeconds(2f);
        // Collects the meshes in use by renderers, so a model missing from the gallery fails the
        // containment check below.
        var drawn = host.Engine.DrawingModule.Renderers.Select(r => r.Mesh).ToHashSet();
        IEnumerable<Mesh> models =
        [
            .. HelicopterModel.Meshes, .. PowerupModels.Meshes, .. ProjectileModels.Meshes, .. EnemyModels.Meshes, .. CraftSkins.Meshes,
            .. AllyModels.Meshes, .. PickupModels.Meshes, .. SceneryModels.Meshes,
        ];
        Assert.All(models, m => Assert.Contains(m, drawn));
        Assert.True(host.Engine.DrawingModule.FogEnabled);
        Assert.NotNull(host.Engine.DrawingModule.Sun);

        host.StepSeconds(10f);
        // The count is taken after 12 seconds, once effects are under way, and compared 20 seconds
        // later. With 500 objects, 400 to 600 would pass, so spawning may fluctuate but not keep
        // growing.
        int settled = host.Engine.SceneGraph.ObjectCount;
        host.StepSeconds(20f);
        Assert.InRange(host.Engine.SceneGraph.ObjectCount, settled * 0.8f, settled * 1.2f);
        Assert.True(host.Engine.DrawingModule.ParticleSystems.Sum(p => p.ParticleCount) > 100, "the effects are not playing");
        Assert.Contains(host.Engine.GuiModule.Commands, c => c.Kind == GuiCommandKind.Texture);
        Assert.Empty(host.LogLines(LogLevel.Warning));
        Assert.Empty(host.LogLines(LogLevel.Error));
    }

    [Fact]
    public void The_keys_bring_each_exhibit_before_the_camera_as_the_chase_camera_sees_it()
    {
        host.Step();
        var camera = Camera.Main!;
        var tour = camera.SceneObject.GetComponent<GalleryCamera>()!;
        Assert.Equal("Attack helicopter", tour.Exhibits[tour.Selected].Name);

        host.Input.Tap(Key.V);
        host.Step();
        var craft = tour.Exhibits[tour.Selected].At.Position;
        // The first tap of V puts the camera at the chase offset from the exhibit: raised by
        // CameraHeight and behind it along negative Z.
        Assert.Equal(craft + new System.Numerics.Vector3(0f, CraftTuning.CameraHeight, -CraftTuning.CameraDistance), camera.Transform.Position);

        host.Input.Tap(Key.RightArrow);
        host.Step();
        var next = tour.Exhibits[tour.Selected];
        Assert.Equal("Enemy helicopter", next.Name);
        Assert.Equal(next.At.Position.X, camera.Transform.Position.X, 3f);

        host.Input.Tap(Key.V);
        host.Step();
        // The second tap moves the view 100 units further back than the chase distance, still on
        // the exhibit chosen with the arrow.
        Assert.Equal(next.At.Position.Z - 100f - CraftTuning.CameraDistance, camera.Transform.Position.Z, 3f);
        // Being at the right distance is not enough: the exhibit's position must also project
        // inside the screen.
        var seen = camera.WorldToScreenPoint(next.At.Position);
        Assert.InRange(seen.X, 0f, Screen.Width);
        Assert.InRange(seen.Y, 0f, Screen.Height);
    }
}
