using System.Numerics;
using RescueHero.Engine;
using RescueHero.Engine.Services;

namespace RescueHero.Bench.Monkey;

/// <summary>
/// A seeded random player. Before each tick it writes the input a restless player would: presses on the
/// controls shown on screen and anywhere on the canvas (held, dragged, or let go within the frame), and the
/// game's keys. While the full-screen ad is open the game sees nothing, as in the window, and the monkey
/// closes the ad. On request it drills the way home instead: Esc, again and again, plus the topmost shown
/// button that says it leads to the menu or closes its panel.
/// </summary>
internal sealed class Monkey
{
    private const int MinGapFrames = 3, MaxGapFrames = 50;
    private const int EscapeEveryFrames = 30, EscapeHoldFrames = 4;

    private static readonly Vector2 CanvasSize = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private readonly Random _random;
    private readonly List<UiElement> _elements = new();
    private long _frame, _nextAction, _releasePointerAt = -1, _releaseKeyAt = -1;
    private Key? _heldKey;
    private bool _pointerHeld;
    private Vector2 _pointer, _drag;
    private long _escapeSince = -1;

    public Monkey(int seed) => _random = new Random(seed);

    /// <summary>Whether it is drilling the way home, and since which frame.</summary>
    public bool Escaping => _escapeSince >= 0;

    public long EscapeFrames => Escaping ? _frame - _escapeSince : 0;

    public void StartEscape(IMonkeyHand hand)
    {
        ReleaseAll(hand);
        _escapeSince = _frame;
    }

    public void StopEscape(IMonkeyHand hand)
    {
        ReleaseAll(hand);
        _escapeSince = -1;
        _nextAction = _frame + MinGapFrames;
    }

    /// <summary>A new run of the game: nothing is held.</summary>
    public void Forget()
    {
        _heldKey = null;
        _pointerHeld = false;
        _releaseKeyAt = _releasePointerAt = -1;
    }

    public void Feed(World world, IMonkeyHand hand)
    {
        _frame++;
        var input = hand;
        if (Advertising.Instance is { InterstitialOpen: true } ads)
        {
            ReleaseAll(input);
            if (_frame >= _nextAction)
            {
                ads.CloseInterstitial();
                _nextAction = _frame + Gap();
            }
            return;
        }
        if (Escaping)
        {
            DrillHome(world, hand);
            return;
        }

        if (_pointerHeld)
        {
            _pointer = Vector2.Clamp(_pointer + _drag, Vector2.Zero, CanvasSize);
            input.Pointer(_frame < _releasePointerAt, _pointer);
            if (_frame >= _releasePointerAt) _pointerHeld = false;
        }
        if (_heldKey is { } held && _frame >= _releaseKeyAt)
        {
            input.Key(held, false);
            _heldKey = null;
        }
        if (_frame < _nextAction) return;
        _nextAction = _frame + Gap();

        int roll = _random.Next(100);
        if (roll < 45) PressControl(world, input);
        else if (roll < 65) PressAnywhere(input);
        else if (roll < 95) PressKey(input);
        else PressPadButton(input);
    }

    private void PressControl(World world, IMonkeyHand hand)
    {
        UiLayout.Collect(world, _elements);
        // Buttons, sliders, joysticks: every control shown that takes the pointer.
        var shown = _elements.Where(e => e.Control is { AcceptsPointer: true, IsActiveAndEnabled: true } c && c is not Button { Interactable: false }).ToList();
        if (shown.Count == 0)
        {
            PressAnywhere(hand);
            return;
        }
        var rect = shown[_random.Next(shown.Count)].Rect;
        var at = rect.Center + new Vector2(Spread(rect.Size.X * 0.4f), Spread(rect.Size.Y * 0.4f));
        Press(hand, at, still: _random.Next(4) != 0);
    }

    private void PressAnywhere(IMonkeyHand input) =>
        Press(input, new Vector2(_random.NextSingle(), _random.NextSingle()) * CanvasSize, still: _random.Next(2) == 0);

    private void Press(IMonkeyHand input, Vector2 at, bool still)
    {
        _pointer = at;
        _drag = still ? Vector2.Zero : new Vector2(Spread(30f), Spread(30f));
        if (_random.Next(5) == 0)
        {
            // Down and up between two frames: the tap must still count.
            input.Pointer(true, at);
            input.Pointer(false, at);
            return;
        }
        input.Pointer(true, at);
        _pointerHeld = true;
        _releasePointerAt = _frame + HoldFrames();
    }

    private void PressKey(IMonkeyHand input)
    {
        if (_heldKey is { } previous) input.Key(previous, false);
        var key = input.Keys[_random.Next(input.Keys.Count)];
        if (_random.Next(5) == 0)
        {
            input.Key(key, true);
            input.Key(key, false);
            _heldKey = null;
            return;
        }
        input.Key(key, true);
        _heldKey = key;
        _releaseKeyAt = _frame + HoldFrames();
    }

    private void PressPadButton(IMonkeyHand input)
    {
        input.PadButton(PadButtons[_random.Next(PadButtons.Length)]);
        input.Stick(new Vector2(Spread(1f), Spread(1f)));
    }

    private void DrillHome(World world, IMonkeyHand input)
    {
        long t = (_frame - _escapeSince) % EscapeEveryFrames;
        input.Key(Key.Escape, t < EscapeHoldFrames);
        if (t != EscapeEveryFrames / 2) return;
        UiLayout.Collect(world, _elements);
        // The topmost first: a panel over another (the objectives over the pause panel) is closed before its Home is reached.
        for (int i = _elements.Count - 1; i >= 0; i--)
            if (_elements[i] is { Control: Button { Interactable: true, IsActiveAndEnabled: true } b } e && LeadsHome(b.SceneObject.Name))
            {
                input.Pointer(true, e.Rect.Center);
                input.Pointer(false, e.Rect.Center);
                return;
            }
    }

    /// <summary>A button that leads to the menu, or closes the panel in the way, as a player would look for.</summary>
    private static bool LeadsHome(string name) =>
        name.Contains("Menu", StringComparison.OrdinalIgnoreCase) || name.Contains("Home", StringComparison.OrdinalIgnoreCase) || name == "Close";

    private void ReleaseAll(IMonkeyHand input)
    {
        if (_pointerHeld) input.Pointer(false, _pointer);
        if (_heldKey is { } held) input.Key(held, false);
        input.Key(Key.Escape, false);
        input.Stick(Vector2.Zero);
        Forget();
    }

    private int Gap() => _random.Next(MinGapFrames, MaxGapFrames);

    /// <summary>Mostly short presses, now and then a long hold.</summary>
    private int HoldFrames() => _random.Next(10) == 0 ? _random.Next(30, 180) : _random.Next(1, 15);

    private float Spread(float half) => (_random.NextSingle() * 2f - 1f) * half;
}
