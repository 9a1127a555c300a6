/*
 * Builds the row once in the constructor and fills it through Init, which may run again to show
 * someone else. A click hands the current id to the callback that Init stored, and does nothing
 * while there is none.
 */
namespace Norvane.UI;

/// <summary>One row of the friends list: a picture, a name and a button to invite them.</summary>
public sealed class FBFriendEntry : Component
{
    private const int NameLength = 15;

    private readonly Picture m_Avatar = new() { Fit = PictureFit.Cover };
    private readonly Label m_NameLabel = Kit.PlayerName(34).LeftAligned();
    private readonly Button m_InviteButton;
    private Action<string>? m_OnEntryClicked;
    private string m_Id = "";

    public FBFriendEntry()
    {
        // Callback and id are read at the moment of the click, so one wiring serves every later
        // Init.
        m_InviteButton = Kit.NavyButton(null, () => m_OnEntryClicked?.Invoke(m_Id)).Named("InviteButton");
        this.Sized(640, 96).Containing(
            Kit.Tile().Fill(),
            Kit.Portrait(m_Avatar, 72).At(Anchor.Left, 16),
            m_NameLabel.Fill(108, 0, 260, 0),
            m_InviteButton.At(Anchor.Right, -16).Sized(228, 68));
    }

    public bool WasInvited { get; private set; }

    public void Init(string id, string name, Sprite? avatar, Action<string>? cb, bool wasInvited)
    {
        (m_Id, m_OnEntryClicked, WasInvited) = (id, cb, wasInvited);
        m_Avatar.Sprite = avatar;
        // Escaping comes last, so the limit of 15 is applied to the plain name and not to its
        // escaped form.
        m_NameLabel.Text = Label.Escape(Utils.StandardizeFBDisplayName(name, NameLength));
        m_InviteButton.Caption.Translating($"Invite Friends/Button/{(wasInvited ? "Sent" : "Invite")}");
    }

    protected override void OnDestroyed()
    {
        m_OnEntryClicked = null;
        m_InviteButton.RemoveAllListeners();
    }
}
