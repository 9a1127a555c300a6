/*
 * Shows a fixed explanation and, on dismissal with the box ticked, stores 0 under ShowAgainKey.
 * With the box left empty nothing is written, so an earlier value stays as it was.
 */
using Orl.Storage;

namespace Norvane.UI.MenuSystem;

/// <summary>Explains playing at a shared screen, with a box to not be told again.</summary>
public sealed class LocalMultiplayerInfoPopup : Popup<LocalMultiplayerInfoPopup>
{
    public const string ShowAgainKey = "show_localmultiplayer_popup";

    private readonly ToggleButton m_DontShowAgainToggle = Kit.Checkbox("PopUp/Text/DontShowAgain").Sized(440, 60);

    public LocalMultiplayerInfoPopup()
    {
        this.AsPopup(Icon.Screen, 980, m_DontShowAgainToggle, m_DismissButton = Kit.GoldButton("PopUp/Button/Ok").Sized(300, 92));
        HeaderLabel.Translating("Invite Friends/Shared");
        BodyLabel.Translating("PopUp/Text/SharedScreen");
    }

    protected override void Dismiss()
    {
        base.Dismiss();
        // The toggle is read after the base class has dismissed the popup, so its state has to
        // outlast that call.
        _CheckDontShowAgain();
    }

    private void _CheckDontShowAgain()
    {
        if (m_DontShowAgainToggle.IsOn)
            PersistentStorage.SetInt(ShowAgainKey, 0);
    }
}
