using Norvane.Audio;
using Norvane.Feedback;

namespace Norvane;

/// <summary>Starts a sound, and does not wait for it.</summary>
public sealed class FeedbackSoundEffect(EAudioFile file, bool interruptPlaying)
    : FeedbackCall(() => AudioSystem.Instance.PlayAudioFile(file, interruptPlaying));
