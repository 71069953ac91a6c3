using System.Numerics;
using Tovrel.Engine;

namespace Tovrel.RenderTest;

/// <summary>Pins the handedness of the drawn world: from the origin looking along +z, a red box at +x must appear right of the
/// centre, a blue one at -x left of it and a green one at +y above it (CI reads the picture back).</summary>
internal static class HandednessScene
{
    public const string Name = "handedness";

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("202020");
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(40f, 30f, 0f);
        sun.AddComponent<Light>();
        RenderSettings.AmbientColor = new Color(0.5f, 0.5f, 0.5f);
        Marker("Right (+x)", new Vector3(4f, 0f, 12f), new Color(1f, 0f, 0f));
        Marker("Left (-x)", new Vector3(-4f, 0f, 12f), new Color(0f, 0f, 1f));
        Marker("Up (+y)", new Vector3(0f, 3f, 12f), new Color(0f, 1f, 0f));
    }

    private static void Marker(string name, Vector3 position, Color color)
    {
        var marker = new SceneObject(name);
        marker.Transform.LocalPosition = position;
        marker.Transform.LocalScale = new Vector3(1.5f);
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.Material = new Material(color, name) { Emission = color * new Color(0.5f, 0.5f, 0.5f) };
    }
}
