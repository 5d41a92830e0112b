using System.Runtime.InteropServices;

namespace RescueHero.Desktop.Render;

/// <summary>
/// What the GL driver of the current context says it is. A software rasteriser (Mesa's llvmpipe
/// or softpipe, Windows' GDI fallback, SwiftShader) shades every sample on the CPU, so
/// multisampling there roughly doubles the frame time for little gain.
/// </summary>
internal static unsafe class GlDriver
{
    private const uint GlRenderer = 0x1F01;
    private static readonly string[] SoftwareMarks = { "llvmpipe", "softpipe", "swrast", "software", "gdi generic", "swiftshader" };

    private delegate IntPtr GetString(uint name);

    /// <summary>The renderer string of the context current on this thread, or null when it cannot be read.</summary>
    public static string? Renderer()
    {
        if (!NativeLibrary.TryLoad(LibraryName, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "glGetString", out var export)) return null;
        var text = Marshal.GetDelegateForFunctionPointer<GetString>(export)(GlRenderer);
        return text == IntPtr.Zero ? null : Marshal.PtrToStringAnsi(text);
    }

    /// <summary>Whether a renderer string names a software rasteriser; an unknown driver counts as hardware.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareMarks.Any(m => renderer.Contains(m, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// A GL entry point of the current context: exported by the GL library where it exports it, else
    /// asked of the window system (Windows' GL library exports GL 1.1 alone).
    /// </summary>
    public static IntPtr Function(string name)
    {
        var library = NativeLibrary.Load(LibraryName);
        if (NativeLibrary.TryGetExport(library, name, out var export)) return export;
        string lookup = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        var proc = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(library, lookup);
        var ascii = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = ascii)
        {
            var found = proc(text);
            return found != IntPtr.Zero ? found : throw new EntryPointNotFoundException($"the GL driver has no {name}");
        }
    }

    internal static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
