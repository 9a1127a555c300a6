/*
 * Lays out the shared screen's lobby: the join instructions beside the room code, and below them
 * one panel for each of the two seats. The labels, badges and controller views are kept in fields
 * because the lobby's logic refreshes them as players come and go.
 */
namespace Norvane.UI.MenuSystem;

public sealed partial class LMConnectAppMenu
{
    private const float EmptySeatAlpha = 0.3f;

    private readonly Label m_LobbyCodeLabel = Kit.Heading(size: 190).Named("LobbyCode").Tinted(Palette.Ink);
    /// <summary>
    /// The index is the seat, as in m_ConnectedPlayers, so this array and the badges must have as
    /// many entries as there are seats.
    /// </summary>
    private readonly PlayerConnectedController[] m_PlayerControllers = [new(), new()];
    private readonly PlayerBadge[] m_PlayerBadges = [new(180), new(180)];

    public LMConnectAppMenu()
    {
        m_LobbyCodeLabel.LetterSpacing = 0.12f;
        this.AsScreen(
            Kit.TitleBar("Invite Friends/Shared", OnBackPressed),
            Kit.Panel(
                    Kit.Section("CompanionAPP/Text/HowToJoin/Title", 44).LeftAligned().At(Anchor.TopLeft, 56, -44).Sized(640, 60),
                    Kit.Body("CompanionAPP/Text/HowToJoin", 32).Aligned(TextAlign.Left, VerticalAlign.Top).Fill(56, 116, 720, 36),
                    Kit.PaperPanel(m_LobbyCodeLabel.Fill(24, 8, 0, 8)).At(Anchor.Right, -48).Sized(620, 260))
                .At(Anchor.Top, 0, -180)
                .Sized(1440, 356),
            Kit.Row(40, SeatPanel(0), SeatPanel(1)).At(Anchor.Bottom, 0, 96));
    }

    private Node SeatPanel(int seat) => Kit.Panel(
            m_PlayerBadges[seat].With(new FadeGroup()).At(Anchor.Top, 0, -44),
            m_PlayerControllers[seat].AlongBottom(110, 36, 36))
        .Named($"Seat{seat}")
        .Sized(700, 408);
}
