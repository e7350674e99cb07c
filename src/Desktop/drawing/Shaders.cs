/*
 * Holds the GLSL source of one vertex shader and of two fragment shaders built from a shared
 * template. The attribute locations must agree with Renderer.Reserve, and the names "tints" and
 * "mask" with those that Renderer looks up.
 */
namespace Quillamander.Desktop;

/// <summary>
/// The shader programs. They are kept short, since a machine without a graphics card runs them for every pixel.
/// </summary>
static class Shaders
{
    /// <summary>
    /// The position's z becomes w, by which the hardware divides: at z = 1, x from 0 to the
    /// screen's width lands on -1 to 1, and a larger z shrinks x and y towards the screen's origin.
    /// </summary>
    public static readonly string Vertex = $$"""
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uvIn;
        layout(location = 2) in vec4 colorIn;
        layout(location = 3) in vec4 effectsIn;
        out vec2 uv;
        out vec4 color;
        flat out vec4 effects;
        void main()
        {
            uv = uvIn;
            color = colorIn;
            effects = effectsIn;
            gl_Position = vec4(position.xy * 2.0 / vec2({{Screen.Width}}, {{Screen.Height}}) - position.z, 0.0, position.z);
        }
        """;

    public static readonly string Plain = Fragment("", "");

    /// <summary>
    /// Where the mask is black each factor is 1 and the colour stays; full red multiplies it by
    /// tints[0].
    /// </summary>
    public static readonly string TintMask = Fragment(
        "uniform sampler2D mask; uniform vec3 tints[3];",
        """
        vec3 region = texture(mask, uv).rgb;
        pixel.rgb *= mix(vec3(1), tints[0], region.r) * mix(vec3(1), tints[1], region.g) * mix(vec3(1), tints[2], region.b);
        """);

    /// <summary>
    /// Colours are premultiplied, so pixel.aaa is white at the pixel's own coverage. Scaling alpha
    /// alone by effects.z shifts the blending: 1 covers what lies behind, 0 adds to it.
    /// </summary>
    static string Fragment(string declarations, string extraStep) => $$"""
        #version 330
        uniform sampler2D picture;
        {{declarations}}
        in vec2 uv;
        in vec4 color;
        flat in vec4 effects;
        out vec4 result;
        void main()
        {
            vec4 pixel = texture(picture, uv) * color;
            {{extraStep}}
            float light = dot(pixel.rgb, vec3(0.3, 0.59, 0.11));
            pixel.rgb = mix(pixel.rgb, vec3(light), effects.x);
            pixel.rgb = mix(pixel.rgb, pixel.aaa, effects.w * light * light);
            result = vec4(mix(pixel.rgb, pixel.aaa, effects.y), pixel.a * effects.z);
        }
        """;
}
