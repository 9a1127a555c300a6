/*
 * Builds the commander's card in one of two arrangements from the same labels and pictures. The
 * private constructor sets up what both share, the ability above the fleet, and the factories Card
 * and Showcase then place the scene, the facts and the figure at fixed sizes. Only Showcase
 * creates the two record labels, so they stay null on a Card and code that fills them must allow
 * for that. Arrange divides the facts between ability and fleet whenever details are shown.
 */
using Norvane.UI.Elements;

namespace Norvane.UI;

// A card with a seascape at the top and the facts below it. The figure stands beside the ships, or beside the whole card.
public sealed partial class CommanderDetails
{
    private const float Rim = 14;
    private const float Side = 30;

    private static readonly Gradient s_Sea = new(Color.FromHex(0x3F84AC), Color.FromHex(0x1D5079));

    private readonly Label m_CommanderNameLabel = Kit.Title(size: 46).Named("CommanderName").Outlined();
    private readonly Label m_SpecialAbilityLabel = Kit.Section(size: 32).Named("AbilityName").LeftAligned();
    private readonly Label m_SpecialAbilityDescriptionLabel = Kit.Body(size: 26).Named("AbilityText");
    private readonly Picture m_SpecialAbilityIcon = Kit.Art().Named("AbilityIcon").At(Anchor.Left).Sized(96);
    private readonly Picture m_FleetBackgroundShips = Kit.Art().Named("Ships");
    private readonly Picture m_CommanderPreview = Kit.Art().Named("Figure").Fill();
    private readonly FleetPreview m_FleetPreview = new FleetPreview().Named("Fleet").Fill(12, 4, 12, 4);
    private readonly Node m_Facts = new("Facts");
    private readonly Node m_Ability;
    private readonly Shape m_Fleet;
    private readonly float m_AbilityHeight;
    /// <summary>
    /// 1 where the card's inner edge is on the right, -1 where it is on the left. The entrance uses
    /// it too, so that the figure slides in from the outer side.
    /// </summary>
    private readonly int m_Inwards;
    private Label? m_GamesPlayedLabel;
    private Label? m_GamesWonLabel;

    private CommanderDetails(float abilityHeight, int inwards)
    {
        (m_AbilityHeight, m_Inwards) = (abilityHeight, inwards);
        m_SpecialAbilityDescriptionLabel.Aligned(TextAlign.Left, VerticalAlign.Top);
        // Name and description both start at 114, which is 18 past the icon's width of 96.
        m_SpecialAbilityLabel.Between(Anchor.TopLeft, Anchor.TopRight, new(114, -44));
        m_Ability = Kit.Group("Ability", m_SpecialAbilityIcon, m_SpecialAbilityLabel, m_SpecialAbilityDescriptionLabel.Fill(114, 42, 0, 0));
        m_Fleet = Kit.Tile(m_FleetPreview);
        m_Facts.Containing(m_Ability.AlongTop(abilityHeight), m_Fleet.Fill());
    }

    /// <summary>One side of the lobby, 720 by 700, with the figure at the outer edge.</summary>
    public static CommanderDetails Card(bool isOpponent)
    {
        const float FactsHeight = 272, SceneHeight = 280;
        // The opponent's card is a mirror image: the anchors swap, and horizontal offsets are
        // multiplied by inwards.
        var (outer, inner, inwards) = isOpponent ? (Anchor.BottomRight, Anchor.BottomLeft, -1) : (Anchor.BottomLeft, Anchor.BottomRight, 1);
        var card = new CommanderDetails(abilityHeight: 112, inwards);
        // A horizontal scale of -1 flips the ships for the opponent. Half their width is 189, so a
        // centre 192 from the inner edge leaves 3 beside them.
        card.m_FleetBackgroundShips.Sized(378, 210).Scaled(inwards, 1).CenteredAt(inner, -inwards * 192, 100);
        card.m_CommanderNameLabel.Aligned(isOpponent ? TextAlign.Left : TextAlign.Right, VerticalAlign.Top)
            .At(inner, -inwards * 20, SceneHeight - 108).Sized(330, 100);
        card.m_CommanderNameLabel.FontSize = 38;
        card.m_CommanderNameLabel.LineSpacing = 0.85f;
        var sky = isOpponent ? Palette.SecondPlayer : Palette.FirstPlayer;
        var scene = Seascape(sky, 76, card.m_FleetBackgroundShips, card.m_CommanderNameLabel);
        // The panel is 272 + 280 + 14 = 566 high, which puts the scene's lower edge at 272, where
        // the figure stands as well. The facts are 236 high and start at 24, so they end at 260,
        // 12 below the scene.
        return card.Sized(720, 700).Containing(
            Kit.Panel(scene.AlongTop(SceneHeight, Rim, Rim), card.m_Facts.AlongBottom(FactsHeight - 36, 24, Side))
                .AlongBottom(FactsHeight + SceneHeight + Rim),
            Kit.Group("Stand", card.m_CommanderPreview).At(outer, inwards * Rim, FactsHeight).Sized(352, 440));
    }

    /// <summary>A whole screen's worth, 1720 by 740, with the player's record as well. The figure stands on its bottom edge.</summary>
    public static CommanderDetails Showcase()
    {
        var details = new CommanderDetails(abilityHeight: 128, inwards: 1)
        {
            m_GamesPlayedLabel = Kit.Section(size: 48).Named("GamesPlayed"),
            m_GamesWonLabel = Kit.Section(size: 48).Named("GamesWon"),
        };
        details.m_CommanderNameLabel.FontSize = 72;
        details.m_CommanderNameLabel.LineSpacing = 0.85f;
        details.m_CommanderNameLabel.Aligned(TextAlign.Left, VerticalAlign.Top).At(Anchor.TopLeft, 28, -10).Sized(440, 200);
        details.m_SpecialAbilityDescriptionLabel.FontSize = 28;
        details.m_FleetBackgroundShips.At(Anchor.BottomRight, -12, -4).Sized(594, 330);
        // Two tiles of 142 with 12 between them are 296 high, as are the facts, which run from 30
        // to 326. The tiles are 206 wide and 30 from the right edge, so facts that stop 260 short
        // of it leave a gap of 24.
        var record = Kit.Column(
            12,
            Figure("CommanderSelection/Text/GamesPlayed", details.m_GamesPlayedLabel),
            Figure("CommanderSelection/Text/GamesWon", details.m_GamesWonLabel));
        // The panel takes the right 1080 of 1720, which leaves 640 for a stand 624 wide. At 780
        // the stand is taller than the 740 of the whole, so the figure's frame reaches 40 above
        // it.
        return details.Sized(1720, 740).Containing(
            Kit.Panel(
                Seascape(Palette.FirstPlayer, 120, details.m_FleetBackgroundShips, details.m_CommanderNameLabel).AlongTop(340, Rim, Rim),
                details.m_Facts.Between(Anchor.BottomLeft, Anchor.BottomRight, new(Side, Side), new(-260, 326)),
                record.At(Anchor.BottomRight, -Side, Side)).At(Anchor.BottomRight, 0, 20).Sized(1080, 700),
            Kit.Group("Stand", details.m_CommanderPreview).At(Anchor.BottomLeft).Sized(624, 780));
    }

    /// <summary>
    /// The sea is added before the children so that the ships and the name lie in front of it.
    /// </summary>
    private static Node Seascape(Color sky, float seaHeight, params IEnumerable<IPlaced> children) =>
        new Node("Seascape", new Mask { Shape = MaskShape.Rounded, Radius = 8 })
            .With(new Shape { Gradient = new Gradient(sky.Darker(0.2f), Palette.Paper) })
            .Containing(new Shape { Gradient = s_Sea }.Named("Sea").AlongBottom(seaHeight))
            .Containing(children);

    private static Shape Figure(string term, Label value) =>
        Kit.Tile(value.AlongTop(70, 14, 8), Kit.Note(term).AlongBottom(54, 8, 8)).Sized(206, 142);

    /// <summary>Without an ability to describe, the fleet takes its room.</summary>
    private void Arrange(bool withAbility)
    {
        m_Ability.SetActive(withAbility);
        // The extra 6 is the gap under the ability. On a Card the fleet starts at 112 + 6 = 118
        // from the top of the facts, or at 0 without an ability.
        m_Fleet.Fill(0, withAbility ? m_AbilityHeight + 6 : 0, 0, 0);
    }
}
