namespace Keel;

/// <summary>A control that is on or off. Below a <see cref="ToggleButtonGroup"/> it is one of a set of choices.</summary>
public class ToggleButton : Selectable, ISubmitHandler
{
    private bool m_IsOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Raised when the player works the control, after any change, and also when it was the chosen one already.</summary>
    public event Action? Activated;

    /// <summary>Setting it raises <see cref="ValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    private ToggleButtonGroup? Group => Node.FindAbove<ToggleButtonGroup>();

    public void SetWithoutNotify(bool isOn) => Set(isOn, notify: false);

    protected override void OnClick()
    {
        IsOn = !IsOn || Group is { AllowsNone: false };
        Activated?.Invoke();
    }

    private void Set(bool isOn, bool notify)
    {
        if (isOn == m_IsOn)
            return;

        m_IsOn = isOn;
        if (isOn)
        {
            foreach (var other in Group?.Members.Where(member => member != this) ?? [])
                other.Set(false, notify);
        }

        if (notify)
            ValueChanged?.Invoke(isOn);
    }
}
