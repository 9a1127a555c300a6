/*
 * Fills the box for the computer, for a player id with a rank, or for a user. All of these go
 * through Show, which sets the name and swaps the computer's mark and the badge, both standing at
 * the same spot. The badge is initialised after that. During a fetch a spinner takes the badge's
 * place until the next Show removes it.
 */
using Norvane.Data;

namespace Norvane.UI;

/// <summary>The box that says who one side of a match is: a badge or the computer's mark, and a name.</summary>
public sealed class PlayerPanel : Component
{
    private const float BadgeSize = 100;
    private const float BadgeRoom = 152;

    private readonly PlayerBadge m_PlayerBadge = new(BadgeSize);
    private readonly Label m_PlayerNameLabel = Kit.PlayerName(42);
    private readonly Shape m_CPUIcon;
    private LoadingIcon? m_LoadingIcon;

    /// <param name="isOpponent">Gives the box the second player's colour, and mirrors it.</param>
    public PlayerPanel(bool isOpponent = false)
    {
        var color = isOpponent ? Palette.SecondPlayer : Palette.FirstPlayer;
        // The sign turns the same offset towards the middle of the box: 78 from the left edge, or
        // -78 from the right.
        var (side, inwards) = isOpponent ? (Anchor.Right, -1) : (Anchor.Left, 1);
        m_CPUIcon = new Shape { Radius = Shape.Round, Fill = color, Stroke = Palette.Paper, StrokeWidth = 3 }
            .Named("Computer").Sized(BadgeSize * 0.9f).Containing(Kit.Glyph(Icon.Computer, 56)).Inactive();
        m_PlayerNameLabel.Aligned(isOpponent ? TextAlign.Right : TextAlign.Left);
        this.Sized(560, 140).Containing(
            Kit.Panel().Fill(),
            m_PlayerBadge.CenteredAt(side, inwards * 78).Inactive(),
            m_CPUIcon.CenteredAt(side, inwards * 78),
            isOpponent ? m_PlayerNameLabel.Fill(24, 16, BadgeRoom, 16) : m_PlayerNameLabel.Fill(BadgeRoom, 16, 24, 16));
    }

    public void SetAIInfo(string? commanderId) =>
        Show(commanderId is null ? "CPU" : Utils.GetTranslation(CommanderIds.NameTerm(commanderId)), isComputer: true);

    public void SetPlayerInfo(string playerId, int rank, string? commanderId)
    {
        Show(Label.Escape(Utils.StandardizeFBDisplayName(playerId)), isComputer: false);
        m_PlayerBadge.Init(rank, adjustScale: true);
        if (commanderId is not null)
            SetAvatar(ResourceManager.LoadDefaultCommanderAvatarTexture(ContextTag.Permanent));
    }

    /// <summary>
    /// A null user returns before Show, so whatever the box displays stays, a spinner included.
    /// </summary>
    public void SetPlayerInfo(User? user)
    {
        if (user is null)
            return;

        // Only User.Local is shown by name; any other user is labelled Opponent.
        Show(user == User.Local ? Label.Escape(Utils.GetPlayerDisplayName()) : "Opponent", isComputer: false);
        m_PlayerBadge.Init(user, adjustScale: true);
    }

    /// <summary>Shows a spinner, and gives the call to make when the profile has arrived.</summary>
    public Action<User?> SetPlayerInfoAfterFetching()
    {
        Show("", isComputer: false);
        // Must follow Show, which has just switched the badge on for a side that isn't the
        // computer.
        m_PlayerBadge.Node.SetActive(false);
        m_LoadingIcon = new LoadingIcon().Under(Node);
        m_LoadingIcon.Node.LocalPosition = m_PlayerBadge.Node.LocalPosition;
        // The return type picks the overload that takes a user.
        return SetPlayerInfo;
    }

    public void SetAvatar(Sprite? sprite) => m_PlayerBadge.SetAvatar(sprite);

    private void Show(string name, bool isComputer)
    {
        m_LoadingIcon?.Node.Destroy();
        m_LoadingIcon = null;
        m_PlayerNameLabel.Text = name;
        m_CPUIcon.Node.SetActive(isComputer);
        m_PlayerBadge.Node.SetActive(!isComputer);
    }
}
