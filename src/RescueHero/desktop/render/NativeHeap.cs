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
    /// Large blocks (textures, big meshes, the driver's buffers) get pages of their own that go back to the
    /// system when freed, at any size above 128 KiB: glibc otherwise raises that bar after the first such
    /// block is freed and keeps later ones in its heap, where a scene's leftovers stay resident.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(MmapThreshold, 128 * 1024); }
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

    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
