using Orl.Debugging;

namespace Norvane.Style;

/// <summary>How each fleet is presented in a list of fleets.</summary>
public sealed record FleetStyle(FleetStyle.Fleet[]? FleetElements)
{
    public Fleet? GetFleetStyleByName(string name)
    {
        if (FleetElements is null)
            M.LogWarning("FleetStyle", "Fleet style array is null!");
        return FleetElements?.FirstOrDefault(fleet => fleet.Name == name);
    }

    /// <summary>A fleet's pictures and colour.</summary>
    public sealed record Fleet(string Name, Sprite? Commander, Sprite? Background, Color Color);
}
