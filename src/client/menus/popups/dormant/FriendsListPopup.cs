/*
 * Shows a scrolling list that the caller fills through CreateEntry, or replaces with a message
 * through SetNoFriendsAvailable. Either call removes the spinner that Setup put up. A click on an
 * entry travels through _OnFriendEntryClicked to the public event.
 */
namespace Norvane.UI.MenuSystem;

/// <summary>Lists the friends who can be invited, with a spinner until the first one is known.</summary>
public sealed class FriendsListPopup : Popup<FriendsListPopup>
{
    private readonly ScrollArea m_FriendScrollView = Kit.ScrollList(10).Named("Friends").Sized(740, 360);
    private LoadingIcon? m_LoadingIcon;

    public FriendsListPopup() =>
        this.AsPopup(Icon.Friends, 860, m_FriendScrollView, m_DismissButton = Kit.QuietButton("General/Button/Cancel"));

    /// <summary>Raised with the id of the friend to invite.</summary>
    public event Action<string>? OnFriendEntryClicked;

    public override void Setup()
    {
        base.Setup();
        // A second Setup while still loading keeps the existing spinner, and one after StopLoading
        // makes a new one.
        m_LoadingIcon ??= new LoadingIcon().Floating().Under(PopupPanel);
        BodyLabel.Node.SetActive(false);
    }

    public void CreateEntry(string id, string name, Sprite? avatar, bool wasInvited)
    {
        new FBFriendEntry().Under(m_FriendScrollView.Content).Init(id, name, avatar, _OnFriendEntryClicked, wasInvited);
        // Called for each entry, though only the first finds a spinner to remove.
        StopLoading();
    }

    public void SetNoFriendsAvailable()
    {
        StopLoading();
        BodyLabel.Translating("Invite Friends/Text/NoFriendsAvailable").Node.SetActive(true);
    }

    private void _OnFriendEntryClicked(string id) => OnFriendEntryClicked?.Invoke(id);

    private void StopLoading()
    {
        m_LoadingIcon?.Node.Destroy();
        // Clearing the field makes repeated calls harmless and lets Setup create a spinner again.
        m_LoadingIcon = null;
    }
}
