/*
 * Gives a screen music and effects controls that act on the audio at once and are kept in the
 * user's settings. Setup copies the profile into the controls and remembers it in m_Original;
 * flipping a switch saves immediately, while slider values wait for the next save, at the latest
 * when the screen is disabled or the game quits.
 */
using Norvane.Audio;
using Norvane.Data;
using Orl.Analytics;

namespace Norvane.UI.MenuSystem;

/// <summary>A screen with a switch and a slider for the music and for the effects, which it keeps in the profile.</summary>
public abstract class SoundMenu<T> : SimpleMenu<T> where T : SoundMenu<T>, new()
{
    /// <summary>A dragged slider changes in every frame, and ticks no oftener than this.</summary>
    private const float TickSeconds = 0.08f;

    protected readonly Toggle m_MusicToggle = Kit.Switch("MusicToggle");
    protected readonly Toggle m_SfxToggle = Kit.Switch("SfxToggle");
    protected readonly Slider m_MusicVolumeSlider;
    protected readonly Slider m_SfxVolumeSlider;

    /// <summary>The settings as the screen found them; none until it is set up.</summary>
    private Settings? m_Original;

    private float m_NextTickTime;

    protected SoundMenu()
    {
        // The handler is virtual, so a derived screen's override is what the slider calls.
        m_MusicVolumeSlider = Kit.Slider(OnMusicVolumeChanged).Named("MusicSlider");
        m_SfxVolumeSlider = Kit.Slider(OnSfxVolumeChanged).Named("SfxSlider");
        m_MusicToggle.OnValueChanged += _ => _SaveInfo();
        m_SfxToggle.OnValueChanged += _ => _SaveInfo();
    }

    public override void Setup()
    {
        base.Setup();
        // A second Setup keeps the first snapshot and the controls as they are, so OnDisabled
        // still compares with the settings found at the start.
        if (m_Original is not null)
            return;

        var settings = User.gameSettings;
        m_Original = settings;
        (m_MusicToggle.IsOn, m_SfxToggle.IsOn) = (settings.music, settings.sfx);
        // Set without notifying, since the handlers would set the volume again and play a tick
        // though nobody moved a slider.
        m_MusicVolumeSlider.SetWithoutNotify(settings.musicVolume);
        m_SfxVolumeSlider.SetWithoutNotify(settings.sfxVolume);
    }

    public override Node? GetFocusObject() => m_MusicToggle.Node;

    public virtual void OnMusicVolumeChanged(float volume) => AudioSystem.Instance.SetMusicVolume(volume);

    public void OnSfxVolumeChanged(float volume)
    {
        AudioSystem.Instance.SetSFXVolume(volume);
        Tick();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Without a snapshot the controls were never filled from the profile, and saving them
        // would overwrite it with their initial values. When quitting, OnQuit does the saving.
        if (m_Original is not { } original || AppController.s_Quitting)
            return;

        // Compares start and end only: music switched off and on again logs nothing, and neither
        // does music that was off from the start.
        if (original.music && !m_MusicToggle.IsOn)
            AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("MusicDisabled"));
        if (original.sfx && !m_SfxToggle.IsOn)
            AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("SoundEffectsDisabled"));
        _SaveInfo();
    }

    protected override void OnQuit() => _SaveInfo();

    protected virtual void _SaveInfo()
    {
        if (AppController.Existing?.User is not { } user)
            return;

        // Starts from the profile's present settings, so that fields without a control here keep
        // their values.
        var settings = user.gameSettings with
        {
            language = Localization.Language.Name,
            music = m_MusicToggle.IsOn,
            sfx = m_SfxToggle.IsOn,
            musicVolume = m_MusicVolumeSlider.Value,
            sfxVolume = m_SfxVolumeSlider.Value,
        };
        if (settings != user.gameSettings)
            user.SetGameSettings(settings);
    }

    /// <summary>
    /// Both sliders share one limit. After a tick at 10.00 seconds, a change at 10.05 is silent and
    /// the next sound can come at 10.08.
    /// </summary>
    protected void Tick()
    {
        if (Clock.Time < m_NextTickTime)
            return;

        m_NextTickTime = Clock.Time + TickSeconds;
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCarouselTicker);
    }
}
