/*
 * Sets an icon beside an ability's name, and fills both in SetAbilityInfo.
 */
using Norvane.Data.Descriptor;

namespace Norvane.UI;

/// <summary>One ability's icon and name, in a player's colour.</summary>
public sealed class SpecialAbilityInfo : Component
{
    /// <summary>
    /// The left inset of 88 is the icon's 72 and a gap of 16.
    /// </summary>
    private readonly Label m_SpecialAbilityLabel = Kit.Heading(size: 32).LeftAligned().Fill(88, 0, 0, 0);
    private readonly Picture m_SpecialAbilityImage = Kit.Art().At(Anchor.Left).Sized(72);

    public SpecialAbilityInfo() => this.Sized(380, 72).Containing(m_SpecialAbilityImage, m_SpecialAbilityLabel);

    public void SetAbilityInfo(AbilityDesc ability, int pIdx)
    {
        // Index 0 selects the player's version of the icon; other indexes select the opposite one.
        m_SpecialAbilityImage.Sprite = AbilityArt.LoadIcon(ability.id, isPlayer: pIdx == 0);
        m_SpecialAbilityLabel.Translating(AbilityArt.NameTerm(ability));
    }
}
