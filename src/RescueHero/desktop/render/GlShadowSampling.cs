using System.Runtime.InteropServices;
using Raylib_cs;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Turns a depth texture into one a shadow sampler compares as it reads, filtered between texels,
/// with everything outside it reading as lit. Raylib sets no comparison or border, so the two GL
/// calls are taken from the GL library itself (they are GL 1.0 entry points, exported everywhere).
/// </summary>
internal static unsafe class GlShadowSampling
{
    private const int Texture2D = 0x0DE1;
    private const int TextureBorderColor = 0x1004;
    private const int ClampToBorder = 0x812D;
    private const int Linear = 0x2601;
    private const int CompareMode = 0x884C, CompareRefToTexture = 0x884E;
    private const int CompareFunc = 0x884D, LessOrEqual = 0x0203;

    private const int DepthComponent = 0x1902, DepthComponent16 = 0x81A5, UnsignedShort = 0x1403;

    /// <summary>
    /// Stores a depth texture in 16 bits a texel, half what Raylib asks for: over the shadow map's depth
    /// span a step is still a small share of the depth bias, and each map costs half the memory and the
    /// copying.
    /// </summary>
    public static void Use16Bits(uint depthTexture, int size)
    {
        var library = NativeLibrary.Load(GlDriver.LibraryName);
        var image = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)NativeLibrary.GetExport(library, "glTexImage2D");
        Rlgl.EnableTexture(depthTexture);
        image(Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
        Rlgl.DisableTexture();
    }

    public static void Apply(uint depthTexture)
    {
        var library = NativeLibrary.Load(GlDriver.LibraryName);
        var parameteri = (delegate* unmanaged<int, int, int, void>)NativeLibrary.GetExport(library, "glTexParameteri");
        var parameterfv = (delegate* unmanaged<int, int, float*, void>)NativeLibrary.GetExport(library, "glTexParameterfv");
        Rlgl.TextureParameters(depthTexture, Rlgl.TEXTURE_MIN_FILTER, Linear);
        Rlgl.TextureParameters(depthTexture, Rlgl.TEXTURE_MAG_FILTER, Linear);
        Rlgl.TextureParameters(depthTexture, Rlgl.TEXTURE_WRAP_S, ClampToBorder);
        Rlgl.TextureParameters(depthTexture, Rlgl.TEXTURE_WRAP_T, ClampToBorder);
        Rlgl.EnableTexture(depthTexture);
        float* farthest = stackalloc float[] { 1f, 1f, 1f, 1f };
        parameterfv(Texture2D, TextureBorderColor, farthest);
        parameteri(Texture2D, CompareMode, CompareRefToTexture);
        parameteri(Texture2D, CompareFunc, LessOrEqual);
        Rlgl.DisableTexture();
    }
}
