using Raylib_cs;
using EngineTexture = RescueHero.Engine.Texture;

namespace RescueHero.Desktop.Render;

/// <summary>Puts procedural textures on the GPU with mipmaps, repeating, filtered as the texture asks.</summary>
internal static unsafe class TextureUpload
{
    public static Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* data = texture.Pixels)
        {
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Finish(ref gpu, texture);
        return gpu;
    }

    /// <summary>Writes changed pixels into the existing GPU texture.</summary>
    public static Texture2D Refresh(EngineTexture texture, Texture2D gpu)
    {
        Raylib.UpdateTexture(gpu, texture.Pixels);
        Finish(ref gpu, texture);
        return gpu;
    }

    private static void Finish(ref Texture2D gpu, EngineTexture texture)
    {
        Raylib.GenTextureMipmaps(ref gpu);
        // Bilinear within the nearest mipmap: blending between mipmaps costs a software rasteriser dearly.
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
    }
}
