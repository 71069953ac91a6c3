using Tovrel.Engine;

namespace Tovrel.RenderTest;

/// <summary>The render test: every drawing path of the backend in one scene, to look at and to measure, with sound to hear.</summary>
internal static class RenderTestScene
{
    public const string Name = "render-test";

    public static void Build()
    {
        RenderTestField.Build();
        var speaker = new SceneObject("Speaker").AddComponent<AudioSource>();
        speaker.Clip = RenderTestSounds.Hum();
        speaker.Loop = true;
        speaker.Volume = 0.5f;
        var chime = RenderTestSounds.Chime();
        void PlayChime() => speaker.PlayOneShot(chime);
        var ui = RenderTestPanel.Build(PlayChime);
        new SceneObject("Render test GUI").AddComponent<RenderTestGui>().OnButton = PlayChime;
        var motion = new SceneObject("Render test motion").AddComponent<RenderTestMotion>();
        motion.Ui = ui;
        motion.Speaker = speaker;
    }
}
