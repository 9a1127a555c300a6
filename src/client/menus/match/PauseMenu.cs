using Norvane.Audio;
using Norvane.Data;
using Orl.Analytics;
using Orl.Input;

namespace Norvane.UI.MenuSystem;

/// <summary>The panel over a match that sets the sound, and offers to give the match up.</summary>
public sealed partial class PauseMenu : SimpleMenu<PauseMenu>
{
    private const int SortOrder = 50;

    // A dragged slider changes in every frame, which would make a buzz of its sample sound.
    private const float TickInterval = 0.1f;

    private bool m_MusicOriginal;
    private bool m_SfxOriginal;
    private float m_NextTick;

    /// <summary>The screen below goes on listening to the room, as it does under any popup.</summary>
    public override bool IsPopup => true;

    public bool ShowingPrompt { get; private set; }

    public override void Setup()
    {
        base.Setup();
        if (User.Local is { gameSettings: var settings })
        {
            m_MusicOriginal = m_MusicToggle.IsOn = settings.music;
            m_SfxOriginal = m_SfxToggle.IsOn = settings.sfx;
            m_MusicSlider.SetWithoutNotify(settings.musicVolume);
            m_SfxSlider.SetWithoutNotify(settings.sfxVolume);
        }

        DrawOrder = SortOrder;
    }

    public override int[] GetControllerMapCategory() => [InputActionIds.Category.Navigation, InputActionIds.Category.Popup];

    public override Node GetFocusObject() => m_MusicToggle.Node;

    public void OnPauseQuit() => Hide();

    public void OnQuitPressed()
    {
        var args = new PopupArgs(Utils.GetTranslation("Pause/Button/Forfeit"), Utils.GetTranslation("PopUp/Text/Forfeit"));
        var prompt = Prompt.Show(args, MenuAnimator.EAnimation.None);
        ShowingPrompt = true;
        prompt.onNoCallback = () => ShowingPrompt = false;
        prompt.onYesCallback = () =>
        {
            ShowingPrompt = false;
            MenuManager.Instance.Withdraw(this);
            GameController.Instance.ForfeitGame();
        };
    }

    public void OnMusicVolumeChanged(float volume) => AudioSystem.Instance.SetMusicVolume(volume);

    public void OnSfxVolumeChanged(float volume)
    {
        AudioSystem.Instance.SetSFXVolume(volume);
        if (Clock.Time < m_NextTick)
            return;
        m_NextTick = Clock.Time + TickInterval;
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCarouselTicker);
    }

    protected override void HandleInput()
    {
        var input = ControllerInputManager.Instance;
        if (!input.GetButtonDown(InputActionIds.Action.PopupCloseSettings) && !input.GetButtonDown(InputActionIds.Action.PopupDismiss))
        {
            HandleCycling();
            return;
        }

        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonBackwardsPress);
        Hide();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (m_MusicOriginal && !m_MusicToggle.IsOn)
            AnalyticsSystem.Instance?.LogEvent(new AnalyticsEvent("MusicDisabled"));
        if (m_SfxOriginal && !m_SfxToggle.IsOn)
            AnalyticsSystem.Instance?.LogEvent(new AnalyticsEvent("SoundEffectsDisabled"));
        _SaveInfo();
    }

    protected override void OnQuit() => _SaveInfo();

    private void _SaveInfo()
    {
        if (User.Local is not { } user)
            return;
        var settings = user.gameSettings with
        {
            music = m_MusicToggle.IsOn,
            sfx = m_SfxToggle.IsOn,
            musicVolume = m_MusicSlider.Value,
            sfxVolume = m_SfxSlider.Value,
        };
        if (settings != user.gameSettings)
            user.SetGameSettings(settings with { language = Localization.Language.Name });
    }
}
