using System.Runtime.InteropServices;
using RescueHero.Tests.Cli;

namespace RescueHero.Tests.Desktop;

/// <summary>The main menu's demo in the real window: it begins after the idle minute and a real key ends it.</summary>
public sealed class DemoWindowTests
{
    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int press, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int press, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    private const ulong ReturnKeysym = 0xff0d, EscapeKeysym = 0xff1b;

    private static void Tap(IntPtr display, ulong keysym)
    {
        var key = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, key, 1, 0);
        XTestFakeKeyEvent(display, key, 0, 0);
        XFlush(display);
    }

    [WindowFact]
    public void After_the_idle_minute_the_demo_plays_and_an_enter_tap_gives_back_the_menu_untouched()
    {
        string dir = Path.Combine(Path.GetTempPath(), "rh-demo-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string prefs = Path.Combine(dir, "prefs.json");
        File.WriteAllText(prefs, """{"Consent": 1, "GM_FPS_D": 1}""");
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{"advertising": false}""");
        var prefsBefore = File.ReadAllBytes(prefs);
        using var own = new OwnDisplay();
        try
        {
            var environment = own.Environment;
            environment["RESCUEHERO_DEBUG"] = "1";
            using var run = new ProgramProcess(environment, "--data-dir", dir, "--width", "960", "--height", "540", "--max-seconds", "100");
            var window = own.WindowOf("RescueHero", OwnDisplay.WindowPatience);
            // Boot, the main menu and its idle minute; the demo begins about 64 s in.
            Thread.Sleep(TimeSpan.FromSeconds(70));
            var (x, y, width, _) = own.Geometry(window);
            float scale = width / 1920f;

            var display = XOpenDisplay(own.Name);
            try
            {
                // Enter would also press the menu's focused control if the tap that ends the demo reached it.
                Tap(display, ReturnKeysym);
                Thread.Sleep(TimeSpan.FromSeconds(2));
                // Back on the menu, Esc asks whether to quit and "Yes" (centred at (810, 640) on the canvas) quits;
                // were the demo still on, Esc would only end it and the click find no question.
                Tap(display, EscapeKeysym);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                XTestFakeMotionEvent(display, 0, x + (int)(810 * scale), y + (int)(640 * scale), 0);
                XFlush(display);
                Thread.Sleep(TimeSpan.FromSeconds(0.5));
                XTestFakeButtonEvent(display, 1, 1, 0);
                XTestFakeButtonEvent(display, 1, 0, 0);
                XFlush(display);
            }
            finally
            {
                XCloseDisplay(display);
            }

            var (code, stdout, stderr) = run.Wait(TimeSpan.FromSeconds(60));
            Assert.True(code == 0, $"exit {code}: {stdout} {stderr}");
            int began = stderr.IndexOf("demo: mode ", StringComparison.Ordinal);
            Assert.True(began >= 0, $"no demo began: {stderr}");
            Assert.True(stderr.IndexOf("demo: ended", began, StringComparison.Ordinal) > began, $"the demo did not end: {stderr}");
            // The run ends from the menu with the player's own store: no mode chosen, the file as it was, and
            // analytics of the quit alone (neither the demo's level nor a menu choice made by the Enter).
            Assert.StartsWith("result: quit mode=0 level=0 ", stdout);
            Assert.Equal(prefsBefore, File.ReadAllBytes(prefs));
            var names = File.ReadAllLines(Path.Combine(dir, "analytics.jsonl"))
                .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("name").GetString());
            Assert.Equal(["Exit", "Exit_Yes"], names);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
