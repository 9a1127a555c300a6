/*
 * Adds the revision, the player id, display options and consent review to the sound controls of
 * SoundMenu. While the consent popup is showing, input, going back and focus are all held off, so
 * that the popup alone responds.
 */
using Norvane.Audio;
using Orl.GDPR;
using Orl.Input;
using Orl.Storage;

namespace Norvane.UI.MenuSystem;

/// <summary>Sound, language and display, and the way back to the terms and the consent.</summary>
public sealed partial class SettingsMenu : SoundMenu<SettingsMenu>
{
    private static bool IsConsentShowing => GDPRPopupController.Instance is { IsShowingPopup: true };

    public static void OnReviewConsentButtonClicked() => GDPRPopupController.Instance?.StartProcedure(isReview: true);

    public override void Setup()
    {
        base.Setup();
        m_RevisionNumberLabel.Text = BuildMetadata.ShownRevision;
        m_PlayfabIDLabel.Text = Label.Escape(AppController.Instance.PFabController.Id);
        // Reads the label just filled: an empty id hides the whole line, caption included.
        m_PlayerIdLine.SetActive(m_PlayfabIDLabel.Text != "");
        m_DisplayOptions.Setup();
    }

    /// <summary>
    /// The base only sets the volume, so the tick is added here; for the effects slider SoundMenu
    /// ticks by itself.
    /// </summary>
    public override void OnMusicVolumeChanged(float volume)
    {
        base.OnMusicVolumeChanged(volume);
        Tick();
    }

    public override void OnBackPressed()
    {
        if (!IsConsentShowing)
            base.OnBackPressed();
    }

    /// <summary>A list that the mouse has opened keeps the focus when the keys take over.</summary>
    public override Node? GetFocusObject() =>
        IsConsentShowing ? null
        : Engine.Current.Navigator.Selected is { } entry && entry.FindAbove<Dropdown>() is { IsOpen: true } ? entry
        : base.GetFocusObject();

    protected override void HandleInput()
    {
        if (IsConsentShowing)
            return;

        base.HandleInput();
        // The key that opens the settings also closes them, but only while no other screen lies on
        // top.
        if (IsOnTop && ControllerInputManager.Instance.GetButtonDown(InputActionIds.Action.MenuOpenSettings))
        {
            AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonBackwardsPress);
            OnBackPressed();
        }
    }

    /// <summary>
    /// Also runs on each flip of a switch, through SoundMenu. The flush comes last so that it
    /// includes the language just stored.
    /// </summary>
    protected override void _SaveInfo()
    {
        base._SaveInfo();
        DevicePreferences.StoreLanguage();
        PersistentStorage.Save();
    }
}
