using System.Security.Cryptography;
using System.Text;

namespace Orl.Storage.Serializers;

/// <summary>The enciphered file layout: a signature, a fresh initialisation vector, then the ciphertext.</summary>
/// <remarks>
/// The save file's key text is the platform's user id, which is no secret: this obfuscates, and must not guard credentials.
/// </remarks>
/// <param name="drawIv">Draws each write's vector, at random unless a test fixes it to repeat a write byte for byte.</param>
public sealed class EncryptSerializer<T>(string signature, string key, Serializer<T> baseSerializer, Func<byte[]>? drawIv = null)
    : Serializer<T>
{
    public const int IV_LENGTH = 16;

    private readonly byte[] m_Signature = Encoding.UTF8.GetBytes(signature);
    private readonly byte[] m_Key = SHA256.HashData(Encoding.UTF8.GetBytes(key));

    protected override byte[] Encode(T data)
    {
        var iv = drawIv?.Invoke() ?? RandomNumberGenerator.GetBytes(IV_LENGTH);
        return [.. m_Signature, .. iv, .. new AesSerializer<T>(m_Key, iv, baseSerializer).Serialize(data)];
    }

    protected override T Decode(byte[] data)
    {
        if (!data.AsSpan().StartsWith(m_Signature))
            throw Refusal("Signature mismatch!");

        var ciphertextStart = m_Signature.Length + IV_LENGTH;
        if (data.Length <= ciphertextStart)
            throw Refusal("The data ends before its ciphertext.");

        return new AesSerializer<T>(m_Key, data[m_Signature.Length..ciphertextStart], baseSerializer).Deserialize(data[ciphertextStart..]);
    }
}
