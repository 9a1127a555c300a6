namespace Norvane.Audio;

/// <summary>One entry of the audio tables.</summary>
/// <param name="Name">The id.</param>
/// <param name="Clip">The sound; none in the entry of an unknown id.</param>
/// <param name="Volume">How loud an effect plays, relative to the effect source.</param>
public readonly record struct SAudioFile(EAudioFile Name, AudioClip? Clip, float Volume);
