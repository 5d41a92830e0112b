using System.Numerics;
using RescueHero.Engine;

namespace RescueHero.Bench.Monkey;

/// <summary>How the monkey's presses reach the game: straight into the engine's input, or as the window's own events.</summary>
internal interface IMonkeyHand
{
    /// <summary>The keys it may press.</summary>
    IReadOnlyList<Key> Keys { get; }

    void Key(Key key, bool down);

    /// <summary>The mouse (one touch) at a point of the 1920×1080 canvas.</summary>
    void Pointer(bool down, Vector2 canvasAt);

    /// <summary>A gamepad button pressed and let go within the frame.</summary>
    void PadButton(GamepadButton button);

    void Stick(Vector2 push);
}

/// <summary>Headless: the presses are written into the world's input state before its tick.</summary>
internal sealed class EngineHand(World world) : IMonkeyHand
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public IReadOnlyList<Key> Keys => AllKeys;

    public void Key(Key key, bool down) => world.Input.SetKey(key, down);

    public void Pointer(bool down, Vector2 canvasAt) => world.Input.SetPointer(down, canvasAt);

    public void PadButton(GamepadButton button)
    {
        world.Input.SetGamepadButton(button, true);
        world.Input.SetGamepadButton(button, false);
    }

    public void Stick(Vector2 push) => world.Input.SetGamepadStick(push);
}
