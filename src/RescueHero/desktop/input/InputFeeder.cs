using System.Numerics;
using Raylib_cs;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using RescueHero.Game.Frontend.Settings;
using PadButton = RescueHero.Engine.GamepadButton;

namespace RescueHero.Desktop.Input;

/// <summary>
/// Before each tick, writes what the player does into the engine's input state: the keyboard, the
/// mouse as a single touch in canvas units, the wheel, and the first gamepad present. While a full-screen
/// ad is open it takes the input itself: its close control or Esc closes it, and the game sees nothing;
/// a click on a banner opens our games' page and goes no further.
/// </summary>
public sealed partial class InputFeeder : IDisposable
{
    private const int MaxGamepads = 4;

    private readonly bool[] _keyDown = new bool[Enum.GetValues<Key>().Length];
    /// <summary>Keys pressed since the last frame, also those already let go again: a tap shorter than a frame.</summary>
    private readonly bool[] _keyTapped = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _padDown = new bool[Enum.GetValues<PadButton>().Length];
    /// <summary>Keys held while the ad was open (the Esc that closed it) or when the demo ended: kept from the game until let go.</summary>
    private readonly bool[] _keyHeldOver = new bool[Enum.GetValues<Key>().Length];
    /// <summary>Gamepad buttons held when the demo ended: kept from the game until let go.</summary>
    private readonly bool[] _padHeldOver = new bool[Enum.GetValues<PadButton>().Length];
    /// <summary>A press that began on the ad (or closed it, or ended the demo) is kept from the game until the button is let go.</summary>
    private bool _pressKeptFromGame;
    private readonly ClickLatch? _clicks = ClickLatch.Open();
    private readonly FramePresses _presses;
    private bool _mouseWasDown;

    /// <summary>Call once the window is open: the click latch listens on it.</summary>
    /// <param name="presses">The frame's key presses, read by the window before it feeds the game.</param>
    public InputFeeder(FramePresses presses)
    {
        _presses = presses;
        // Esc pauses the game; it must not close the window, which is Raylib's default.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public void Dispose() => _clicks?.Dispose();

    public void Capture(World world, CanvasMapping mapping)
    {
        var input = world.Input;
        var pointer = mapping.ToCanvas(Raylib.GetMousePosition());
        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Releases elsewhere on the screen are not the game's.
        int releases = _clicks?.TakeReleases() ?? 0;
        bool tapped = Raylib.IsCursorOnScreen() && IsTap(releases, mouseDown, _mouseWasDown);
        _mouseWasDown = mouseDown;

        if (Advertising.Instance is { InterstitialOpen: true } ads)
        {
            if (((Raylib.IsMouseButtonPressed(MouseButton.Left) || tapped) && UiPainter.HitsInterstitialClose(pointer)) || _presses.Pressed(KeyboardKey.Escape))
                ads.CloseInterstitial();
            if (mouseDown) _pressKeptFromGame = true;
            ReadKeys();
            for (int i = 0; i < _keyDown.Length; i++) _keyHeldOver[i] |= _keyDown[i];
            ReleaseEverything(input, pointer);
            return;
        }
        if (!mouseDown) _pressKeptFromGame = false;
        // A click on a house banner opens our games' page; the screen under the banner never sees it.
        if ((Raylib.IsMouseButtonPressed(MouseButton.Left) || tapped) && Advertising.Of(world) is { } shown && AdLayout.HitsBanner(shown, pointer))
        {
            _pressKeptFromGame = true;
            world.Platform.OpenUrl(GameSettings.Of(world).Links.MoreGames);
        }

        // A click that came and went between frames: down and up at once, and the engine latches it.
        if (tapped && !_pressKeptFromGame) input.SetPointer(true, pointer);
        input.SetPointer(mouseDown && !_pressKeptFromGame, pointer);
        input.AddWheel(Raylib.GetMouseWheelMove());
        FeedKeys(input);
        FeedGamepad(input);
    }

    private void FeedKeys(Engine.Input input)
    {
        ReadKeys();
        for (int i = 0; i < _keyDown.Length; i++)
        {
            if (!_keyDown[i]) _keyHeldOver[i] = false;
            FeedKey(input, (Key)i, _keyDown[i] && !_keyHeldOver[i], _keyTapped[i] && !_keyHeldOver[i]);
        }
    }

    /// <summary>
    /// A key that went down and up again since the last frame is reported pressed and released at once; the
    /// engine latches it, so the game sees the tap for one frame.
    /// </summary>
    internal static void FeedKey(Engine.Input input, Key key, bool down, bool tapped)
    {
        if (tapped && !down) input.SetKey(key, true);
        input.SetKey(key, down);
    }

    /// <summary>A release heard while the button was up last frame and is up now: raylib never saw the press.</summary>
    internal static bool IsTap(int releases, bool downNow, bool downLastFrame) => releases > 0 && !downNow && !downLastFrame;

    private void ReadKeys()
    {
        Array.Clear(_keyDown);
        foreach (var (raylib, key) in KeyTable.Keys)
            if (Raylib.IsKeyDown(raylib)) _keyDown[(int)key] = true;
        // Raylib queues every press of the frame, even one let go before we look.
        Array.Clear(_keyTapped);
        foreach (var (raylib, key) in KeyTable.Keys)
            if (_presses.Pressed(raylib)) _keyTapped[(int)key] = true;
    }

    private void FeedGamepad(Engine.Input input)
    {
        Array.Clear(_padDown);
        var stick = Vector2.Zero;
        for (int pad = 0; pad < MaxGamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            // Raylib's stick reads +Y towards the player; the engine wants +Y pushed away (up).
            stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            foreach (var (raylib, button) in KeyTable.PadButtons)
                if (Raylib.IsGamepadButtonDown(pad, raylib)) _padDown[(int)button] = true;
            break;
        }
        input.SetGamepadStick(stick);
        for (int i = 0; i < _padDown.Length; i++)
        {
            if (!_padDown[i]) _padHeldOver[i] = false;
            input.SetGamepadButton((PadButton)i, _padDown[i] && !_padHeldOver[i]);
        }
    }

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();

    private static void ReleaseEverything(Engine.Input input, Vector2 pointer)
    {
        input.SetPointer(false, pointer);
        foreach (var key in AllKeys) input.SetKey(key, false);
        foreach (var button in AllPadButtons) input.SetGamepadButton(button, false);
        input.SetGamepadStick(Vector2.Zero);
    }
}
