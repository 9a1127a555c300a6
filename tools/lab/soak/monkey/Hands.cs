namespace Norvane.Lab.Soak;

/// <summary>Plays gestures into an engine's devices, one movement to a frame, so that the game runs on between press and release.</summary>
internal sealed class Hands(InputDevices input)
{
    private const int Pad = 1;

    private readonly Queue<Action?> m_Movements = new();

    public bool AreBusy => m_Movements.Count > 0;

    /// <summary>Makes the movement that is due in this frame.</summary>
    public void Move()
    {
        if (m_Movements.TryDequeue(out var movement))
            movement?.Invoke();
    }

    public void Do(Action<InputDevices> movement) => m_Movements.Enqueue(() => movement(input));

    public void Click(Vector2 point, int frames, PointerButton button = PointerButton.Primary)
    {
        Do(devices => devices.MovePointer(point));
        Hold(frames, down => input.SetButton(button, down));
    }

    /// <summary>Presses at the first point, and lets go at the last.</summary>
    public void Drag(params Vector2[] path)
    {
        Do(devices => devices.MovePointer(path[0]));
        Do(devices => devices.SetButton(PointerButton.Primary, down: true));
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            Do(devices => devices.MovePointer((from + to) / 2));
            Do(devices => devices.MovePointer(to));
        }

        Do(devices => devices.SetButton(PointerButton.Primary, down: false));
    }

    public void TurnWheel(Vector2 point, Vector2 notches)
    {
        Do(devices => devices.MovePointer(point));
        Do(devices => devices.TurnWheel(notches));
    }

    public void Tap(Key key, int frames) => Hold(frames, down => input.SetKey(key, down));

    public void Tap(GamepadButton button, int frames) => HoldOnPad(frames, down => input.SetGamepadButton(Pad, button, down));

    public void Tilt(GamepadAxis axis, float value, int frames) =>
        HoldOnPad(frames, down => input.SetGamepadAxis(Pad, axis, down ? value : 0));

    public void Unplug() => Do(static devices => devices.DisconnectGamepad(Pad));

    private void HoldOnPad(int frames, Action<bool> set)
    {
        Do(static devices => devices.ConnectGamepad(Pad, "Gamepad"));
        Hold(frames, set);
    }

    /// <summary>With no frames, press and release reach the game together, as they do from a quick finger on a slow machine.</summary>
    private void Hold(int frames, Action<bool> set)
    {
        if (frames == 0)
        {
            m_Movements.Enqueue(() => Array.ForEach([true, false], set));
            return;
        }

        m_Movements.Enqueue(() => set(true));
        for (var held = 1; held < frames; held++)
            m_Movements.Enqueue(null);
        m_Movements.Enqueue(() => set(false));
    }
}
