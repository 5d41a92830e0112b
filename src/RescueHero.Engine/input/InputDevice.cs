namespace RescueHero.Engine;

/// <summary>The device last used: the gamepad (else the keyboard), and whether the pointer came after either.</summary>
public readonly record struct InputDevice(bool Gamepad, bool Pointer);
