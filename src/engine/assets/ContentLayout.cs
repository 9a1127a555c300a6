using System.Security.Cryptography;

namespace Keel;

/// <summary>How the shipped content folder is laid out, and whether it still holds what was packed.</summary>
/// <remarks>The content packer compiles this file too.</remarks>
public static class ContentLayout
{
    /// <summary>Holds a desktop build's collections, a folder each.</summary>
    public const string CollectionsFolder = "pc";

    public const string TextFolder = "text";

    /// <summary>The asset that lists a platform's collections, in the collection named after the platform.</summary>
    public const string ManifestName = "AssetBundleManifest";

    /// <summary>Has one <see cref="ChecksumLine"/> for every other file.</summary>
    public const string ChecksumFile = "checksums.txt";

    private const char Separator = '\t';

    public static string ChecksumLine(string contentDirectory, string file)
    {
        using var content = File.OpenRead(Path.Combine(contentDirectory, file));
        return $"{file}{Separator}{Convert.ToHexStringLower(SHA256.HashData(content))}";
    }

    /// <summary>The files that are missing, unreadable or changed. This reads all the content, so it is too slow for a frame.</summary>
    public static string[] FindDamaged(string contentDirectory)
    {
        var lines = OrNone(() => File.ReadAllLines(Path.Combine(contentDirectory, ChecksumFile)));
        if (lines is null or [] || !lines.All(line => line.Contains(Separator)))
            return [ChecksumFile];

        return
        [
            .. from line in lines
               let file = line.Split(Separator)[0]
               where OrNone(() => ChecksumLine(contentDirectory, file)) != line
               select file,
        ];
    }

    private static T? OrNone<T>(Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
