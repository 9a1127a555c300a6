namespace Keel;

/// <summary>Mouse, keyboard and gamepads as they stand in the current frame.</summary>
/// <remarks>
/// A press and its release may share a frame. The button then reads as pressed, held and released all at once, and the press is always the
/// earlier of the two.
/// </remarks>
public sealed partial class InputDevices
{
    private readonly ButtonStates<PointerButton> m_Buttons = new();
    private readonly ButtonStates<Key> m_Keys = new();
    private readonly List<Keystroke> m_Keystrokes = [];
    private readonly List<Gamepad> m_Gamepads = [];

    public event Action<Gamepad>? GamepadConnected;

    public event Action<Gamepad>? GamepadDisconnected;

    /// <summary>Raised for the host, which owns the motors.</summary>
    public event Action<RumbleRequest>? RumbleRequested;

    /// <summary>Where the pointer is, in world units.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>False until the pointer has first moved, and while it is outside the window.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>The notches that the wheel turned this frame: y is positive away from the player, x to the right.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>What was typed this frame, in order.</summary>
    public IReadOnlyList<Keystroke> Keystrokes => m_Keystrokes;

    /// <summary>True while a text field has the keyboard. Input maps then ignore keys.</summary>
    public bool IsTyping => Typist is not null;

    /// <summary>The connected gamepads, oldest first.</summary>
    public IReadOnlyList<Gamepad> Gamepads => m_Gamepads;

    /// <summary>The control that has the keyboard.</summary>
    internal Component? Typist { get; set; }

    public bool IsHeld(PointerButton button) => m_Buttons.IsHeld(button);

    public bool WasPressed(PointerButton button) => m_Buttons.WasPressed(button);

    public bool WasReleased(PointerButton button) => m_Buttons.WasReleased(button);

    public bool IsHeld(Key key) => m_Keys.IsHeld(key);

    public bool WasPressed(Key key) => m_Keys.WasPressed(key);

    public bool WasReleased(Key key) => m_Keys.WasReleased(key);

    public Gamepad? FindGamepad(int id)
    {
        foreach (var gamepad in m_Gamepads)
        {
            if (gamepad.Id == id)
                return gamepad;
        }

        return null;
    }

    internal void RequestRumble(RumbleRequest request) => RumbleRequested?.Invoke(request);
}
