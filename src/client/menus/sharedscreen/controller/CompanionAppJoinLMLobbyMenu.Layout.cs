/*
 * Builds the controls of a controller's join screen and wires them to their handlers. The
 * constructor lays the panels for the different stages over the same middle area, and _UpdateState
 * later shows those that belong to m_State, so nothing here decides what is visible. Labels and
 * badges are created blank and get their text and pictures from Setup and _UpdateState. Choice
 * builds the two ready cards, and HostAvatar supplies the picture used wherever the shared
 * screen's owner is shown.
 */
namespace Norvane.UI.MenuSystem;

public sealed partial class CompanionAppJoinLMLobbyMenu
{
    private const float BadgeSize = 200;
    /// <summary>
    /// Shared by the ready cards and the ready panel. Both are also 580 high, so going from one to
    /// the other keeps the same vertical frame.
    /// </summary>
    private const float PanelY = -50;

    private readonly Node m_GSIdContainer;
    private readonly Node m_DisconnectedContainer;
    private readonly Node m_ConnectedContainer;
    private readonly Node m_ReadyContainer;
    private readonly WaitingPanel m_WaitingContainer = new();
    private readonly TextField m_InputField = RoomCode.Field();
    private readonly PlayerBadge m_PlayerBadge = new(96);
    private readonly PlayerBadge m_UserChoiceBadge = new(BadgeSize);
    private readonly PlayerBadge m_ReadyPlayerBadge = new(BadgeSize);
    private readonly Label m_PlayerDisplayNameLabel = Kit.Body(size: 38);
    private readonly Label m_ContinueAsUserLabel = Kit.Body(size: 38);
    private readonly Label m_ContinueAsHostLabel = Kit.Body(size: 38);
    private readonly Label m_ReadyAsLabel = Kit.Heading(size: 52);
    private readonly Button m_JoinLobbyButton;
    private readonly Button m_ReadyAsUserButton;
    private readonly Button m_ReadyAsHostButton;
    private readonly Button m_CancelReadyButton;
    private readonly Button m_CancelMatchmakingButton;
    private readonly Button m_BackButton;

    public CompanionAppJoinLMLobbyMenu()
    {
        // Submitting the field presses the Join button, so both ways share one handler. The lambda
        // reads the field when it runs, by which time the button assigned further down exists; the
        // ?. covers a submit before that.
        m_InputField.Submitted += _ => m_JoinLobbyButton?.Press();
        var hostPortrait = Kit.Portrait(Kit.Art(HostAvatar()), BadgeSize);
        // The assignments inside this call fill the readonly button and container fields, so code
        // that uses those fields directly has to come after it.
        this.AsScreen(
            new GameLogo().At(Anchor.Top, 0, -48).Sized(640, 180),
            m_BackButton = Kit.BackButton(OnBackPressed).At(Anchor.TopLeft, Kit.Margin, -38),
            Kit.RoundButton(Icon.Fullscreen, OnFullScreenPressed).At(Anchor.TopRight, -Kit.Margin, -38),
            m_GSIdContainer = Kit.Panel(m_PlayerBadge.At(Anchor.Left, 28), m_PlayerDisplayNameLabel.LeftAligned().Fill(160, 12, 24, 12))
                .At(Anchor.BottomLeft, Kit.Margin, Kit.Margin)
                .Sized(520, 136),
            m_DisconnectedContainer = Kit.Panel(
                    Kit.Body("Invite Friends/Text/EnterCode", 36).AlongTop(110, 32, 48),
                    m_InputField,
                    m_JoinLobbyButton = Kit.GoldButton("Invite Friends/Button/Join", OnConfirmCodePressed)
                        .Named("JoinLobbyButton").At(Anchor.Bottom, 0, 44))
                .At(Anchor.Center, 0, 0)
                .Sized(900, 460),
            m_WaitingContainer.At(Anchor.Center, 0, 30),
            m_CancelMatchmakingButton = Kit.QuietButton("General/Button/Cancel", OnCancelWaitingPressed)
                .Named("CancelWaitingButton").At(Anchor.Center, 0, -214),
            m_ConnectedContainer = Kit.Row(
                56,
                m_ReadyAsUserButton = Choice("User", claimHost: false, m_UserChoiceBadge, m_ContinueAsUserLabel),
                m_ReadyAsHostButton = Choice("Host", claimHost: true, hostPortrait, m_ContinueAsHostLabel))
                .At(Anchor.Center, 0, PanelY).Node,
            m_ReadyContainer = Kit.Panel(
                    m_ReadyPlayerBadge.At(Anchor.Top, 0, -56),
                    m_ReadyAsLabel.Tinted(Palette.Gold).AlongTop(76, 290, 48),
                    Kit.Note("CompanionAPP/Text/StartsWhenReady", 28).AlongTop(48, 370, 48),
                    m_CancelReadyButton = Kit.QuietButton("General/Button/Cancel", OnCancelReadyPressed)
                        .Named("CancelReadyButton").At(Anchor.Bottom, 0, 44))
                .At(Anchor.Center, 0, PanelY)
                .Sized(900, 580));
    }

    /// <summary>
    /// May be null when the resource is not found. The permanent tag goes with its repeated use:
    /// once for the card here and again in _UpdateState when the player is ready as the owner.
    /// </summary>
    private static Sprite? HostAvatar() =>
        ResourceManager.LoadResource<Sprite>("IconAvatarBuoyBlue.png", ResourceManager.BADGE_PATH, "badge_icons", ContextTag.Permanent);

    /// <summary>
    /// The word in who becomes part of a translation term and of the node's name: "User" gives
    /// "CompanionAPP/Text/ContinueAsUser/Hint" and "ReadyAsUserButton", so changing it needs a
    /// matching term. The offsets are stacked by hand: a portrait 56 down and 200 tall ends at 256,
    /// above the label at 284, so a larger BadgeSize means moving the rows below.
    /// </summary>
    private Button Choice(string who, bool claimHost, IPlaced portrait, Label label) => Kit.Card(
            () => OnReadyPressed(claimHost),
            portrait.At(Anchor.Top, 0, -56),
            label.AlongTop(120, 284, 40),
            Kit.Rule(200).At(Anchor.Top, 0, -416),
            Kit.Note($"CompanionAPP/Text/ContinueAs{who}/Hint", 26).Fill(40, 428, 40, 24))
        .Named($"ReadyAs{who}Button")
        .Sized(640, 580);
}
