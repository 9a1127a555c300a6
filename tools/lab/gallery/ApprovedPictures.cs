namespace Norvane.Lab.Gallery;

/// <summary>
/// The file that names each approved picture with the digest of its pixels, sorted by name. A blank line parts every two entries:
/// a merge takes changes to neighbouring lines for one change, and would stop at two branches that changed neighbouring pictures.
/// </summary>
internal sealed class ApprovedPictures
{
    private const string Header = """
        # The approved pictures of the gallery: each one's name and the SHA-256 of its pixels, as drawn on Linux by the processor.
        # `lab gallery DIR --approve` writes this file; `.ci/gallery` fails on any picture that differs from it.
        # A blank line parts every two, so that branches that change neighbouring pictures still merge.
        """;

    private ApprovedPictures(string path, SortedDictionary<string, string> digests) => (Path, Digests) = (path, digests);

    public string Path { get; }

    public SortedDictionary<string, string> Digests { get; }

    public static ApprovedPictures Read(string path)
    {
        var digests = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1];
            if (line.Length == 0 || line.StartsWith('#'))
                continue;

            if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var picture, var digest] || !digests.TryAdd(picture, digest))
                throw new InvalidDataException($"{path}, line {number}: not a picture's name and digest, or a name seen before: {line}");
        }

        return new ApprovedPictures(path, digests);
    }

    /// <summary>Approves what was drawn; a run of the whole gallery also drops the pictures that it no longer has.</summary>
    public void Approve(IReadOnlyDictionary<string, string> drawn, bool whole)
    {
        if (whole)
            Digests.Clear();
        foreach (var (picture, digest) in drawn)
            Digests[picture] = digest;

        var entries = Digests.Select(entry => $"\n{entry.Key} {entry.Value}\n");
        File.WriteAllText(Path, Header.ReplaceLineEndings("\n") + "\n" + string.Concat(entries));
    }
}
