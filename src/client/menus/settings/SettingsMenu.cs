using Norvane.Audio;
using Norvane.Data;
using Orl.Analytics;
using Orl.GDPR;
using Orl.Input;
using Orl.Storage;

namespace Norvane.UI.MenuSystem;

/// <summary>Sound, language and display, and the way back to the terms and the consent.</summary>
public sealed partial class SettingsMenu : Menu<SettingsMenu>
{
    /// <summary>A dragged slider changes in every frame, and ticks no oftener than this.</summary>
    private const float TickSeconds = 0.08f;

    /// <summary>The settings as the screen found them; none until it is set up.</summary>
    private Settings? m_Original;

    private float m_NextTickTime;

    private static bool IsConsentShowing => GDPRPopupController.Instance is { IsShowingPopup: true };

    public static void Show() => Open();

    public static void Hide() => Close();

    public static void OnReviewConsentButtonClicked() => GDPRPopupController.Instance?.StartProcedure(isReview: true);

    public override void Setup()
    {
        base.Setup();
        if (m_Original is not null)
            return;

        var settings = AppController.Instance.User.gameSettings;
        m_Original = settings;
        (m_MusicToggle.IsOn, m_SfxToggle.IsOn) = (settings.music, settings.sfx);
        m_MusicVolumeSlider.SetWithoutNotify(settings.musicVolume);
        m_SfxVolumeSlider.SetWithoutNotify(settings.sfxVolume);
        m_MusicToggle.OnValueChanged += _ => _SaveInfo();
        m_SfxToggle.OnValueChanged += _ => _SaveInfo();
        m_RevisionNumberLabel.Text = BuildMetadata.P4_CHANGELIST;
        m_PlayfabIDLabel.Text = Label.Escape(AppController.Instance.PFabController.Id);
        m_PlayerIdLine.SetActive(m_PlayfabIDLabel.Text != "");
        m_DisplayOptions.Setup();
    }

    public void OnMusicVolumeChanged(float volume)
    {
        AudioSystem.Instance.SetMusicVolume(volume);
        Tick();
    }

    public void OnSfxVolumeChanged(float volume)
    {
        AudioSystem.Instance.SetSFXVolume(volume);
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
        : m_MusicToggle.Node;

    protected override void HandleInput()
    {
        if (IsConsentShowing)
            return;

        base.HandleInput();
        if (IsOnTop && ControllerInputManager.Instance.GetButtonDown(InputActionIds.Action.MenuOpenSettings))
        {
            AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonBackwardsPress);
            OnBackPressed();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (m_Original is not { } original || AppController.s_Quitting)
            return;

        if (original.music && !m_MusicToggle.IsOn)
            AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("MusicDisabled"));
        if (original.sfx && !m_SfxToggle.IsOn)
            AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("SoundEffectsDisabled"));
        Store();
    }

    protected override void OnQuit() => Store();

    private void Store()
    {
        _SaveInfo();
        DevicePreferences.StoreLanguage();
        PersistentStorage.Save();
    }

    private void _SaveInfo()
    {
        if (AppController.Existing?.User is not { } user)
            return;

        user.SetGameSettings(user.gameSettings with
        {
            language = Localization.Language.Name,
            music = m_MusicToggle.IsOn,
            sfx = m_SfxToggle.IsOn,
            musicVolume = m_MusicVolumeSlider.Value,
            sfxVolume = m_SfxVolumeSlider.Value,
        });
    }

    private void Tick()
    {
        if (Clock.Time < m_NextTickTime)
            return;

        m_NextTickTime = Clock.Time + TickSeconds;
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCarouselTicker);
    }
}
