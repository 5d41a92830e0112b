using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;

namespace RescueHero.Desktop.Render;

/// <summary>
/// The light street lamps, headlights and beacons throw on the ground at night, drawn as cards: a flat
/// square at each night light, added to what is under it with a soft round fall-off to its range, so a
/// pool costs a few pixels however many triangles the ground has. Cards beyond the fog or outside the
/// view are left out, and each fades with the fog at its distance. Nothing is drawn by day.
/// </summary>
internal sealed class LightPools : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 spot;
        out vec4 tint;
        void main()
        {
            spot = vertexTexCoord;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 spot;       // -1..1 across the card
        in vec4 tint;       // light colour; alpha: strength after fog
        out vec4 finalColor;
        void main()
        {
            float k = max(1.0 - dot(spot, spot), 0.0);
            finalColor = vec4(tint.rgb * (k * sqrt(k) * tint.a), 1.0);
        }
        """;

    /// <summary>Just above the surface the light stands on, so the depth test keeps the card on top.</summary>
    private const float Lift = 0.04f;

    private readonly Shader _shader = Shaders.Load(Vertex, Fragment, "light pools");

    /// <summary>How many pools the last frame drew.</summary>
    public int Drawn { get; private set; }

    public void Paint(World world, in FrameLighting light, in ViewFrustum frustum, Vector3 eye, FogSettings fog)
    {
        Drawn = 0;
        if (!light.Night) return;
        var lights = world.Renderables.Lights;
        bool begun = false;
        for (int n = 0; n < lights.Count; n++)
        {
            var l = lights[n];
            if (!l.OnlyAtNight || !l.Enabled || l.Range <= 0f || l.Intensity <= 0f) continue;
            var p = l.Transform.Position;
            if (!frustum.Sees(p, l.Range)) continue;
            float haze = Haze(fog, Vector3.Distance(p, eye));
            if (haze >= 0.99f) continue;
            if (!begun)
            {
                begun = true;
                Raylib.BeginShaderMode(_shader);
                Raylib.BeginBlendMode(BlendMode.Additive);
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                Rlgl.Begin(DrawMode.Quads);
            }
            Card(p, l.Range, Colors.Rgb(l.Radiance), NightLook.PoolStrength * (1f - haze));
            Drawn++;
        }
        if (!begun) return;
        Rlgl.End();
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Card(Vector3 at, float range, Vector3 color, float strength)
    {
        var c = RaylibFrame.Point(at + new Vector3(0f, Lift, 0f));
        Rlgl.Color4f(color.X, color.Y, color.Z, Math.Clamp(strength, 0f, 1f));
        Corner(c, -range, -range, -1f, -1f);
        Corner(c, -range, range, -1f, 1f);
        Corner(c, range, range, 1f, 1f);
        Corner(c, range, -range, 1f, -1f);
    }

    private static void Corner(Vector3 c, float dx, float dz, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(c.X + dx, c.Y, c.Z + dz);
    }

    /// <summary>How much of a pool at <paramref name="distance"/> the fog hides, as the lit shader fogs the ground there.</summary>
    private static float Haze(FogSettings fog, float distance)
    {
        if (!fog.Enabled) return 0f;
        if (fog.Mode == FogMode.Linear) return Math.Clamp((distance - fog.Start) / MathF.Max(fog.End - fog.Start, 0.001f), 0f, 1f);
        return 1f - MathF.Exp(-fog.Density * distance);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
