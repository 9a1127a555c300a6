using System.Runtime.CompilerServices;

namespace Keel;

/// <summary>What each button of one device is doing in the current frame.</summary>
internal sealed class ButtonStates<TButton>
    where TButton : struct, Enum
{
    private readonly State[] m_States = new State[Enum.GetValues<TButton>().Length];

    [Flags]
    private enum State : byte
    {
        Down = 1,
        Pressed = 2,
        Released = 4,
    }

    public bool IsDown(TButton button) => Has(button, State.Down);

    public bool IsHeld(TButton button) => Has(button, State.Down | State.Pressed);

    public bool WasPressed(TButton button) => Has(button, State.Pressed);

    public bool WasReleased(TButton button) => Has(button, State.Released);

    public void BeginFrame()
    {
        foreach (ref var state in m_States.AsSpan())
            state &= State.Down;
    }

    /// <summary>Applies a change, unless it is a press that has to wait for the next frame to be told apart from the last one.</summary>
    public bool TrySet(TButton button, bool down)
    {
        if (down == IsDown(button))
            return true;
        if (down && WasReleased(button))
            return false;

        ref var state = ref m_States[Unsafe.BitCast<TButton, int>(button)];
        state = down ? state | State.Down | State.Pressed : (state & ~State.Down) | State.Released;
        return true;
    }

    public void ReleaseAll()
    {
        foreach (var button in Enum.GetValues<TButton>())
            TrySet(button, false);
    }

    private bool Has(TButton button, State flags) => (m_States[Unsafe.BitCast<TButton, int>(button)] & flags) != 0;
}
