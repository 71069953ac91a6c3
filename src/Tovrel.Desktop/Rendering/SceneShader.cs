using System.Numerics;
using Raylib_cs;
using Color = Tovrel.Engine.Color;

namespace Tovrel.Desktop;

/// <summary>One build of the scene's lit, fogged shader (plain or instanced) with its uniform locations looked up once.</summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private readonly int emission, sunDirection, sunColor, ambientColor, cameraPosition, cameraForward, fogColor, fogRange;

    public SceneShader(bool instanced)
    {
        var defines = instanced ? "#define INSTANCED\n" : "";
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Version + defines + ShaderSource.Vertex, ShaderSource.Version + ShaderSource.Fragment);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {(instanced ? "instanced " : "")}scene shader did not compile; the log above says why");
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        cameraForward = Raylib.GetShaderLocation(Shader, "cameraForward");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
    }

    public Shader Shader { get; }

    /// <summary>Sets what is the same for every object of the frame: the sun, the ambient light, the fog and the eye (game space).</summary>
    public void SetFrame(in SceneLighting lighting)
    {
        Set(sunDirection, lighting.SunDirection);
        Set(sunColor, lighting.SunColor);
        Set(ambientColor, lighting.Ambient);
        Set(cameraPosition, lighting.Eye);
        Set(cameraForward, lighting.Fog.Forward);
        Set(fogColor, lighting.FogColor);
        Set(fogRange, new Vector3(lighting.Fog.Start, 1f / lighting.Fog.Span, lighting.Fog.Enabled ? 1f : 0f));
    }

    /// <summary>Sets the light an object gives off.</summary>
    public void SetEmission(Color color) => Set(emission, new Vector3(color.R, color.G, color.B));

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
}

/// <summary>The light and fog of one frame, in game space.</summary>
internal readonly record struct SceneLighting(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 Eye, DepthFog Fog, Vector3 FogColor);
