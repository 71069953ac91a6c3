namespace Tovrel.Desktop;

/// <summary>The one lit, fogged shader of the 3D scene; the instanced build reads each model matrix from an attribute.</summary>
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
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        #else
            mat4 model = matModel;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragWorldPos = (model * vec4(vertexPosition, 1.0)).xyz;
            // Inverse transpose of a rotation-and-scale matrix, without inverse() per vertex.
            mat3 m = mat3(model);
            vec3 scale2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            fragNormal = m * (vertexNormal / scale2);
            fragColor = vertexColor;
        }
        """;

    /// <summary>The fragment shader: a directional sun, ambient light, emission and linear fog by distance.</summary>
    public const string Fragment = """
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int fogEnabled;
        out vec4 finalColor;

        void main()
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDirection), 0.0);
            vec4 base = fragColor * colDiffuse;
            vec3 lit = base.rgb * (ambientColor + sunColor * sun) + emission;
            float fog = 0.0;
            if (fogEnabled == 1)
            {
                float distance = length(fragWorldPos - cameraPosition);
                fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            }
            finalColor = vec4(mix(lit, fogColor, fog), base.a);
        }
        """;

    /// <summary>The GLSL version line every build starts with.</summary>
    public const string Version = "#version 330\n";
}
