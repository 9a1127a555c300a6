namespace Keel;

/// <summary>One physical control that feeds an action. Keys, buttons and gamepad axes convert to it.</summary>
public readonly record struct Binding(Binding.Device Source, int Element, float Scale = 1)
{
    /// <summary>The kind of control that <see cref="Element"/> numbers.</summary>
    public enum Device
    {
        Key,
        PointerButton,
        PointerMotion,
        GamepadButton,
        GamepadAxis,
    }

    /// <summary>The pointer's sideways movement in this frame.</summary>
    public static Binding PointerX => new(Device.PointerMotion, 0);

    /// <summary>The pointer's upward movement in this frame.</summary>
    public static Binding PointerY => new(Device.PointerMotion, 1);

    public static implicit operator Binding(Key key) => new(Device.Key, (int)key);

    public static implicit operator Binding(PointerButton button) => new(Device.PointerButton, (int)button);

    public static implicit operator Binding(GamepadButton button) => new(Device.GamepadButton, (int)button);

    public static implicit operator Binding(GamepadAxis axis) => new(Device.GamepadAxis, (int)axis);

    /// <summary>The control, pushing its axis the other way.</summary>
    public static Binding Negative(Binding binding) => binding with { Scale = -binding.Scale };

    internal float Read(InputDevices devices, Gamepad? gamepad) => Scale * Source switch
    {
        Device.Key => devices.IsHeld((Key)Element) ? 1 : 0,
        Device.PointerButton => devices.IsHeld((PointerButton)Element) ? 1 : 0,
        Device.PointerMotion => devices.PointerDelta[Element],
        Device.GamepadButton => gamepad?.IsHeld((GamepadButton)Element) == true ? 1 : 0,
        _ => gamepad?.GetAxis((GamepadAxis)Element) ?? 0,
    };

    internal bool WasReleased(InputDevices devices, Gamepad? gamepad) => Source switch
    {
        Device.Key => devices.WasReleased((Key)Element),
        Device.PointerButton => devices.WasReleased((PointerButton)Element),
        Device.GamepadButton => gamepad?.WasReleased((GamepadButton)Element) == true,
        _ => false,
    };
}
