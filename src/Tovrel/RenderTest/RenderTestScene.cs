using Tovrel.Engine;

namespace Tovrel.RenderTest;

/// <summary>The render test: every drawing path of the backend in one scene, to look at and to measure.</summary>
internal static class RenderTestScene
{
    public const string Name = "render-test";

    public static void Build()
    {
        RenderTestField.Build();
        var ui = RenderTestPanel.Build(() => Log.Info("Render test: the sound button was clicked"));
        new SceneObject("Render test motion").AddComponent<RenderTestMotion>().Ui = ui;
    }
}
