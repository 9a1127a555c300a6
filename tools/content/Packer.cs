/*
 * Brings the output folder up to date by running only the steps whose fingerprint differs from
 * their record or whose files are missing. The manifest and the checksums are then written from
 * the files of all steps, skipped ones included, and whatever else lies in the folder is deleted.
 */
using System.Security.Cryptography;
using System.Text;

namespace Norvane.Content;

/// <summary>Runs the steps whose sources have changed, and removes the files that no step makes any more.</summary>
internal sealed class Packer(string repository, string output)
{
    /// <summary>
    /// Kept beside the output folder, not in it, or the clean-up would delete the records.
    /// </summary>
    private readonly string m_Records = Path.Combine(Path.GetDirectoryName(output)!, "obj", "content-steps");

    public void Run(IEnumerable<IContentStep> steps)
    {
        Directory.CreateDirectory(output);
        Directory.CreateDirectory(m_Records);

        string[] files = [.. steps.SelectMany(Run)];
        var manifest = new Pack(repository, output);
        manifest.WriteManifest(files);
        // The list is copied before the checksum file is written, so that file does not list
        // itself, yet the clean-up below does find it in `Written`.
        manifest.WriteChecksums([.. files, .. manifest.Written]);

        HashSet<string> current = [.. files.Concat(manifest.Written).Select(path => Path.GetFullPath(path, output))];
        foreach (var stale in Directory.GetFiles(output, "*", SearchOption.AllDirectories).Except(current))
            File.Delete(stale);
    }

    /// <summary>A step's record is the fingerprint of its sources, followed by the files it made from them.</summary>
    private IEnumerable<string> Run(IContentStep step)
    {
        var record = Path.Combine(m_Records, step.GetType().Name);
        var fingerprint = Fingerprint(step);
        if (File.Exists(record) && File.ReadAllLines(record) is [var known, .. var files] && known == fingerprint
            && files.All(file => File.Exists(Path.Combine(output, file))))
        {
            return files;
        }

        var pack = new Pack(repository, output);
        step.Run(pack);
        // Written only after the step succeeds, so a step that throws runs again next time.
        File.WriteAllLines(record, [fingerprint, .. pack.Written]);
        return pack.Written;
    }

    private string Fingerprint(IContentStep step)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var files = step.Sources
            .Select(folder => Path.Combine(repository, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
        // A fixed order keeps the hash stable, and hashing the path makes a rename count as a
        // change.
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
