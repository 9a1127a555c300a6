using System.Collections.Concurrent;
using System.Text;
using Keel;

namespace Norvane.Content;

/// <summary>Where one step reads its sources and writes its files. Safe to write to from several threads.</summary>
internal sealed class Pack(string repository, string output)
{
    private const string PlatformFolder = ContentLayout.CollectionsFolder;

    private readonly ConcurrentBag<string> m_Written = [];

    /// <summary>The files written so far, relative to the output folder.</summary>
    public IEnumerable<string> Written => m_Written;

    /// <summary>The full path of a file or folder under <c>content/</c>.</summary>
    public string Source(string path) => Path.Combine(repository, "content", path);

    public void Write(string collection, string path, string text) => Write(collection, path, Encoding.UTF8.GetBytes(text));

    public void Write(string collection, string path, ReadOnlySpan<byte> bytes) =>
        WriteLoose($"{PlatformFolder}/{collection}/{path}", bytes);

    /// <summary>Writes the collection named after the platform, which lists the collections that the packed files belong to.</summary>
    public void WriteManifest(IEnumerable<string> packedFiles)
    {
        var collections = packedFiles
            .Select(path => path.Split('/'))
            .Where(parts => parts[0] == PlatformFolder)
            .Select(parts => parts[1]);
        Write(PlatformFolder, $"{ContentLayout.ManifestName}.txt", string.Join('\n', collections.Distinct().Order(StringComparer.Ordinal)));
    }

    /// <summary>Writes the list by which the game can tell that a file has been damaged since.</summary>
    public void WriteChecksums(IEnumerable<string> packedFiles)
    {
        var lines = packedFiles.Distinct().Order(StringComparer.Ordinal).Select(file => ContentLayout.ChecksumLine(output, file));
        WriteLoose(ContentLayout.ChecksumFile, Encoding.UTF8.GetBytes(string.Join('\n', lines)));
    }

    /// <summary>Writes a file that belongs to no collection.</summary>
    public void WriteLoose(string path, ReadOnlySpan<byte> bytes)
    {
        m_Written.Add(path);
        var target = Path.Combine(output, path);

        // An untouched time stamp spares every program the copy.
        if (File.Exists(target) && bytes.SequenceEqual(File.ReadAllBytes(target)))
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllBytes(target, bytes);
    }
}
