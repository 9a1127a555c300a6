using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Norvane.Lab.Gallery;

/// <summary>
/// The pictures of one gallery run, each known by a digest of its pixels, and held against the approved ones. Every picture also goes
/// into a store shared by all checkouts, under its digest, so that a later run can show what an approved picture looked like.
/// </summary>
internal sealed class Album(string folder, string store)
{
    public const string DifferencesFolder = "differences";

    private static readonly TimeSpan s_StoreKeeps = TimeSpan.FromDays(30);

    private readonly ConcurrentDictionary<string, string> m_DigestByPicture = [];

    public IReadOnlyDictionary<string, string> Digests => m_DigestByPicture;

    /// <summary>A digest of the pixels alone, so that how the file happens to be compressed plays no part.</summary>
    public static string Digest(byte[] png)
    {
        using var bitmap = Decode(png);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.ASCII.GetBytes($"{bitmap.Width} {bitmap.Height}\n"));
        hash.AppendData(bitmap.GetPixelSpan());
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>In one layout of pixels, whatever the platform draws in.</summary>
    public static SKBitmap Decode(byte[] png)
    {
        var bounds = SKBitmap.DecodeBounds(png);
        return SKBitmap.Decode(png, new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul))
            ?? throw new InvalidDataException("The picture cannot be read.");
    }

    public void Keep(string picture, byte[] png)
    {
        var digest = Digest(png);
        if (!m_DigestByPicture.TryAdd(picture, digest))
            throw new InvalidOperationException($"Two pictures are called {picture}.");

        try
        {
            Store(digest, png);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The store only helps to see a change; the check goes by the digests alone.
            Console.Error.WriteLine($"{picture} is not kept in {store}: {failure.Message}");
        }
    }

    /// <summary>Compares this run's pictures with the approved ones, and draws a picture of each difference.</summary>
    /// <param name="whole">Whether the run drew every page, so that an approved picture that it lacks is missing.</param>
    /// <returns>Whether every picture is as approved.</returns>
    public bool Check(ApprovedPictures approved, bool whole)
    {
        var differences = Path.Combine(folder, DifferencesFolder);
        if (Directory.Exists(differences))
            Directory.Delete(differences, recursive: true);

        var changed = (
            from drawn in m_DigestByPicture
            where approved.Digests.TryGetValue(drawn.Key, out var digest) && digest != drawn.Value
            orderby drawn.Key
            select drawn.Key).ToArray();
        var described = new string[changed.Length];
        Parallel.For(0, changed.Length, i => described[i] = $"{changed[i]}: {Compare(changed[i], approved.Digests[changed[i]])}");

        var failures = Report.Findings("gallery.changed_pictures", described);
        failures += Report.Findings(
            "gallery.new_pictures", m_DigestByPicture.Keys.Where(picture => !approved.Digests.ContainsKey(picture)).Order(StringComparer.Ordinal));
        failures += Report.Findings(
            "gallery.missing_pictures",
            whole ? approved.Digests.Keys.Where(picture => !m_DigestByPicture.ContainsKey(picture)) : []);
        if (failures > 0)
        {
            Console.WriteLine($"The pictures of this run are in {Path.GetFullPath(folder)}");
            if (changed.Length > 0)
                Console.WriteLine($"and each change, as approved, as drawn now and in red, in {Path.GetFullPath(differences)}");
            Console.WriteLine($"If they look right, `lab gallery DIR --approve` makes them the approved ones ({approved.Path}).");
        }

        PruneStore();
        return failures == 0;
    }

    private string Compare(string picture, string approvedDigest)
    {
        var stored = StoredPath(approvedDigest);
        if (!File.Exists(stored))
            return "the approved picture is not at hand; draw the gallery once at a commit that approved it, to see the difference";

        var drawn = File.ReadAllBytes(Path.Combine(folder, $"{picture}.png"));
        var target = Path.Combine(folder, DifferencesFolder, $"{picture}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        return Difference.Write(File.ReadAllBytes(stored), drawn, target);
    }

    private void Store(string digest, byte[] png)
    {
        var stored = StoredPath(digest);
        if (File.Exists(stored))
        {
            File.SetLastWriteTimeUtc(stored, DateTime.UtcNow);
            return;
        }

        // Another checkout may be storing the same picture at the same time; a rename lets one of them win whole.
        Directory.CreateDirectory(store);
        var writing = $"{stored}.{Guid.NewGuid():N}";
        File.WriteAllBytes(writing, png);
        File.Move(writing, stored, overwrite: true);
    }

    private string StoredPath(string digest) => Path.Combine(store, $"{digest}.png");

    /// <summary>Every run touches what it draws, so what no run has drawn for a while is of no more use.</summary>
    private void PruneStore()
    {
        if (!Directory.Exists(store))
            return;

        foreach (var file in new DirectoryInfo(store).EnumerateFiles())
        {
            if (DateTime.UtcNow - file.LastWriteTimeUtc > s_StoreKeeps)
                file.Delete();
        }
    }
}
