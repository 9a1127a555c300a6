namespace Norvane.UI;

/// <summary>The sound that a control of the kit makes when the player works it.</summary>
public sealed class ClickSound : Component
{
    public EAudioFile? Sound { get; set; } = EAudioFile.SoundButtonGeneralPress;

    /// <summary>Plays a sound of the interface.</summary>
    public static void Play(EAudioFile sound, bool interruptPlaying = false)
    {
        // WIRE: AudioSystem.Existing?.PlayAudioFile(sound, interruptPlaying);
    }

    protected override void OnCreated()
    {
        Node.Get<Button>()?.Activated += Play;
        Node.Get<ToggleButton>()?.Activated += Play;
        Node.Get<Dropdown>()?.Activated += Play;
    }

    private void Play()
    {
        if (Sound is { } sound)
            Play(sound, interruptPlaying: true);
    }
}
