using Norvane.Data.Descriptor;

namespace Norvane.UI;

/// <summary>One ability's icon and name, in a player's colour.</summary>
public sealed class SpecialAbilityInfo : Component
{
    private readonly Label m_SpecialAbilityLabel = Kit.Heading(size: 32).LeftAligned().Fill(88, 0, 0, 0);
    private readonly Picture m_SpecialAbilityImage = Kit.Art().At(Anchor.Left).Sized(72);

    public SpecialAbilityInfo() => this.Sized(380, 72).Containing(m_SpecialAbilityImage, m_SpecialAbilityLabel);

    public void SetAbilityInfo(AbilityDesc ability, int pIdx)
    {
        var side = pIdx == 0 ? "Player" : "Opponent";
        m_SpecialAbilityImage.Sprite = ResourceManager.LoadAbilityTexture($"Icon{side}{ability.id}", ability.id, ContextTag.InGame);
        m_SpecialAbilityLabel.Translating($"General/Ability/{ability.name}");
    }
}
