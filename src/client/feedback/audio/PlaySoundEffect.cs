namespace Norvane.Audio;

/// <summary>Gives the button on the same node a click sound.</summary>
public sealed class PlaySoundEffect(EAudioFile audioFile = EAudioFile.SoundButtonGeneralPress, bool interruptPlaying = true) : Component
{
    protected override void OnStarted() =>
        Node.Require<Button>().Clicked += () => AudioSystem.Instance.PlayAudioFile(audioFile, interruptPlaying);
}
