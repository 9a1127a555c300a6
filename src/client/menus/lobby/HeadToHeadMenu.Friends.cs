using Norvane.Data;
using Orl.Analytics;
using Orl.Debugging;
using Orl.Steam;

namespace Norvane.UI.MenuSystem;

// The friend host's code, and the opponent's picture.
public sealed partial class HeadToHeadMenu
{
    private const string StoreAvatarPrefix = "ST";

    /// <summary>The code with which a friend joins this room.</summary>
    public string? codeToShare { get; private set; }

    /// <summary>Puts an invitation with the code on the clipboard.</summary>
    public void OnShareButtonClicked()
    {
        Engine.Current.Host.Clipboard = string.Format(Utils.GetTranslation("Invite Friends/Text/JoinGame"), codeToShare);
        m_ShareHintLabel.Tinted(Palette.Success).Translating("HeadtoHead/Text/Copied");
        AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("FriendInvite").AddParameter("Type", "Code"));
    }

    public void EnableShareCodeButton()
    {
        codeToShare = Session.Controller.GetRoomName();
        M.Log(RoomChannel, $"code to share: {codeToShare}");
        m_ShareCodeButton.SetInteractable(!string.IsNullOrEmpty(codeToShare));
        m_ShareCodeButton.SetLoading(string.IsNullOrEmpty(codeToShare));
        m_ShareCodeButton.SetCode(codeToShare ?? "");
    }

    private void _UpdateInviteFriendState()
    {
        m_OpponentElements.SetActive(!AwaitsFriend);
        m_InviteFriendsContainer.SetActive(AwaitsFriend);
        m_FBSpecificElements.SetActive(false);
        if (AwaitsFriend)
            EnableShareCodeButton();
    }

    /// <summary>Only the store's own service is asked. An address on the card is the peer's word, and is never fetched.</summary>
    private void _FetchOppAvatar(OpponentInfo opponent)
    {
        if (opponent.Avatar is not null || opponent.DataAvatar.Id.Split('_') is not [StoreAvatarPrefix, var storeUserId])
            return;

        M.LogWarning("Steam", "Getting opponent avatar through web API!");
        SteamController.Instance.GetUserAvatarFromWeb(storeUserId, picture =>
        {
            opponent.SetAvatar(picture);
            if (picture is not null && !IsDestroyed && m_MenuArgs.OpponentInfo == opponent)
                m_PlayerPanels[OpponentSeat].SetAvatar(picture);
        });
    }
}
