/*
 * Checks short taps at three levels. InputFeeder is tested on a bare world, with ticks standing
 * for frames; FramePresses and WindowShortcuts are tested on made-up press queues; and the real
 * program is tested on a virtual X server with synthetic key and button events. A FramePresses
 * takes its codes from a delegate, and Read has to be called once per frame before its presses are
 * asked for.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using RescueHero.Desktop;
using RescueHero.Desktop.Input;
using RescueHero.Engine;
using RescueHero.Tests.Cli;

namespace RescueHero.Tests.Desktop;

/// <summary>A key press or click that begins and ends between two frames still counts, once.</summary>
public sealed class ShortTapTests
{
    [Fact]
    public void A_key_let_go_before_the_frame_looked_is_fed_as_one_press()
    {
        var world = new World();

        // The key is already up, so the tapped flag alone has to produce the press. The next feed,
        // with neither flag set, then gives the release, and a third tick finds nothing left over.
        InputFeeder.FeedKey(world.Input, Key.E, down: false, tapped: true);
        world.Tick(1f / 60f);
        Assert.True(world.Input.WasKeyPressed(Key.E));

        InputFeeder.FeedKey(world.Input, Key.E, down: false, tapped: false);
        world.Tick(1f / 60f);
        Assert.True(world.Input.WasKeyReleased(Key.E));
        world.Tick(1f / 60f);
        Assert.False(world.Input.WasKeyPressed(Key.E) || world.Input.IsKeyDown(Key.E));
    }

    /// <summary>
    /// A tap needs a release while the button is up both now and at the last frame. If either frame
    /// saw it down, the press is handled as an ordinary one, and counting the release too would
    /// click twice.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, true)]  // down and up between two frames
    [InlineData(1, false, true, false)]  // the release of a press the last frame saw
    [InlineData(1, true, false, false)]  // released and pressed again: the frame sees the new press
    [InlineData(0, false, false, false)]
    public void A_release_counts_as_a_click_only_when_no_frame_saw_its_press(int releases, bool downNow, bool downLastFrame, bool tap) =>
        Assert.Equal(tap, InputFeeder.IsTap(releases, downNow, downLastFrame));

    /// <summary>A press queue as raylib keeps one: the codes of the frame, then 0.</summary>
    private static FramePresses Queue(params KeyboardKey[] frame)
    {
        var queue = new Queue<int>(frame.Select(k => (int)k));
        return new FramePresses(() => queue.Count > 0 ? queue.Dequeue() : 0);
    }

    /// <summary>
    /// The columns are the keys pressed in the frame, then the expected fullscreen, frame times and
    /// screenshot flags. F3 works as a toggle, so two presses cancel out, while any number of F12
    /// presses asks for one screenshot.
    /// </summary>
    public static TheoryData<KeyboardKey[], bool, bool, bool> Shortcuts => new()
    {
        { [KeyboardKey.F3], false, true, false },
        { [KeyboardKey.F11, KeyboardKey.F12], true, false, true },
        { [KeyboardKey.F3, KeyboardKey.F3], false, false, false },   // on and off again within one frame
        { [KeyboardKey.F12, KeyboardKey.F12], false, false, true },  // one picture of the one frame
        { [KeyboardKey.W, KeyboardKey.F2], false, false, false },
        { [], false, false, false },
    };

    [Theory, MemberData(nameof(Shortcuts))]
    public void The_window_shortcuts_count_taps_from_the_press_queue(KeyboardKey[] frame, bool fullscreen, bool frameTimes, bool screenshot)
    {
        var presses = Queue(frame);
        presses.Read();
        Assert.Equal(new WindowShortcuts(fullscreen, frameTimes, screenshot), WindowShortcuts.Of(presses));
        Assert.Equal(frame.Length > 0, presses.Any);
    }

    [Fact]
    public void A_frame_reads_its_own_presses_once_and_the_next_frame_starts_empty()
    {
        // A 0 ends a frame, so these codes make three: F3 alone, an empty one, then Escape with
        // two unknown codes.
        var frames = new Queue<int>([(int)KeyboardKey.F3, 0, 0, (int)KeyboardKey.Escape, 9999, -1, 0]);
        var presses = new FramePresses(() => frames.Count > 0 ? frames.Dequeue() : 0);

        presses.Read();
        Assert.True(presses.Pressed(KeyboardKey.F3));
        presses.Read();
        Assert.False(presses.Any || presses.Pressed(KeyboardKey.F3));
        // Codes raylib does not have are counted as presses of some key and name none.
        presses.Read();
        Assert.True(presses.Any && presses.Pressed(KeyboardKey.Escape));
        Assert.Equal(1, presses.Count(KeyboardKey.Escape));
        // Null has the value 0, the queue's end mark, so neither that mark nor an unknown code may
        // be reported as a press of it.
        Assert.False(presses.Pressed(KeyboardKey.Null));
    }

    /// <summary>
    /// The delegate never returns 0, so Read has to stop by a bound of its own; without one this
    /// test would hang rather than fail.
    /// </summary>
    [Fact]
    public void A_queue_that_never_empties_ends_the_read()
    {
        var presses = new FramePresses(() => (int)KeyboardKey.F11);
        presses.Read();
        Assert.True(presses.Pressed(KeyboardKey.F11));
    }

    /// <summary>
    /// Xlib buffers requests on the client side, so faked events may not reach the server until
    /// XFlush. The handle from XOpenDisplay has to be given back with XCloseDisplay.
    /// </summary>
    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    /// <summary>
    /// For keys and buttons, press is 1 for down and 0 for up; a delay of 0 sends the event without
    /// waiting.
    /// </summary>
    [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int press, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int press, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    private const ulong EscapeKeysym = 0xff1b;

    [WindowFact]
    public void In_the_window_an_esc_tap_opens_the_quit_question_and_a_click_tap_on_yes_quits()
    {
        string dir = Path.Combine(Path.GetTempPath(), "rh-tap-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Straight to a quiet main menu: consent given, no loading panel, no ads.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), """{"Consent": 1, "GM_FPS_D": 1}""");
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{"advertising": false}""");
        // Declared outside the try so that the server outlives the program: run is disposed on
        // leaving the try block, then the directory is deleted, and the display goes last.
        using var own = new OwnDisplay();
        try
        {
            using var run = new ProgramProcess(own.Environment, "--data-dir", dir, "--width", "960", "--height", "540", "--max-seconds", "60");
            var window = own.WindowOf("RescueHero", OwnDisplay.WindowPatience);
            Thread.Sleep(TimeSpan.FromSeconds(8)); // boot, then the main menu
            var (x, y, width, _) = own.Geometry(window);
            // The canvas is 1920 wide, so a 960 pixel window gives 0.5 and "Yes" at (810, 640)
            // lies (405, 320) from the window's inner corner.
            float scale = width / 1920f;

            var display = XOpenDisplay(own.Name);
            try
            {
                var escape = XKeysymToKeycode(display, EscapeKeysym);
                // Down and up go out together in one flush, so both can fall between two frames,
                // which is the case under test.
                XTestFakeKeyEvent(display, escape, 1, 0);
                XTestFakeKeyEvent(display, escape, 0, 0);
                XFlush(display);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));

                // "Yes" is centred at (810, 640) on the 1920 x 1080 canvas.
                XTestFakeMotionEvent(display, 0, x + (int)(810 * scale), y + (int)(640 * scale), 0);
                XFlush(display);
                // Gives the program some frames to see the pointer over the button before the
                // click arrives.
                Thread.Sleep(TimeSpan.FromSeconds(0.5));
                XTestFakeButtonEvent(display, 1, 1, 0);
                XTestFakeButtonEvent(display, 1, 0, 0);
                XFlush(display);
            }
            finally
            {
                XCloseDisplay(display);
            }

            var (code, stdout, stderr) = run.Wait(TimeSpan.FromSeconds(30));
            Assert.True(code == 0, $"exit {code}: {stdout} {stderr}");
            Assert.StartsWith("result: quit ", stdout);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
