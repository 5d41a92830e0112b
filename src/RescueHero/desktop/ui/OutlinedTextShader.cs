using Raylib_cs;
using RescueHero.Desktop.Render;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Draws outlined text in one pass from an outline face (<see cref="OutlineFont"/>): each texel holds the
/// glyph in red and its outline in alpha, and the pixel blends the glyph in the text's colour over the
/// black outline, as drawing the outline and then the text would, for half the quads.
/// </summary>
internal sealed class OutlinedTextShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float glyph = fragColor.a * texel.r;
            float a = glyph + fragColor.a * texel.a * (1.0 - glyph);
            finalColor = a > 0.0 ? vec4(fragColor.rgb * glyph / a, a) : vec4(0.0);
        }
        """;

    private readonly Shader _shader = Shaders.Load(UiShaderCode.Vertex, Fragment, "outlined text");

    public void Begin() => Raylib.BeginShaderMode(_shader);

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(_shader);
}
