/*
 * Builds a plaque for each outcome up front, and Init then shows one and hides the other. The
 * component starts inactive, and Init leaves that state alone.
 */
namespace Norvane.UI;

/// <summary>Victory or defeat.</summary>
public sealed class EndGameBanner : Component
{
    private readonly Node m_VictoryBanner = Plaque("Victory", Ribbon.FirstPlayer, Kit.Glyph(Emblem.Trophy, 300));
    private readonly Node m_DefeatBanner = Plaque("Defeat", Ribbon.Navy, Kit.Glyph(Icon.Anchor, 240).Tinted(Palette.Mist));
    private bool m_PlayerWin;

    public EndGameBanner() => this.Containing(m_VictoryBanner, m_DefeatBanner).Inactive();

    /// <summary>The one of the two that shows.</summary>
    public Node Banner => m_PlayerWin ? m_VictoryBanner : m_DefeatBanner;

    public static string Verdict(bool playerWin) => Utils.GetTranslation(playerWin ? "Battle/Text/YouWin" : "Battle/Text/YouLost");

    public void Init(bool playerWin)
    {
        m_PlayerWin = playerWin;
        m_VictoryBanner.SetActive(playerWin);
        m_DefeatBanner.SetActive(!playerWin);
        // Banner depends on m_PlayerWin, so the flag has to be set first. The words are nested in
        // the plaque's cloth, hence the search.
        Banner.FindFirst<Label>()!.Text = Verdict(playerWin);
    }

    private static Node Plaque(string name, Ribbon ribbon, Picture crest)
    {
        var words = Ribbon.Words(Ribbon.Size.X, 124);
        var cloth = Ribbon.Cloth(Ribbon.Size.X, Ribbon.Size.Y).Containing(words);
        ribbon.Dress(cloth, words);
        // The crest is pivoted at its bottom, so crests of 300 and 240 stand on the same line.
        return Kit.Group(name, crest.At(Anchor.Center, 0, 80).Pivoted(Anchor.Bottom), cloth).CenteredAt(Anchor.Center, 0, -80);
    }
}
