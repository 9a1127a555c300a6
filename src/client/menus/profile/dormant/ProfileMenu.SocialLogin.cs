using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

// Signing in to a social network. None is connected, so its button stays hidden.
public sealed partial class ProfileMenu
{
    private readonly FacebookButton m_FacebookButton = new(OnFacebookButtonClicked);

    public static void OnFacebookButtonClicked()
    {
    }

    public void _OnLoginChanged(string name)
    {
        M.Log("ProfileMenu", $"_OnLoginChanged {name}");
        User.SetDisplayName(name);
        _UpdateHeaderInfo();
    }
}
