/*
 * Builds the invite screen from a row of three cards and a waiting panel that starts inactive. Way
 * makes each card from an arena picture with figures, a crest and two texts, and wires it to its
 * click handler. Enter later switches between m_Choices and m_Waiting, and the button fields serve
 * as focus targets.
 */
namespace Norvane.UI.MenuSystem;

public sealed partial class InviteFriendMenu
{
    /// <summary>
    /// The crest and both texts are placed relative to this height, the texts at 330 + 76 = 406 and
    /// 330 + 162 = 492, so they shift with it, while the card's size is fixed.
    /// </summary>
    private const float ArtHeight = 330;

    private readonly Button m_HostGameButton;
    private readonly Button m_JoinGameButton;
    private readonly Button m_CreateGameLMButton;
    private readonly Node m_Choices;
    private readonly WaitingPanel m_Waiting = new("Invite Friends/Text/WaitingForHost");

    public InviteFriendMenu() => this.AsScreen(
        Kit.TitleBar("MainMenu/Button/InviteFriend", OnBackPressed),
        m_Choices = Kit.Row(
            40,
            m_HostGameButton = Way("Host", OnCreateLobbyClicked, Icon.Flag, "Montevideo", Figure("ENG", 0)),
            m_JoinGameButton = Way("Join", OnJoinLobbyClicked, Icon.Friends, "DoverCliffs", Figure("NPL", -105), Figure("IGN", 105)),
            m_CreateGameLMButton = Way(
                "Shared", OnCreateLMLobbyClicked, Icon.Screen, "ColossusBay", Figure("ITA", -150), Figure("RYN", 150)))
            .At(Anchor.Center, 0, -50).Node,
        m_Waiting.Inactive());

    private static Button Way(string name, Action chosen, Icon icon, string arenaId, params IEnumerable<IPlaced> figures)
    {
        var crest = new Shape { Radius = Shape.Round, Fill = Palette.Navy, Stroke = Palette.Gold, StrokeWidth = 3 };
        return Kit.Card(
                chosen,
                Tableau.Of(arenaId, ArtHeight, figures),
                crest.CenteredAt(Anchor.Top, 0, -ArtHeight - Tableau.Rim).Sized(96).Containing(Kit.Glyph(icon, 52)),
                Kit.Title($"Invite Friends/{name}", 54).Tinted(Palette.Gold).AlongTop(76, ArtHeight + 76, 28),
                Kit.Body($"Invite Friends/{name}/Description", 28)
                    .Aligned(TextAlign.Center, VerticalAlign.Top).Fill(36, ArtHeight + 162, 36, 24))
            .Named($"{name}GameButton")
            .Sized(560, 690);
    }

    private static Picture Figure(string commanderId, float x) => Tableau.Figure(commanderId, x, height: 315);
}
