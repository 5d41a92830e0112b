using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RescueHero.Cli;

namespace RescueHero.Desktop;

/// <summary>
/// A small window telling a player who started the game from a menu (and sees no terminal) that another game
/// already runs on the same data directory. It closes on any key or click, on closing it, on a stop signal, or
/// after <see cref="ShownSeconds"/>.
/// </summary>
public static class InUseNotice
{
    public const string Title = "RescueHero is already running";
    public const double ShownSeconds = 20;
    private const int Width = 720, Height = 220, Margin = 28;

    public static void Show(string dataDir, StopSignals? stop)
    {
        if (DisplayCheck.Problem() is not null) return;
        // Raylib's own lines would go to stdout; the one line on stderr has been written already, and a window
        // that cannot open ends the run with the error code that run ends with anyway.
        RaylibLog.Install(quiet: true);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady()) return;
        DisplayLoss.Install();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var fontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");
        var font = File.Exists(fontPath) ? Raylib.LoadFontEx(fontPath, 26, null, 0) : Raylib.GetFontDefault();
        string[] lines =
        [
            "RescueHero is already running on",
            Shorten(dataDir),
            "Close that game first; nothing was changed here.",
        ];
        var shown = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && stop is not { Requested: true } && shown.Elapsed.TotalSeconds < ShownSeconds
               && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(14, 38, 74, 255));
            for (int i = 0; i < lines.Length; i++)
                Raylib.DrawTextEx(font, lines[i], new Vector2(Margin, Margin + i * 40), 26, 1, i == 1 ? new Color(255, 200, 60, 255) : Color.White);
            Raylib.DrawTextEx(font, "Any key or click closes this", new Vector2(Margin, Height - Margin - 22), 20, 1, new Color(170, 190, 220, 255));
            Raylib.EndDrawing();
        }
        if (File.Exists(fontPath)) Raylib.UnloadFont(font);
        Raylib.CloseWindow();
    }

    /// <summary>Keeps the end of a long path, which names the directory.</summary>
    private static string Shorten(string path) => path.Length <= 46 ? path : "…" + path[^45..];
}
