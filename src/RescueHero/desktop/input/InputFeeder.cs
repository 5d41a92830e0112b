using System.Numerics;
using Raylib_cs;
using RescueHero.Desktop.Ui;
using RescueHero.Engine;
using RescueHero.Engine.Services;
using PadButton = RescueHero.Engine.GamepadButton;

namespace RescueHero.Desktop.Input;

/// <summary>
/// Before each tick, writes what the player does into the engine's input state: the keyboard, the
/// mouse as a single touch in canvas units, and the first gamepad present. While a full-screen ad is
/// open it takes the input itself: its close control or Esc closes it, and the game sees nothing.
/// </summary>
public sealed class InputFeeder
{
    private const int MaxGamepads = 4;

    private readonly bool[] _keyDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _padDown = new bool[Enum.GetValues<PadButton>().Length];
    /// <summary>Keys held while the ad was open (the Esc that closed it): kept from the game until let go.</summary>
    private readonly bool[] _keyHeldOver = new bool[Enum.GetValues<Key>().Length];
    /// <summary>A press that began on the ad (or closed it) is kept from the game until the button is let go.</summary>
    private bool _pressOwnedByAd;

    public InputFeeder()
    {
        // Esc pauses the game; it must not close the window, which is Raylib's default.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public void Capture(World world, CanvasMapping mapping)
    {
        var input = world.Input;
        var pointer = mapping.ToCanvas(Raylib.GetMousePosition());
        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);

        if (Advertising.Instance is { InterstitialOpen: true } ads)
        {
            if ((Raylib.IsMouseButtonPressed(MouseButton.Left) && UiPainter.HitsInterstitialClose(pointer)) || Raylib.IsKeyPressed(KeyboardKey.Escape))
                ads.CloseInterstitial();
            if (mouseDown) _pressOwnedByAd = true;
            ReadKeys();
            for (int i = 0; i < _keyDown.Length; i++) _keyHeldOver[i] |= _keyDown[i];
            ReleaseEverything(input, pointer);
            return;
        }
        if (!mouseDown) _pressOwnedByAd = false;

        input.SetPointer(mouseDown && !_pressOwnedByAd, pointer);
        FeedKeys(input);
        FeedGamepad(input);
    }

    private void FeedKeys(Engine.Input input)
    {
        ReadKeys();
        for (int i = 0; i < _keyDown.Length; i++)
        {
            if (!_keyDown[i]) _keyHeldOver[i] = false;
            input.SetKey((Key)i, _keyDown[i] && !_keyHeldOver[i]);
        }
    }

    private void ReadKeys()
    {
        Array.Clear(_keyDown);
        foreach (var (raylib, key) in KeyTable.Keys)
            if (Raylib.IsKeyDown(raylib)) _keyDown[(int)key] = true;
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
        for (int i = 0; i < _padDown.Length; i++) input.SetGamepadButton((PadButton)i, _padDown[i]);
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
