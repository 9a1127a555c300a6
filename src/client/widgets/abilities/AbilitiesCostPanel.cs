using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.View.Deploy;

namespace Norvane.UI;

/// <summary>Lists a fleet's abilities, with or without their costs, in rows as wide as its node, from the top down.</summary>
public sealed class AbilitiesCostPanel : Component
{
    private const int SpecialShip = 4;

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
        var special = ships.ElementAtOrDefault(SpecialShip)?.abilities.FirstOrDefault();
        ShowRows(ships, _ => null, includeSpecialAbility ? null : special?.id);
    }

    /// <summary>The row of each ability, or null where it has none.</summary>
    public List<AbilityCost?> GetAbilityCostsByIds(AbilityDesc[] abilities) => [.. abilities.Select(FindRow)];

    /// <summary>Shows what the abilities of a slot's ship cost with the player's present fleet.</summary>
    public void OnSlotClicked(UIPlayerShipSlot slot)
    {
        foreach (var ability in slot.shipDesc.abilities)
            FindRow(ability)?.UpdateCost($"{m_Player?.GetCostForAbility(ability) ?? ability.cost}");
    }

    private AbilityCost? FindRow(AbilityDesc ability) => m_Entries.Find(row => row.AbilityId == ability.id);

    private void ShowRows(ShipDesc[] ships, Func<AbilityDesc, string?> costOf, string? leftOut)
    {
        Node.DestroyChildren();
        m_Entries.Clear();
        var abilities = ships.SelectMany(ship => ship.abilities).DistinctBy(ability => ability.id);
        foreach (var ability in abilities.Where(ability => ability.id != leftOut))
        {
            var row = new AbilityCost().Under(Node);
            var icon = ResourceManager.LoadAbilityTexture($"Icon{ability.id}", ability.id, ContextTag.InGame);
            row.Init(ability.id, Utils.GetTranslation($"General/Ability/{ability.name}"), icon, costOf(ability));
            m_Entries.Add(row);
        }
    }
}
