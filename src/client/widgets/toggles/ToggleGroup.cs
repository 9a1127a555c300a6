namespace Norvane.UI;

/// <summary>Makes the toggles that are below it when it is created exclusive.</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> m_ToggleButtons = [];

    /// <summary>Whether a member turns on as soon as navigation reaches it.</summary>
    public bool ToggleOnSelect { get; set; } = true;

    protected override void OnCreated()
    {
        m_ToggleButtons = Node.FindAll<Toggle>(includeInactive: true);
        foreach (var toggle in m_ToggleButtons)
        {
            toggle.ToggleGroup = this;
            toggle.OnValueChanged += TurnOnOnly;
        }
    }

    private void TurnOnOnly(string name)
    {
        foreach (var toggle in m_ToggleButtons)
            toggle.IsOn = toggle.Node.Name == name;
    }
}
