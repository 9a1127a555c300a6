using Norvane.Audio;

namespace Norvane.UI;

/// <summary>The sound that a control of the kit makes when the player works it.</summary>
public sealed class ClickSound : Component
{
    public EAudioFile? Sound { get; set; } = EAudioFile.SoundButtonGeneralPress;

    protected override void OnCreated()
    {
        Node.Get<Button>()?.Activated += Play;
        Node.Get<ToggleButton>()?.Activated += Play;
        Node.Get<Dropdown>()?.Activated += Play;
    }

    private void Play()
    {
        if (Sound is { } sound)
            AudioSystem.Instance.PlayAudioFile(sound);
    }
}
