using System.Numerics;
using Raylib_cs;
using RescueHero.Engine;

namespace RescueHero.Desktop.Render;

/// <summary>Paints the sky material where the scene left the screen empty: gradient, sun disc, stars.</summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _right, _up, _forward;
    private readonly int _top, _horizon, _bottom, _sunColor, _sunDirection, _sunCos, _stars;

    public SkyPainter()
    {
        _shader = Shaders.Load(ShaderCode.SkyVertex, ShaderCode.SkyFragment, "sky");
        _right = Loc("camRight");
        _up = Loc("camUp");
        _forward = Loc("camForward");
        _top = Loc("topColor");
        _horizon = Loc("horizonColor");
        _bottom = Loc("bottomColor");
        _sunColor = Loc("sunColor");
        _sunDirection = Loc("sunDirection");
        _sunCos = Loc("sunCos");
        _stars = Loc("stars");
    }

    private int Loc(string name) => Raylib.GetShaderLocation(_shader, name);

    /// <param name="towardsSun">Unit vector towards the sun in the game's frame, or zero for no sun.</param>
    public void Paint(SkyMaterial sky, in ViewPose view, Vector3 towardsSun, int width, int height)
    {
        // The sky only needs which way is up, which is the same in both frames: the game's frame is used as is.
        // The screen's edges lie a half field of view off the forward axis, up and down; across, as far again as the picture is wide.
        float tanHalfFov = MathF.Tan(view.FieldOfView * 0.5f * MathF.PI / 180f);
        SetVec3(_right, view.Right * (tanHalfFov * width / Math.Max(1, height)));
        SetVec3(_up, view.Up * tanHalfFov);
        SetVec3(_forward, view.Forward);
        SetVec3(_top, Colors.Rgb(sky.TopColor));
        SetVec3(_horizon, Colors.Rgb(sky.HorizonColor));
        SetVec3(_bottom, Colors.Rgb(sky.BottomColor));
        SetVec3(_sunColor, Colors.Rgb(sky.SunColor));
        SetVec3(_sunDirection, towardsSun);
        Raylib.SetShaderValue(_shader, _sunCos, MathF.Cos(sky.SunSize * MathF.PI / 180f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _stars, sky.Stars ? 1 : 0, ShaderUniformDataType.Int);

        Raylib.BeginShaderMode(_shader);
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        Raylib.EndShaderMode(); // draws the quad
        Rlgl.EnableDepthMask();
    }

    private void SetVec3(int loc, Vector3 v) => Raylib.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
