namespace Keel;

/// <summary>A request to shake one motor of a gamepad (0 is the heavy one) at a level from 0 to 1.</summary>
public readonly record struct RumbleRequest(int GamepadId, int Motor, float Level, float Seconds);

/// <summary>A connected gamepad as it stands in the current frame.</summary>
public sealed class Gamepad
{
    /// <summary>The share of an axis's travel that reads as rest, so that a worn stick does not drift.</summary>
    public const float DeadZone = 0.25f;

    private readonly InputDevices m_Devices;
    private readonly float[] m_Axes = new float[Enum.GetValues<GamepadAxis>().Length];

    internal Gamepad(InputDevices devices, int id, string name, Guid kind)
    {
        m_Devices = devices;
        Id = id;
        Name = name;
        Kind = kind;
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>Identifies the make and model.</summary>
    public Guid Kind { get; }

    internal ButtonStates<GamepadButton> Buttons { get; } = new();

    public bool IsHeld(GamepadButton button) => Buttons.IsHeld(button);

    public bool WasPressed(GamepadButton button) => Buttons.WasPressed(button);

    public bool WasReleased(GamepadButton button) => Buttons.WasReleased(button);

    /// <summary>The axis with its dead zone taken out and the rest stretched back to the full range.</summary>
    public float GetAxis(GamepadAxis axis)
    {
        var raw = m_Axes[(int)axis];
        var travel = MathF.Abs(raw) - DeadZone;
        return travel <= 0 ? 0 : MathF.CopySign(travel / (1 - DeadZone), raw);
    }

    public void Rumble(int motor, float level, float seconds) =>
        m_Devices.RequestRumble(new RumbleRequest(Id, motor, Math.Clamp(level, 0, 1), seconds));

    internal void SetAxis(GamepadAxis axis, float value) => m_Axes[(int)axis] = Math.Clamp(value, -1, 1);
}
