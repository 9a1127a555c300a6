namespace Norvane.Audio;

/// <summary>The sound that a button, a toggle or a list on the same node makes when the player works it. Switched off, it is silent.</summary>
public sealed class PlaySoundEffect : Component
{
    private Action? m_Action;

    public EAudioFile m_AudioFile { get; set; } = EAudioFile.SoundButtonGeneralPress;

    public bool m_InterruptPlaying { get; set; } = true;

    protected override void OnCreated()
    {
        m_Action = Play;
        Node.Get<Button>()?.Activated += m_Action;
        Node.Get<ToggleButton>()?.Activated += m_Action;
        Node.Get<Dropdown>()?.Activated += m_Action;
    }

    private void Play()
    {
        if (Enabled)
            AudioSystem.Instance.PlayAudioFile(m_AudioFile, m_InterruptPlaying);
    }
}
