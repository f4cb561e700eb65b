using System.Numerics;
using Pawfathom.Platform.Diagnostics;
using Raylib_cs;

namespace Pawfathom.Desktop.Rendering;

/// <summary>
/// The shader every quad of a frame is drawn with: the texel times the quad's colour, as raylib's
/// own, except for outlined letters, whose texels hold the fill's coverage in their colour
/// channels and the outline's (fill included) in their alpha: those get the quad's colour over the
/// fill and a second colour, the outline's, over the rest, in the same quad. The outline colour
/// rides in the vertex normal, packed by <see cref="PackOutline"/> (raylib makes every normal
/// unit length, so the colour cannot go in as it is); pictures send a zero normal.
/// </summary>
public sealed class QuadShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec3 fragOutline;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragOutline = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec3 fragOutline;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec2 bits = floor(fragOutline.xy * (65536.0 / 0.7) + 0.5);
            float outlineAlpha = mod(bits.y, 256.0) / 255.0;
            if (outlineAlpha <= 0.0)
            {
                finalColor = texel * colDiffuse * fragColor;
                return;
            }

            vec3 outline = vec3(floor(bits.x / 256.0), mod(bits.x, 256.0), floor(bits.y / 256.0)) / 255.0;
            float ring = max(texel.a - texel.r, 0.0);
            finalColor = (fragColor * texel.r + vec4(outline * outlineAlpha, outlineAlpha) * ring) * colDiffuse;
        }
        """;

    private readonly Shader _shader;

    /// <summary>Packing room: two channels per component, scaled so the normal stays within unit length.</summary>
    private const float Room = 0.7f / 65536f;

    /// <summary>
    /// A colour (0..1 each, alpha straight) as a unit normal: red and green in x, blue and alpha
    /// in y, 8 bits each, z making the length 1. Transparent packs to zero (no outline).
    /// </summary>
    public static Vector3 PackOutline(float r, float g, float b, float a)
    {
        int alpha = ToByte(a);
        if (alpha == 0)
        {
            return Vector3.Zero;
        }

        float x = (ToByte(r) * 256 + ToByte(g)) * Room;
        float y = (ToByte(b) * 256 + alpha) * Room;
        return new Vector3(x, y, MathF.Sqrt(1f - x * x - y * y));
    }

    private static int ToByte(float value) => Math.Clamp((int)(value * 255f + 0.5f), 0, 255);

    public QuadShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        IsReady = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsReady)
        {
            Log.Error("The quad shader did not build; outlined text is drawn as copies of its letters.");
        }
    }

    /// <summary>False when the card would not build the shader (the outline is then drawn the slow way).</summary>
    public bool IsReady { get; }

    public void Begin()
    {
        if (IsReady)
        {
            Raylib.BeginShaderMode(_shader);
        }
    }

    public void End()
    {
        if (IsReady)
        {
            Raylib.EndShaderMode();
        }
    }

    public void Dispose()
    {
        if (IsReady)
        {
            Raylib.UnloadShader(_shader);
        }
    }
}
