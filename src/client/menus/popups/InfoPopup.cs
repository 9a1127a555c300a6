namespace Norvane.UI.MenuSystem;

/// <summary>A message with one button.</summary>
public sealed class InfoPopup : Popup<InfoPopup>
{
    private Action? m_Callback;

    public InfoPopup() =>
        this.AsPopup(Icon.Info, 860, m_DismissButton = Kit.GoldButton("PopUp/Button/Ok").Named("OkButton").Sized(300, 92));

    /// <summary>Shows a message. An <paramref name="act"/> is all that the button does, so it has to close the popup itself.</summary>
    public static InfoPopup ShowPopup(string header, string body, Action? act = null)
    {
        PlayTicker();
        var popup = Show(new PopupArgs(header, body));
        popup.SetCallback(act);
        return popup;
    }

    public void SetCallback(Action? act) => m_Callback = act;

    protected override void Dismiss() => (m_Callback ?? base.Dismiss)();
}
