using System.Security.Cryptography;
using System.Text;

namespace Norvane.Protocol;

/// <summary>Random texts that prove who their holder is, and the fingerprints by which a server knows them.</summary>
public static class Secrets
{
    private const int Length = 64;
    private const int UserIdLength = 24;

    /// <param name="draw">Draws the digits, at random unless a test fixes them.</param>
    public static string New(Func<int, bool, string>? draw = null) => (draw ?? RandomNumberGenerator.GetHexString)(Length, true);

    public static bool IsWellFormed(string secret) => secret.Length == Length && secret.All(char.IsAsciiHexDigitLower);

    /// <summary>A secret is too long to guess, so a plain hash needs neither salt nor stretching.</summary>
    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>A player's id follows from their secret, so it is known offline, holds on every server and cannot be borrowed.</summary>
    public static string UserId(string secret) => Hash(secret)[..UserIdLength];
}
