using System.Numerics;
using Raylib_cs;

namespace RescueHero.Desktop.Render;

/// <summary>The light of one frame, already in Raylib's frame.</summary>
internal struct FrameLighting
{
    public Vector3 SunDirection;        // towards the sun, zero without one
    public Vector3 SunColor;
    public Vector3 Ambient;
    public Vector3 FogColor;
    public Vector4 FogParams;           // mode, start, end, density
    public Texture2D? ShadowMap;
    /// <summary>World units across one texel of the shadow map read, and the depth the map spans.</summary>
    public float ShadowTexel, ShadowDepthRange;
    /// <summary>
    /// How far a moving object may have come since the shadow map read was drawn (zero when it is this
    /// frame's): a mover's surfaces are pulled that much further towards the sun, so the shadow its body
    /// left a frame ago does not speckle it.
    /// </summary>
    public float ShadowLag;
    public Matrix4x4 LightViewProjection;
    public Vector4[] PointLights;       // position, range
    public Vector3[] PointColors;
    public int PointCount;
    /// <summary>Under a night sky: moonlight, and the lamps kept for the night shine.</summary>
    public bool Night;
    /// <summary>
    /// The camera and the point it follows: scenery within <see cref="SeeThroughRadius"/> of the line
    /// between them (short of the last <see cref="SeeThroughSpare"/> units, where the followed thing is)
    /// is drawn screen-door thin, so a pole or a tree crown there does not hide the player.
    /// </summary>
    public Vector3 SeeFrom, SeeTo;
    /// <summary>Zero when the camera follows nothing.</summary>
    public float SeeThroughRadius, SeeThroughSpare;
}
