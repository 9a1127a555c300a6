/*
 * Opens an SDL audio stream whose callback, Feed, pulls sound from the engine's AudioMixer. SDL
 * calls Feed on its own audio thread, so mixing runs beside the game's frames, and a GCHandle
 * carries the mixer through native code.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Norvane.Desktop;

/// <summary>Feeds the engine's mix to the system's default sound device, if there is one.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    private const int BlockSamples = 512 * Channels;

    private readonly SDL_AudioStream* m_Stream;
    private GCHandle m_Mixer;

    public SoundDevice(AudioMixer mixer)
    {
        m_Mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };
        // Must precede the audio start below, which may already make the sound library print.
        SoundLibraryErrors.Silence();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            m_Stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(m_Mixer));

        // SDL opens the stream paused, so it has to be resumed before Feed is called for the
        // device.
        mixer.HasDevice = m_Stream is not null && SDL_ResumeAudioStreamDevice(m_Stream);
        if (!mixer.HasDevice)
            Log.Warning($"The game stays silent, as no sound device opens: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // Ends the callbacks before the handle that Feed reads is freed.
        if (m_Stream is not null)
            SDL_DestroyAudioStream(m_Stream);
        m_Mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int BlockBytes = BlockSamples * sizeof(float);

        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var block = stackalloc float[BlockSamples];
        // Sends whole blocks of 4096 bytes: a need of 5000 gets two, 8192 bytes, and the surplus
        // waits in the stream. A need of 0 mixes nothing.
        for (; neededBytes > 0; neededBytes -= BlockBytes)
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
