/*
 * Turns WAV bytes into a clip. FromWave walks the chunks and lets PlayableChannels judge the
 * format. The clip wraps the file's array without copying it, so the array must stay unchanged
 * while voices read it.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Keel;

/// <summary>A sound: 16-bit samples at the mixer's rate, in one channel or two.</summary>
public sealed class AudioClip(string name, ReadOnlyMemory<byte> samples, int channels)
{
    public string Name => name;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / AudioMixer.SampleRate;

    internal int Channels => channels;

    /// <summary>
    /// Whole frames only: 10 bytes of stereo give 2, and the odd sample is left out.
    /// </summary>
    internal int Frames => samples.Length / (sizeof(short) * channels);

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(samples.Span);

    /// <exception cref="InvalidDataException">The bytes are not a WAV file of the kind that the mixer plays.</exception>
    public static AudioClip FromWave(string name, byte[] file)
    {
        const int FileHeader = 12, ChunkHeader = 8, FormatSize = 16;

        // Stays 0 until a playable format is found, so sample data ahead of it is skipped.
        var channels = 0;
        for (var at = FileHeader; at + ChunkHeader <= file.Length;)
        {
            ReadOnlySpan<byte> id = file.AsSpan(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            at += ChunkHeader;
            // Subtracting keeps a huge size from overflowing a sum.
            if (size < 0 || size > file.Length - at)
                break;

            if (id.SequenceEqual("fmt "u8) && size >= FormatSize)
                channels = PlayableChannels(file.AsSpan(at, size));
            else if (id.SequenceEqual("data"u8) && channels is 1 or 2)
                return new AudioClip(name, file.AsMemory(at, size), channels);
            // Chunks are padded to even lengths, so a size of 5 moves on by 6.
            at += size + (size & 1);
        }

        throw new InvalidDataException($"It is not 16-bit mono or stereo sound at {AudioMixer.SampleRate} Hz.");
    }

    /// <summary>
    /// Gives 0 for another rate or depth, which makes FromWave pass over the data.
    /// </summary>
    private static int PlayableChannels(ReadOnlySpan<byte> format) =>
        BinaryPrimitives.ReadInt32LittleEndian(format[4..]) == AudioMixer.SampleRate
        && BinaryPrimitives.ReadInt16LittleEndian(format[14..]) == 16
            ? BinaryPrimitives.ReadInt16LittleEndian(format[2..])
            : 0;
}
