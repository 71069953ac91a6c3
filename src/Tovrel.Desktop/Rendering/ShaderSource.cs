namespace Tovrel.Desktop;

/// <summary>The one lit, fogged shader of the 3D scene; the instanced build reads each model matrix from an attribute.</summary>
/// <remarks>The software renderer's pixels are dear, so a face's light is worked out once, at its last vertex (which carries the
/// face's normal, see <see cref="FlatLayout"/>), and the pixel only mixes in the fog. The fog is linear in the view's depth, which
/// is linear over a face too: worked out per vertex, it is only clamped per pixel.</remarks>
internal static class ShaderSource
{
    /// <summary>The vertex shader; prefix it with "#define INSTANCED" for the instanced build.</summary>
    public const string Vertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 cameraForward;
        uniform vec3 fogRange;
        flat out vec4 fragColor;
        out float fragFog;

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            mat4 model = matModel;
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            // The inverse transpose of a rotation and scale, without inverting a matrix per vertex.
            mat3 m = mat3(model);
            vec3 n = normalize(m * (vertexNormal / vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]))));
            float sun = max(dot(n, -sunDirection), 0.0);
            vec4 base = vertexColor * colDiffuse;
            fragColor = vec4(base.rgb * (ambientColor + sunColor * sun) + emission, base.a);
            // fogRange: start, 1 / (end - start), and 1 when fog is on.
            fragFog = fogRange.z * (dot(world.xyz - cameraPosition, cameraForward) - fogRange.x) * fogRange.y;
        }
        """;

    /// <summary>The fragment shader: the lit colour into the fog.</summary>
    public const string Fragment = """
        flat in vec4 fragColor;
        in float fragFog;
        uniform vec3 fogColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(mix(fragColor.rgb, fogColor, clamp(fragFog, 0.0, 1.0)), fragColor.a);
        }
        """;

    /// <summary>The GLSL version line every build starts with.</summary>
    public const string Version = "#version 330\n";
}
