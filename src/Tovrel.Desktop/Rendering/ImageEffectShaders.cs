namespace Tovrel.Desktop;

/// <summary>The fragment shaders of the image effects, run over a full-screen quad with raylib's default vertex shader.</summary>
/// <remarks>The software renderer pays for every fetch of every pixel, so the blur works on a quarter-size copy, where it costs a
/// sixteenth, and the smear takes few taps along a short streak.</remarks>
internal static class ImageEffectShaders
{
    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        """;

    /// <summary>Shrinks by four each way: four bilinear fetches between the texels average the four by four below each pixel.</summary>
    public const string Shrink = Head + """
        uniform vec2 texel;

        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord + vec2(-texel.x, -texel.y)).rgb
                + texture(texture0, fragTexCoord + vec2(texel.x, -texel.y)).rgb
                + texture(texture0, fragTexCoord + vec2(-texel.x, texel.y)).rgb
                + texture(texture0, fragTexCoord + vec2(texel.x, texel.y)).rgb;
            finalColor = vec4(sum * 0.25, 1.0);
        }
        """;

    /// <summary>One direction of a nine-texel Gaussian in five bilinear fetches; <c>step</c> is a texel along it, times the spread.</summary>
    public const string Gaussian = Head + """
        uniform vec2 step;

        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.2270270;
            vec2 near = step * 1.3846154;
            vec2 far = step * 3.2307692;
            sum += (texture(texture0, fragTexCoord + near).rgb + texture(texture0, fragTexCoord - near).rgb) * 0.3162162;
            sum += (texture(texture0, fragTexCoord + far).rgb + texture(texture0, fragTexCoord - far).rgb) * 0.0702703;
            finalColor = vec4(sum, 1.0);
        }
        """;

    /// <summary>The motion smear: taps spread evenly along the flow through each pixel, centred on it so nothing shifts.</summary>
    public const string Smear = Head + """
        uniform float zoom;
        uniform vec2 shift;
        const int taps = 4;

        void main()
        {
            vec2 flow = zoom * (fragTexCoord - 0.5) - shift;
            vec3 sum = vec3(0.0);
            for (int i = 0; i < taps; i++)
                sum += texture(texture0, fragTexCoord + flow * (float(i) / float(taps - 1) - 0.5)).rgb;
            finalColor = vec4(sum / float(taps), 1.0);
        }
        """;
}
