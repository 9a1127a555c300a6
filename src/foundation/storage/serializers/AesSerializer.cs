/*
 * Runs the inner serializer first and enciphers its bytes; decoding reverses that order. The
 * vector is not stored in the output, so the caller must supply the same one again.
 */
using System.Security.Cryptography;

namespace Orl.Storage.Serializers;

/// <summary>Enciphers another serializer's bytes with AES in CBC mode and PKCS#7 padding.</summary>
public sealed class AesSerializer<T>(byte[] key, byte[] iv, Serializer<T> baseSerializer) : Serializer<T>
{
    protected override byte[] Encode(T data)
    {
        using var aes = CreateCipher();
        return aes.EncryptCbc(baseSerializer.Serialize(data), iv);
    }

    protected override T Decode(byte[] data)
    {
        using var aes = CreateCipher();
        return baseSerializer.Deserialize(aes.DecryptCbc(data, iv));
    }

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        // AES takes 16, 24 or 32 bytes; the setter throws on another length.
        aes.Key = key;
        return aes;
    }
}
