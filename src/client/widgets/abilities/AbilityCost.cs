/*
 * Lays out an icon and a name, with a group at the right for the regular cost, an arrow and a
 * calculated cost. Init sets the regular cost, and UpdateCost compares a later cost with it as
 * text, showing the arrow and the second cost only where they differ. An empty calculated label
 * therefore means that the regular cost applies, which ShownCost relies on.
 */
namespace Norvane.UI;

/// <summary>A row that names an ability and its cost, and points on to another cost when the fleet changes it.</summary>
public sealed class AbilityCost : Component
{
    private const float CostsWidth = 140;

    private readonly Picture m_AbilityIcon = Kit.Art().Named("AbilityIcon").Tinted(Palette.Paper).At(Anchor.Left, 12).Sized(44);
    private readonly Label m_NameLabel = Kit.Heading(size: 28).Named("AbilityName").LeftAligned().Fill(68, 0, 12, 0);
    private readonly Label m_RegularCostLabel = Kit.Section(size: 32).Named("RegularCost").Sized(32, 44);
    private readonly Picture m_ArrowIcon = Kit.Glyph(Icon.ChevronRight, 22).Inactive();
    private readonly Label m_CalculatedCostLabel = Kit.Heading(size: 32)
        .Named("CalculatedCost").Tinted(Palette.Success).Sized(32, 44).Inactive();
    private readonly RowLayout m_Costs;

    public AbilityCost()
    {
        m_Costs = Kit.Row(2, Kit.Glyph(Icon.Bolt, 28).Tinted(Palette.Gold), m_RegularCostLabel, m_ArrowIcon, m_CalculatedCostLabel);
        Kit.Tile(m_AbilityIcon, m_NameLabel, m_Costs.At(Anchor.Right, -12)).Fill().Under(this.Sized(400, 60).Node);
    }

    public string AbilityId { get; private set; } = "";

    /// <summary>The cost that applies, as it is shown.</summary>
    public string ShownCost => m_CalculatedCostLabel.Text is "" ? m_RegularCostLabel.Text : m_CalculatedCostLabel.Text;

    /// <summary>Without a cost, the row only names the ability.</summary>
    public void Init(string abilityId, string name, Sprite? icon, string? initialCost)
    {
        (AbilityId, m_NameLabel.Text, m_AbilityIcon.Sprite) = (abilityId, name, icon);
        m_AbilityIcon.Enabled = icon is not null;
        m_Costs.Node.SetActive(initialCost is not null);
        // Set on each Init, since a row may change between having a cost and having none. An
        // offset of -140 keeps the name clear of the costs.
        m_NameLabel.Node.OffsetMax = m_NameLabel.Node.OffsetMax with { X = initialCost is null ? 0 : -CostsWidth };
        // The same text is stored and passed on, so UpdateCost finds no difference and clears any
        // earlier calculated cost.
        UpdateCost(m_RegularCostLabel.Text = initialCost ?? "");
    }

    public void UpdateCost(string calculatedCost)
    {
        var differs = calculatedCost != m_RegularCostLabel.Text;
        m_CalculatedCostLabel.Text = differs ? calculatedCost : "";
        m_CalculatedCostLabel.Node.SetActive(differs);
        m_ArrowIcon.Node.SetActive(differs);
    }
}
