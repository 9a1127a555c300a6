using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Norvane.Data;

/// <summary>A game-data asset: signature, version, initialisation vector, then length-prefixed JSON under AES-256-CBC.</summary>
/// <remarks>It only discourages casual editing: the key follows from the asset's path. The content packer compiles this file too.</remarks>
public static class DataCipher
{
    public const int AES_IV_SIZE = 16;
    public const uint VERSION = 0;

    private const int VectorStart = 8;
    private const int HeaderSize = VectorStart + AES_IV_SIZE;

    public static ReadOnlySpan<byte> SIGNATURE => "QZAR"u8;

    public static byte[] Encipher(string json, string logicalPath)
    {
        var plain = new byte[sizeof(int) + Encoding.UTF8.GetByteCount(json)];
        BinaryPrimitives.WriteInt32LittleEndian(plain, Encoding.UTF8.GetBytes(json, plain.AsSpan(sizeof(int))));

        var header = new byte[HeaderSize];
        SIGNATURE.CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(SIGNATURE.Length), VERSION);

        // A vector that follows from the text keeps builds reproducible.
        SHA256.HashData(plain).AsSpan(0, AES_IV_SIZE).CopyTo(header.AsSpan(VectorStart));

        using var aes = CreateCipher(logicalPath);
        return [.. header, .. aes.EncryptCbc(plain, header.AsSpan(VectorStart))];
    }

    /// <exception cref="CryptographicException">The asset is damaged, or belongs to another path.</exception>
    public static string Decipher(ReadOnlySpan<byte> asset, string logicalPath)
    {
        if (asset.Length < HeaderSize || !asset.StartsWith(SIGNATURE))
            throw new CryptographicException("The signature is wrong.");

        using var aes = CreateCipher(logicalPath);
        var plain = aes.DecryptCbc(asset[HeaderSize..], asset[VectorStart..HeaderSize]);
        if (!BinaryPrimitives.TryReadInt32LittleEndian(plain, out var length) || length < 0 || length > plain.Length - sizeof(int))
            throw new CryptographicException("The length is wrong.");

        return Encoding.UTF8.GetString(plain, sizeof(int), length);
    }

    private static Aes CreateCipher(string logicalPath)
    {
        var aes = Aes.Create();
        aes.Key = SHA256.HashData(Encoding.UTF8.GetBytes(logicalPath));
        return aes;
    }
}
