/*
 * Turns the steps of a social invitation into popups and friend list entries; an entry counts as
 * invited when its id equals m_CurrentInviteFBID, which a declined invitation clears.
 */
namespace Norvane.UI.MenuSystem;

// What a social network's invitations would call. No such network is connected.
public sealed partial class HeadToHeadMenu
{
    private readonly Node m_FBSpecificElements = Kit.RoundButton(Icon.Friends, OnInviteClicked).Named("SocialInviteButton").Node;
    private string? m_CurrentInviteFBID;

    public static void OnInviteClicked()
    {
    }

    public static void _OnInviteSentCallback() => InfoPopup.ShowPopup("", Utils.GetTranslation("PopUp/Text/InviteSent"));

    /// <summary>
    /// With no friends list open there is nothing to fill, and the call does nothing.
    /// </summary>
    public static void _SetNoFriends() => FriendsListPopup.Instance?.SetNoFriendsAvailable();

    public void _SetFBEntry(string id, string name, Sprite? picture) =>
        FriendsListPopup.Instance?.CreateEntry(id, name, picture, wasInvited: id == m_CurrentInviteFBID);

    public void OppDeclinedInvite() => m_CurrentInviteFBID = null;

    private void UpdateFBAccordingToGDPR(bool consent) => m_FBSpecificElements.SetActive(consent);
}
