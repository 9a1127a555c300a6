/*
 * Builds one row for each distinct ability across a list of ships, and rebuilds them all on each
 * Init. The two Init overloads decide what the cost text is and whether an ability is left out,
 * then share ShowRows. The list of rows mirrors the children of the node, so both are emptied and
 * filled together, and FindRow can look a row up by its ability's id.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;

namespace Norvane.UI;

/// <summary>Lists a fleet's abilities, with or without their costs, in rows as wide as its node, from the top down.</summary>
public sealed partial class AbilitiesCostPanel : Component
{
    private readonly List<AbilityCost> m_Entries = [];
    private GamePlayer? m_Player;

    public AbilitiesCostPanel() => this.Sized(400, 264).With(new ColumnLayout { Spacing = 8, Stretches = true, Alignment = Anchor.Top });

    public void Init(ShipDesc[] ships, GamePlayer player, bool dynamicCost)
    {
        m_Player = player;
        ShowRows(ships, ability => $"{(dynamicCost ? ability.dynamicCost : ability.cost)}", leftOut: null);
    }

    public void Init(ShipDesc[] ships, bool includeSpecialAbility)
    {
        var flagship = ships.ElementAtOrDefault(Utils.FlagshipIndex);
        // With no flagship the comparison yields null, which does not equal false, so there is no
        // special ability to leave out.
        var special = flagship?.id.Contains(DataStore.ClassicFleetSuffix) == false ? flagship.abilities.FirstOrDefault() : null;
        ShowRows(ships, _ => null, includeSpecialAbility ? null : special?.id);
    }

    /// <summary>The row of each ability, or null where it has none.</summary>
    public List<AbilityCost?> GetAbilityCostsByIds(AbilityDesc[] abilities) => [.. abilities.Select(FindRow)];

    private AbilityCost? FindRow(AbilityDesc ability) => m_Entries.Find(row => row.AbilityId == ability.id);

    private void ShowRows(ShipDesc[] ships, Func<AbilityDesc, string?> costOf, string? leftOut)
    {
        Node.DestroyChildren();
        m_Entries.Clear();
        // The first ship that carries an ability decides its place and its cost.
        var abilities = ships.SelectMany(ship => ship.abilities).DistinctBy(ability => ability.id);
        foreach (var ability in abilities.Where(ability => ability.id != leftOut))
        {
            var row = new AbilityCost().Under(Node);
            row.Init(ability.id, Utils.GetTranslation(AbilityArt.NameTerm(ability)), AbilityArt.LoadGlyph(ability.id), costOf(ability));
            m_Entries.Add(row);
        }
    }
}
