using System.Numerics;

namespace RescueHero.Engine;

/// <summary>An on-screen stick that feeds two named axes (the UI's touch joystick).</summary>
internal interface IOnScreenStick
{
    string AxisX { get; }
    string AxisY { get; }
    Vector2 Output(Input input, bool raw);
}

/// <summary>An on-screen button that holds a named button while pressed (the UI's touch button).</summary>
internal interface IOnScreenButton
{
    string ButtonName { get; }
    bool Feeds { get; }
}
