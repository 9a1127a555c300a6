namespace Keel;

/// <summary>Lets only one of the toggle buttons below its node be on.</summary>
public sealed class ToggleButtonGroup : Component
{
    /// <summary>Whether a click on the chosen one turns it off.</summary>
    public bool AllowsNone { get; init; }

    public IReadOnlyList<ToggleButton> Members => Node.FindAll<ToggleButton>(includeInactive: true);

    public ToggleButton? Chosen => Members.FirstOrDefault(member => member.IsOn);
}
