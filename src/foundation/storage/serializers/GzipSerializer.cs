/*
 * Serializes through the inner serializer and then compresses; decoding unpacks the whole stream
 * into memory before the inner serializer sees it.
 */
using System.IO.Compression;

namespace Orl.Storage.Serializers;

/// <summary>Compresses another serializer's bytes as one gzip stream.</summary>
public sealed class GzipSerializer<T>(Serializer<T> baseSerializer) : Serializer<T>
{
    protected override byte[] Encode(T data)
    {
        using var packed = new MemoryStream();
        // Disposing the gzip stream writes its last block and trailer, so it must happen before
        // ToArray, which still works on the closed memory stream.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(baseSerializer.Serialize(data));

        return packed.ToArray();
    }

    protected override T Decode(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        gzip.CopyTo(plain);
        return baseSerializer.Deserialize(plain.ToArray());
    }
}
