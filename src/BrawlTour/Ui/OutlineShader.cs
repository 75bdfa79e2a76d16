using System.Numerics;
using Raylib_cs;
using BrawlTour.Rendering;

namespace BrawlTour.Ui;

/// <summary>
/// Draws a label's outline in one pass: each pixel of a glyph's quad takes the most cover found on a ring
/// around it in the atlas, so the glyph grows by the outline's width. Drawing the label again at many
/// offsets did the same with sixteen blended copies, which a software renderer pays for pixel by pixel.
/// </summary>
internal sealed class OutlineShader : IDisposable
{
    /// <summary>The widest outline, as a share of the font's pixel size, that the atlas's padding leaves room for.</summary>
    public const float WidestOutline = 0.06f;

    // Raylib's own vertex stage for its 2D drawing.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The atlas is sampled at its full size: a label is drawn from a size at most half as large again, where
    // the outline's softness hides what mipmaps would smooth.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 reach;
        out vec4 finalColor;
        const int Steps = 12;
        void main()
        {
            float cover = textureLod(texture0, fragTexCoord, 0.0).a;
            for (int i = 0; i < Steps; i++)
            {
                float a = 6.2831853 * float(i) / float(Steps);
                cover = max(cover, textureLod(texture0, fragTexCoord + vec2(cos(a), sin(a)) * reach, 0.0).a);
            }
            finalColor = vec4(fragColor.rgb, fragColor.a * cover) * colDiffuse;
        }
        """;

    private Shader shader;
    private int reach;

    /// <summary>
    /// Makes the next labels drawn with <paramref name="font"/> come out as their outline, <paramref name="width"/>
    /// atlas pixels wide. False, and nothing changed, when the outline is wider than the atlas leaves room for.
    /// </summary>
    public bool Begin(Font font, float width)
    {
        if (width > font.GlyphPadding || font.Texture.Width <= 0 || font.Texture.Height <= 0) return false;
        if (shader.Id == 0) Load();
        if (reach < 0) return false;
        Raylib.SetShaderValue(shader, reach, new Vector2(width / font.Texture.Width, width / font.Texture.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        return true;
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
        shader = default;
    }

    private void Load()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // Raylib falls back to its default shader when this one does not build: outlines are then drawn as copies.
        reach = shader.Id == Rlgl.GetShaderIdDefault() ? -1 : ShaderLocation.Of(shader, "reach"u8);
    }
}
