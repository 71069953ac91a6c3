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

    /// <summary>A Gaussian over seven by seven taps in one pass; <c>step</c> is the distance between taps (a texel or a little more).</summary>
    /// <remarks>One pass, not one across and one down: each change of target waits for the one before to be finished.</remarks>
    public const string Gaussian = Head + """
        uniform vec2 step;
        // exp(-x * x / 8): a sigma of two taps.
        const float weight[4] = float[4](1.0, 0.8825, 0.6065, 0.3247);

        void main()
        {
            vec3 sum = vec3(0.0);
            float total = 0.0;
            for (int y = -3; y <= 3; y++)
                for (int x = -3; x <= 3; x++)
                {
                    float w = weight[abs(x)] * weight[abs(y)];
                    sum += texture(texture0, fragTexCoord + vec2(x, y) * step).rgb * w;
                    total += w;
                }
            finalColor = vec4(sum / total, 1.0);
        }
        """;

    /// <summary>The motion smear: taps spread evenly along the flow through each pixel, centred on it so nothing shifts.</summary>
    public const string Smear = Head + """
        uniform float zoom;
        uniform vec2 shift;
        const int taps = 3;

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
