namespace Norvane.UI;

/// <summary>The button that signs in to and out of the social network. The screens that have one keep it hidden.</summary>
public sealed class FacebookButton : Component
{
    public FacebookButton(Action? clicked = null)
    {
        Button = Kit.NavyButton(null, clicked, Icon.Friends).Fill();
        this.Sized(340, 88).Containing(Button);
    }

    public Button Button { get; }

    public void SetLoginState(bool isLoggedIn) =>
        Button.Caption.Translating($"General/Button/{(isLoggedIn ? "DisconnectFacebook" : "ConnectFacebook")}");

    /// <summary>Hides the button and switches it off.</summary>
    public void Withhold()
    {
        Button.Interactable = false;
        Node.SetActive(false);
    }
}
