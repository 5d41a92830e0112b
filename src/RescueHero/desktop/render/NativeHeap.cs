using System.Runtime.InteropServices;
using Raylib_cs;

namespace RescueHero.Desktop.Render;

/// <summary>
/// The native heap that Raylib and the GL driver allocate from. Loading (fonts baked, a level's meshes
/// merged and uploaded) frees much of what it took on the way, and the C library keeps freed pages
/// for later unless asked to give them back.
/// </summary>
internal static unsafe partial class NativeHeap
{
    /// <summary>Hands the heap's free pages back to the system (on glibc; elsewhere nothing happens). A few milliseconds: after loading only.</summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // not glibc
    }

    /// <summary>
    /// Frees a font's glyph bitmaps, which serve only to bake its atlas: drawing and measuring text read
    /// the atlas and the glyphs' metrics, which stay.
    /// </summary>
    public static void DropGlyphImages(Font font)
    {
        if (font.Glyphs is null) return;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
