namespace Keel;

/// <summary>Whether an action is meant to be read as on and off or as a value from -1 to 1.</summary>
public enum ActionKind
{
    Button,
    Axis,
}

/// <summary>Something the player can ask for, with the controls that ask for it and its reading in the current frame.</summary>
public sealed class InputAction
{
    private const float PressThreshold = 0.4f;

    private readonly Binding[] m_Bindings;
    private bool m_IsDown;
    private bool m_OwnsPress;

    internal InputAction(int id, string name, int category, ActionKind kind, Binding[] bindings)
    {
        Id = id;
        Name = name;
        Category = category;
        Kind = kind;
        m_Bindings = bindings;
    }

    public int Id { get; }

    public string Name { get; }

    public int Category { get; }

    public ActionKind Kind { get; }

    public IReadOnlyList<Binding> Bindings => m_Bindings;

    internal float Value { get; private set; }

    internal bool IsHeld { get; private set; }

    internal bool WasPressed { get; private set; }

    internal bool WasReleased { get; private set; }

    internal void Read(InputDevices devices, Gamepad? gamepad, bool enabled)
    {
        float value = 0, typed = 0, remaining = 0;
        foreach (var binding in m_Bindings)
        {
            var reading = binding.Read(devices, gamepad);
            if (devices.IsTyping && binding.Source == Binding.Device.Key)
                typed += reading;
            else
                value += reading;
            if (!binding.WasReleased(devices, gamepad))
                remaining += reading;
        }

        var wasDown = m_IsDown;
        m_IsDown = Passes(remaining);
        WasPressed = enabled && !wasDown && Passes(value) && !Passes(typed);
        m_OwnsPress |= WasPressed;
        WasReleased = m_OwnsPress && !m_IsDown;
        IsHeld = m_OwnsPress && (m_IsDown || WasPressed);
        m_OwnsPress &= m_IsDown;
        Value = enabled ? Math.Clamp(value, -1, 1) : 0;
    }

    /// <summary>Gives up the press in progress, so that neither the rest of this frame nor its release reads as this action.</summary>
    internal void Disown() => m_OwnsPress = IsHeld = WasPressed = WasReleased = false;

    private bool Passes(float value) => (Kind == ActionKind.Axis ? MathF.Abs(value) : value) >= PressThreshold;
}
