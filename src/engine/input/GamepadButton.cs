namespace Keel;

/// <summary>A button of a gamepad. The face buttons are named by position, as their markings differ from pad to pad.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    Back,
    Start,
    LeftStick,
    RightStick,
    LeftShoulder,
    RightShoulder,
    Up,
    Down,
    Left,
    Right,
}
