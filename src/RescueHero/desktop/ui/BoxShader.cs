using System.Numerics;
using Raylib_cs;
using RescueHero.Desktop.Render;

namespace RescueHero.Desktop.Ui;

/// <summary>
/// Draws a <see cref="BoxLook"/> as one quad whose pixels work out every layer from the rounded box's
/// distance and blend them in order, the way drawing the layers one over another would. A software
/// rasteriser pays for each blended pixel, so a panel costs one layer of them instead of three, and
/// its edges come out smoothed.
/// </summary>
internal sealed class BoxShader : IDisposable
{
    // The texture coordinate is the pixel's place from the box's centre, in pixels.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 body;        // half width, half height, corner radius, rim width
        uniform vec2 underOffset;
        uniform vec4 underColor;
        uniform vec4 band;        // centre from the box's centre, half width, half height
        uniform float bandRadius;
        uniform vec4 bandColor;
        uniform vec4 rimColor;
        out vec4 finalColor;

        float box(vec2 p, vec2 size, float r)
        {
            vec2 q = abs(p) - size + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        float cover(float d) { return clamp(0.5 - d, 0.0, 1.0); }

        // Layers pile up premultiplied; the sum is made straight once at the end.
        vec4 over(vec4 top, float k, vec4 under)
        {
            float a = top.a * k;
            return vec4(top.rgb * a, a) + under * (1.0 - a);
        }

        void main()
        {
            vec2 p = fragTexCoord;
            float d = box(p, body.xy, body.z);
            float u = underColor.a * cover(box(p - underOffset, body.xy, body.z));
            vec4 c = vec4(underColor.rgb * u, u);
            c = over(fragColor, cover(d), c);
            if (bandColor.a > 0.0) c = over(bandColor, cover(box(p - band.xy, band.zw, bandRadius)), c);
            if (rimColor.a > 0.0) c = over(rimColor, cover(d - body.w) - cover(d), c);
            finalColor = c.a > 0.0 ? vec4(c.rgb / c.a, c.a) : vec4(0.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _body, _underOffset, _underColor, _band, _bandRadius, _bandColor, _rimColor;

    public BoxShader()
    {
        _shader = Shaders.Load(UiShaderCode.Vertex, Fragment, "UI box");
        _body = Raylib.GetShaderLocation(_shader, "body");
        _underOffset = Raylib.GetShaderLocation(_shader, "underOffset");
        _underColor = Raylib.GetShaderLocation(_shader, "underColor");
        _band = Raylib.GetShaderLocation(_shader, "band");
        _bandRadius = Raylib.GetShaderLocation(_shader, "bandRadius");
        _bandColor = Raylib.GetShaderLocation(_shader, "bandColor");
        _rimColor = Raylib.GetShaderLocation(_shader, "rimColor");
    }

    public void Draw(in BoxLook given)
    {
        var look = given.Snapped();
        var b = look.Body;
        if (b.Width <= 0 || b.Height <= 0) return;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        // Uniforms belong to one quad: the shader mode flushes what came before, and what this quad adds.
        Raylib.BeginShaderMode(_shader);
        Vec4(_body, new Vector4(b.Width / 2f, b.Height / 2f, look.Corner, look.RimWidth));
        Raylib.SetShaderValue(_shader, _underOffset, look.UnderOffset, ShaderUniformDataType.Vec2);
        Vec4(_underColor, Normalized(look.Under));
        var band = look.Band;
        Vec4(_band, new Vector4(band.X + band.Width / 2f - centre.X, band.Y + band.Height / 2f - centre.Y, band.Width / 2f, band.Height / 2f));
        Raylib.SetShaderValue(_shader, _bandRadius, look.BandCorner, ShaderUniformDataType.Float);
        Vec4(_bandColor, look.HasBand ? Normalized(look.BandColor) : Vector4.Zero);
        Vec4(_rimColor, look.RimWidth > 0 ? Normalized(look.Rim) : Vector4.Zero);
        var core = look.Core;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(look.Fill.R, look.Fill.G, look.Fill.B, look.Fill.A);
        var all = look.Bounds;
        if (core.Width <= 0) Quad(all, centre);
        else
        {
            // Only the edges go through the shader; the flat core is drawn plainly just after.
            float coreBottom = core.Y + core.Height, allBottom = all.Y + all.Height;
            Quad(all with { Height = core.Y - all.Y }, centre);
            Quad(all with { Y = coreBottom, Height = allBottom - coreBottom }, centre);
            Quad(core with { X = all.X, Width = core.X - all.X }, centre);
            Quad(core with { X = core.X + core.Width, Width = all.X + all.Width - core.X - core.Width }, centre);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        if (core.Width > 0) Raylib.DrawRectangleRec(core, look.CoreColor);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void Vec4(int location, Vector4 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec4);

    private static Vector4 Normalized(Color c) => new Vector4(c.R, c.G, c.B, c.A) / 255f;

    /// <summary>A quad, corners in Raylib's order, each carrying its place from the box's centre.</summary>
    private static void Quad(Rectangle r, Vector2 centre)
    {
        float x0 = r.X, y0 = r.Y, x1 = r.X + r.Width, y1 = r.Y + r.Height;
        Corner(x0, y0, centre);
        Corner(x0, y1, centre);
        Corner(x1, y1, centre);
        Corner(x1, y0, centre);
    }

    private static void Corner(float x, float y, Vector2 centre)
    {
        Rlgl.TexCoord2f(x - centre.X, y - centre.Y);
        Rlgl.Vertex2f(x, y);
    }
}
