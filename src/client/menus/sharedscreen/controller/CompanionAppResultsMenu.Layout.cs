/*
 * Lays out the controller's results screen, with the commander on the left and the banner, text
 * and buttons on the right. The constructor leaves the three buttons inactive, and the rest of the
 * class brings them up as they become allowed. ShowOutcome, called from Setup, fills in the parts
 * that depend on who won.
 */
namespace Norvane.UI.MenuSystem;

public sealed partial class CompanionAppResultsMenu
{
    private const float FigureX = -480;
    private const float ColumnX = 400;

    private readonly Picture m_Commander = Kit.Art().Named("Commander");
    private readonly Node m_Rays = Festivity.Rays(1100);
    /// <summary>
    /// Occupies the same spot and size as m_LoseBanner, so exactly one of the two may be active.
    /// </summary>
    private readonly Node m_WinBanner = Festivity.Ribbon(Kit.Title("CompanionAPP/Text/Won", 104), 800, 170).Named("WinBanner");
    private readonly Node m_LoseBanner =
        Kit.Panel(Kit.Title("CompanionAPP/Text/Lost", 104).Fill(32, 8, 32, 8)).Named("LoseBanner").Sized(800, 170);
    /// <summary>
    /// Starts inactive like the two below it. Show one through Offer, which also restores the
    /// focus.
    /// </summary>
    private readonly Button m_ContinueButton;
    private readonly Button m_RematchButton;
    private readonly Button m_QuitButton;

    public CompanionAppResultsMenu() => this.AsScreen(
            m_Rays.CenteredAt(Anchor.Center, FigureX, 60),
            m_Commander.At(Anchor.Bottom, FigureX).Sized(760, 950).With(new StandsOnWindowEdge()),
            m_WinBanner.At(Anchor.Center, ColumnX, 220),
            m_LoseBanner.At(Anchor.Center, ColumnX, 220),
            Kit.Body("CompanionAPP/Text/ResultsOnScreen", 36).Outlined().At(Anchor.Center, ColumnX, 60).Sized(840, 100),
            Kit.Column(
                    24,
                    m_ContinueButton = Kit.GoldButton("General/Button/Continue", OnContinueClicked).Named("ContinueButton").Inactive(),
                    m_RematchButton = Kit.GoldButton("Rewards/Button/Rematch", OnRematchClicked).Named("RematchButton").Inactive(),
                    m_QuitButton = Kit.NavyButton("Rewards/Button/MainMenu", OnQuitClicked).Named("QuitButton").Sized(400, 88).Inactive())
                .At(Anchor.Center, ColumnX, -170))
        .Against(Kit.Backdrop(Backdrops.Chart()));

    /// <summary>
    /// Sets both banners each time instead of just showing one, so a reused screen does not keep
    /// the banner of the previous match.
    /// </summary>
    private void ShowOutcome(string commanderId, bool hasWon)
    {
        m_Commander.Sprite = CommanderIds.LoadPose(commanderId, hasWon);
        m_Rays.SetActive(hasWon);
        m_WinBanner.SetActive(hasWon);
        m_LoseBanner.SetActive(!hasWon);
    }
}
