namespace Norvane.UI;

/// <summary>How far a control is into each of its looks, from 0 to 1.</summary>
/// <param name="Lit">Hovered, pressed or focused.</param>
/// <param name="Pressed">Held down.</param>
/// <param name="Focused">Selected by keys or a gamepad, or being typed in.</param>
/// <param name="Disabled">Switched off.</param>
/// <param name="On">Ticked, chosen or open.</param>
public readonly record struct Emphasis(float Lit, float Pressed, float Focused, float Disabled, float On);

/// <summary>Follows the state of a control, and has it painted as it eases from one look to the next.</summary>
public sealed class ControlLook(Selectable control, Action<Emphasis> paint) : Component
{
    private const float EaseSeconds = 0.09f;

    private Emphasis? m_Shown;

    public Func<bool>? IsOn { get; init; }

    /// <summary>A state to show whatever the pointer does.</summary>
    public ControlState? Pinned { get; set; }

    protected override void OnEnabled()
    {
        m_Shown = null;
        paint(Target());
    }

    protected override void OnFrameEnd()
    {
        var target = Target();
        if (target == m_Shown)
            return;

        var from = m_Shown ?? target;
        m_Shown = new Emphasis(
            Toward(from.Lit, target.Lit),
            Math.Max(target.Pressed, Toward(from.Pressed, target.Pressed)),
            Toward(from.Focused, target.Focused),
            Toward(from.Disabled, target.Disabled),
            Toward(from.On, target.On));
        paint(m_Shown.Value);
    }

    private static float Toward(float from, float to)
    {
        var step = Clock.DeltaTime / EaseSeconds;
        return Math.Clamp(to, from - step, from + step);
    }

    private Emphasis Target()
    {
        var state = Pinned ?? control.State;
        var focused = state == ControlState.Focused || control.IsFocused || control is TextField { IsEditing: true };
        return new Emphasis(
            Lit: state is ControlState.Normal or ControlState.Disabled ? 0 : 1,
            Pressed: state == ControlState.Pressed ? 1 : 0,
            Focused: focused && state != ControlState.Disabled ? 1 : 0,
            Disabled: state == ControlState.Disabled ? 1 : 0,
            On: IsOn?.Invoke() == true ? 1 : 0);
    }
}
