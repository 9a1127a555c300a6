/*
 * Builds the front screen's controls once, in the constructor, and places them by fixed offsets
 * from the corners. Nothing here reads the player's data: ShowProfile fills the badge, name, rank,
 * commander and missions each time the menu is enabled or reloaded. The buttons are made before
 * the tree, since both the lesson and the layout refer to them.
 */
using Norvane.FTUE;

namespace Norvane.UI.MenuSystem;

public sealed partial class MainMenu
{
    private const float Left = 100;
    private const float ButtonWidth = 520;

    private readonly Picture m_Commander = Kit.Art().Named("Commander");
    private readonly PlayerBadge m_PlayerBadge = new(size: 112, showsAvatar: false);
    private readonly Label m_PlayerNameLabel = Kit.PlayerName(38).Named("PlayerName").LeftAligned();
    private readonly RankProgressBar m_PlayerRankProgress = new(height: 28);
    /// <summary>
    /// _UpdateMissionList destroys everything in this row before refilling it, so nothing lasting
    /// may be placed here.
    /// </summary>
    private readonly RowLayout m_MissionsContainer = Kit.Row(28).Named("Missions").Fixed(Anchor.Left);
    private readonly Button m_SinglePlayerButton;
    private readonly Button m_MatchmakingButton;
    private readonly Button m_InviteFriendsButton;
    private readonly Button m_SelectCommanderButton;
    private readonly Button m_ProfileButton;
    private readonly Button m_SettingsButton;
    private readonly Button m_QuitButton;

    public MainMenu()
    {
        m_SinglePlayerButton = Kit.GoldButton("MainMenu/Button/Solo", OnSoloPlayClicked).Named("SinglePlayerButton");
        m_SinglePlayerButton.Caption.FontSize = 58;
        m_MatchmakingButton = Kit.NavyButton("MainMenu/Button/Online", OnMatchmakingClicked).Named("OnlineButton");
        m_InviteFriendsButton = Kit.NavyButton("MainMenu/Button/InviteFriend", OnInviteFriendClicked).Named("InviteFriendButton");
        m_MatchmakingButton.Caption.FontSize = m_InviteFriendsButton.Caption.FontSize = 44;
        // It has no caption term yet, because _UpdateEquipedCommander puts the equipped
        // commander's name on it.
        m_SelectCommanderButton = Kit.PaperButton(null, OnCommanderSelectionClicked, Icon.Refresh).Named("CommanderSelectButton");
        m_SelectCommanderButton.Caption.Wrap = false;
        m_SettingsButton = Kit.RoundButton(Icon.Gear, OnSettingsClicked).Named("SettingsButton");
        m_QuitButton = Kit.RoundButton(Icon.Quit, ShowExitPopup).Named("QuitButton").Sounding(null);
        // The badge starts at 14 and is 112 wide, so it ends at 126, 10 units short of the 136 at
        // which both the name and the rank bar begin. A change to the badge's size has to move all
        // three.
        m_ProfileButton = Kit.Card(
            OnProfileClicked,
            m_PlayerBadge.At(Anchor.Left, 14),
            m_PlayerNameLabel.Fill(136, 16, 24, 64),
            m_PlayerRankProgress.Between(Anchor.BottomLeft, Anchor.BottomRight, new(136, 26), new(-20, 54))).Named("ProfileButton");

        this.With(new FTUELesson(EFTUEIds.Welcome) { m_TriggerWhenActivated = true, m_FocusObject = m_SinglePlayerButton.Node });
        // Offsets in the left column count up from the bottom edge. The invite button ends at 322
        // + 102 = 424, 20 below the online button, which ends at 546, again 20 below the solo
        // button at 566. A new height for one button therefore shifts those above it.
        this.AsScreen(
            m_Commander.At(Anchor.BottomRight, 10).Sized(688, 860).With(new StandsOnWindowEdge()),
            new GameLogo().At(Anchor.TopLeft, Left - 24, -64).Sized(840, 235),
            m_SinglePlayerButton.At(Anchor.BottomLeft, Left, 566).Sized(ButtonWidth, 124),
            m_MatchmakingButton.At(Anchor.BottomLeft, Left, 444).Sized(ButtonWidth, 102),
            m_InviteFriendsButton.At(Anchor.BottomLeft, Left, 322).Sized(ButtonWidth, 102),
            MissionsPanel().At(Anchor.BottomLeft, Left, 48).Sized(1176, 224),
            m_SelectCommanderButton.CenteredAt(Anchor.BottomRight, -334, 96).Sized(520, 96),
            Kit.Row(18, m_FacebookButton, m_ProfileButton.Sized(500, 132), m_SettingsButton, m_QuitButton)
                .Named("MiscButtons")
                .At(Anchor.TopRight, -Kit.Margin, -40));
    }

    /// <summary>
    /// Of the panel's height of 224, the row leaves 80 at the top for the heading and 24 at the
    /// bottom, so the mission bars get 120.
    /// </summary>
    private Node MissionsPanel() => Kit.Panel(
        Kit.Section("MainMenu/Text/Missions", 34).LeftAligned().AlongTop(48, 14, 32),
        m_MissionsContainer.Fill(32, 80, 32, 24)).Named("MissionsPanel");
}
