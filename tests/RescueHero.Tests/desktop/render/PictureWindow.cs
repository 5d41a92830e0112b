using Raylib_cs;
using RescueHero.Desktop.Render;
using RescueHero.Engine;

namespace RescueHero.Tests.Desktop.Render;

/// <summary>
/// A small window of the test process's own on a virtual display of its own, for drawing worlds with
/// the game's renderer and reading back what the screen shows. One per test class collection: the
/// process may hold one window.
/// </summary>
public sealed class PictureWindow : IDisposable
{
    public const int Width = 320, Height = 200;
    private readonly OwnDisplay? _display;

    public PictureWindow()
    {
        if (WindowTools.Missing is not null && !WindowTools.InCi) return; // the tests skip themselves
        _display = new OwnDisplay();
        // The native side (GLFW, Mesa) reads the process's own environment, which .NET's setter leaves alone.
        foreach (var (key, value) in _display.Environment) SetNativeEnvironment(key, value!, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(Width, Height, "picture test");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window on the virtual display");
    }

    /// <summary>
    /// Draws <paramref name="frames"/> frames of <paramref name="world"/> (ticked between them, with
    /// <paramref name="beforeFrame"/> run first) and returns the last one's luminance, 0..1, row by row from the top.
    /// </summary>
    internal float[] Luminance(World world, RenderSettings? settings = null, int frames = 3, Action<int>? beforeFrame = null) =>
        Array.ConvertAll(Picture(world, settings, frames, beforeFrame), c => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z);

    /// <summary>As <see cref="Luminance"/>, the last frame's colours (red, green, blue 0..1), row by row from the top.</summary>
    internal System.Numerics.Vector3[] Picture(World world, RenderSettings? settings = null, int frames = 3, Action<int>? beforeFrame = null)
    {
        using var renderer = new SceneRenderer(settings ?? new RenderSettings { PipelinedShadows = false });
        System.Numerics.Vector3[] picture = [];
        for (int i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke(i);
            world.Tick(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Draw(world, Width, Height);
            if (i == frames - 1) picture = Read();
            Raylib.EndDrawing();
        }
        return picture;
    }

    private static System.Numerics.Vector3[] Read()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var rgb = new System.Numerics.Vector3[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    rgb[y * image.Width + x] = new System.Numerics.Vector3(c.R, c.G, c.B) / 255f;
                }
            return rgb;
        }
        finally { Raylib.UnloadImage(image); }
    }

    public static float Mean(float[] lum, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++) { sum += lum[y * Width + x]; n++; }
        return (float)(sum / n);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    public void Dispose()
    {
        if (_display is null) return;
        Raylib.CloseWindow();
        _display.Dispose();
    }
}

/// <summary>
/// The picture tests run by themselves: while this process holds a window, games started beside it by
/// other tests were seen to crash on their way up.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PictureCollection : ICollectionFixture<PictureWindow>
{
    public const string Name = "pictures";
}
