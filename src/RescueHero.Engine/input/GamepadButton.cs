namespace RescueHero.Engine;

/// <summary>Gamepad buttons, named by the common layout (A bottom, B right, X left, Y top), then the d-pad.</summary>
public enum GamepadButton { A, B, X, Y, Start, Back, LB, RB, DPadUp, DPadDown, DPadLeft, DPadRight }
