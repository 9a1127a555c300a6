namespace Keel;

// The host's side. Reports queue up between steps and take effect, in order, when the next frame begins. One that would hide an earlier
// report of the same frame (a second click, a move away from a click) waits for the frame after, with all that follow it.
public sealed partial class InputDevices
{
    private readonly Queue<Func<bool>> m_Reports = new();
    private bool m_PointerPinned;

    public void MovePointer(Vector2 position) => m_Reports.Enqueue(() =>
    {
        if (m_PointerPinned)
            return false;

        if (HasPointer)
            PointerDelta += position - PointerPosition;
        PointerPosition = position;
        HasPointer = true;
        return true;
    });

    /// <summary>The pointer has left the window.</summary>
    public void LosePointer() => m_Reports.Enqueue(() =>
    {
        if (!m_PointerPinned)
            HasPointer = false;
        return !m_PointerPinned;
    });

    public void SetButton(PointerButton button, bool down) => m_Reports.Enqueue(() =>
    {
        m_PointerPinned = true;
        return m_Buttons.TrySet(button, down);
    });

    public void TurnWheel(Vector2 notches) => Report(() => Wheel += notches);

    /// <summary>Reporting a key down again while it is down is its auto-repeat.</summary>
    public void SetKey(Key key, bool down) => m_Reports.Enqueue(() =>
    {
        if (!m_Keys.TrySet(key, down))
            return false;

        if (down)
            m_Keystrokes.Add(new Keystroke(key, null, m_Keys.IsDown(Key.Shift), m_Keys.IsDown(Key.Control)));
        return true;
    });

    public void TypeText(string text) => Report(() => m_Keystrokes.Add(new Keystroke(Key.None, text)));

    public void ConnectGamepad(int id, string name, Guid kind = default) => Report(() =>
    {
        if (FindGamepad(id) is not null)
            return;

        var gamepad = new Gamepad(this, id, name, kind);
        m_Gamepads.Add(gamepad);
        GamepadConnected?.Invoke(gamepad);
    });

    public void DisconnectGamepad(int id) => Report(() =>
    {
        if (FindGamepad(id) is not { } gamepad)
            return;

        m_Gamepads.Remove(gamepad);
        GamepadDisconnected?.Invoke(gamepad);
    });

    public void SetGamepadButton(int id, GamepadButton button, bool down) =>
        m_Reports.Enqueue(() => FindGamepad(id)?.Buttons.TrySet(button, down) ?? true);

    public void SetGamepadAxis(int id, GamepadAxis axis, float value) => Report(() => FindGamepad(id)?.SetAxis(axis, value));

    /// <summary>Lets go of every key and mouse button, for a window that loses the focus and will never hear of their release.</summary>
    public void ReleaseAll() => Report(() =>
    {
        m_Keys.ReleaseAll();
        m_Buttons.ReleaseAll();
    });

    /// <summary>Forgets the last frame's presses and applies the waiting reports. The engine calls it at the top of every step.</summary>
    public void BeginFrame()
    {
        m_Buttons.BeginFrame();
        m_Keys.BeginFrame();
        foreach (var gamepad in m_Gamepads)
            gamepad.Buttons.BeginFrame();
        m_Keystrokes.Clear();
        PointerDelta = Wheel = Vector2.Zero;
        m_PointerPinned = false;

        while (m_Reports.TryPeek(out var apply) && apply())
            m_Reports.Dequeue();
    }

    private void Report(Action apply) => m_Reports.Enqueue(() =>
    {
        apply();
        return true;
    });
}
