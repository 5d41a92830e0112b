namespace RescueHero.Engine;

public sealed partial class Input
{
    /// <summary>
    /// Whether anything is in use this frame: a key, a gamepad button or the stick past its dead zone, the
    /// pointer held, or a wheel notch. Pointer movement without a press is left to the reader, which knows
    /// where it last saw the pointer.
    /// </summary>
    public bool AnyInUse => _keys.AnyDown() || _pad.AnyDown() || _pointer.Down(0) || _wheel.AnyDown() || _stick != System.Numerics.Vector2.Zero;
}
