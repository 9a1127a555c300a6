using System.Buffers.Binary;
using System.Text;

namespace Orl.FileSystem;

/// <summary>Pads data to whole blocks behind a header and its length, for storage that takes fixed sizes only.</summary>
public static class FileDataPadding
{
    public static char[] Header
    {
        set => Engine.Local<State>().Header = [.. value];
    }

    private static char[] HEADER => Engine.Local<State>().Header;

    private static long RESERVED => sizeof(char) * HEADER.Length + sizeof(long);

    public static byte[] Block(byte[] data, int blockSize, int minimumNumBlocks)
    {
        var blocks = Math.Max((RESERVED + data.Length) / blockSize + 1, minimumNumBlocks);
        var padded = new byte[blocks * blockSize];
        var headerLength = Encoding.UTF8.GetBytes(HEADER, padded);
        BinaryPrimitives.WriteInt64LittleEndian(padded.AsSpan(headerLength), data.Length);
        data.CopyTo(padded, headerLength + sizeof(long));
        return padded;
    }

    /// <summary>Data that was never padded comes back as it is.</summary>
    public static byte[] DeBlock(byte[] data)
    {
        var header = Encoding.UTF8.GetBytes(HEADER);
        if (data.Length < RESERVED || !data.AsSpan().StartsWith(header))
            return data;

        var length = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(header.Length));
        return data.AsSpan(header.Length + sizeof(long), checked((int)length)).ToArray();
    }

    /// <summary>The header in force in one engine.</summary>
    private sealed class State
    {
        public char[] Header { get; set; } = [.. "ORLP"];
    }
}
