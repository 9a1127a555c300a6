namespace Norvane.UI.MenuSystem;

// Signing in to a social network. None is connected, so its button stays hidden.
public sealed partial class MainMenu
{
    private readonly FacebookButton m_FacebookButton = new(OnConnectToFacebookClicked);

    public static void OnConnectToFacebookClicked()
    {
    }

    public void SetFBSprite(object? picture)
    {
        if (picture is Sprite sprite)
            m_PlayerBadge.SetAvatar(sprite);
    }

    private void _UpdateFacebookButtonStatus() => m_FacebookButton.Withhold();
}
