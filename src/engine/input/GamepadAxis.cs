namespace Keel;

/// <summary>An analogue control of a gamepad. Sticks run from -1 to 1 with y up, triggers from 0 to 1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
