using System.Runtime.InteropServices;
using Raylib_cs;

namespace RescueHero.Desktop.Render;

/// <summary>
/// Hands the GL driver what has been drawn so far. A software rasteriser only collects draws until
/// it is told to flush (or the frame is shown), and only then sets its threads on them; flushing
/// every few thousand vertices lets them shade the first part of a frame while the rest is still
/// being sent, and no more often, since each hand-over costs them a pass over the whole picture.
/// </summary>
internal sealed unsafe class DriverFlush
{
    private readonly delegate* unmanaged<void> _flush;
    private readonly int _every;
    private int _sinceLast;

    /// <param name="everyVertices">Vertices sent between flushes; 0 never flushes.</param>
    public DriverFlush(int everyVertices)
    {
        _every = everyVertices;
        if (everyVertices > 0 && NativeLibrary.TryLoad(GlDriver.LibraryName, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var export))
            _flush = (delegate* unmanaged<void>)export;
    }

    /// <summary>Counts a draw of <paramref name="vertices"/> vertices, flushing once enough have gone by since the last flush.</summary>
    public void Drew(int vertices)
    {
        if (_flush == null) return;
        _sinceLast += vertices;
        if (_sinceLast >= _every) Now();
    }

    /// <summary>Flushes at once: at the end of a pass, so its last draws need not wait for the frame to be shown.</summary>
    public void Now()
    {
        if (_flush == null) return;
        Rlgl.DrawRenderBatchActive();
        _flush();
        _sinceLast = 0;
    }
}
