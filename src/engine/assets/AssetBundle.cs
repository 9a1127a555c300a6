using System.IO.Compression;
using Newtonsoft.Json;

namespace Keel;

/// <summary>
/// A named collection of assets: the files of a folder or an archive, and whatever the catalog holds under the same name.
/// Names ignore case. An asset is read on its first load, and one that is in use stays valid after <see cref="Unload"/>.
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, Func<object>> m_Index = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, object> m_Loaded = new(StringComparer.OrdinalIgnoreCase);

    internal AssetBundle(string name, IEnumerable<(string Path, Func<byte[]> Read)> files, string? folder = null)
    {
        Name = name;
        foreach ((var path, var read) in files)
            m_Index[path] = () => (folder is null ? null : SpriteShelf.Find(Path.Combine(folder, path))) ?? AssetKinds.Decode(path, read());
        foreach ((var path, var create) in AssetCatalog.Of(name))
            m_Index[path] = create;

        // Shortest first, so that a search by a name's ending finds "Icon" before "BigIcon".
        AssetNames = [.. m_Index.Keys.OrderBy(path => path.Length).ThenBy(path => path, StringComparer.Ordinal)];
    }

    public string Name { get; }

    /// <summary>The paths of the assets, with "/" between folders.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    /// <summary>
    /// The collection named like the last part of <paramref name="folder"/>, or none when it has neither files nor registered assets.
    /// </summary>
    public static AssetBundle? Open(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        var bundle = new AssetBundle(
            Path.GetFileName(folder),
            files.Select(file => (Path.GetRelativePath(folder, file).Replace('\\', '/'), (Func<byte[]>)(() => File.ReadAllBytes(file)))),
            folder);
        return bundle.AssetNames.Count > 0 ? bundle : null;
    }

    /// <summary>One of this build's own collections, for a user that holds it itself instead of under a context tag.</summary>
    public static AssetBundle? OpenShipped(string name) =>
        Open(Path.Combine(Engine.Current.ContentDirectory, ContentLayout.CollectionsFolder, name));

    /// <summary>A collection that came as one zip archive.</summary>
    /// <exception cref="InvalidDataException">The bytes are no archive.</exception>
    public static AssetBundle FromArchive(string name, byte[] bytes)
    {
        var archive = new ZipArchive(new MemoryStream(bytes));
        return new AssetBundle(name, archive.Entries.Where(entry => entry.Name != "").Select(entry => (entry.FullName, Reader(entry))));

        static Func<byte[]> Reader(ZipArchiveEntry entry) => () =>
        {
            using var content = new MemoryStream();
            using var packed = entry.Open();
            packed.CopyTo(content);
            return content.ToArray();
        };
    }

    /// <summary>The asset of that name when it is a <typeparamref name="T"/>. A damaged one is logged and counts as absent.</summary>
    public T? Load<T>(string assetName) where T : class
    {
        if (m_Loaded.TryGetValue(assetName, out var asset) || !m_Index.TryGetValue(assetName, out var create))
            return asset as T;

        try
        {
            return (m_Loaded[assetName] = create()) as T;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or JsonException)
        {
            // Forgotten, so that it is reported once and not at every use.
            m_Index.Remove(assetName);
            Log.Error($"The content file {Name}/{assetName} cannot be read: {exception.Message}");
            return null;
        }
    }

    public T[] LoadAll<T>() where T : class => [.. AssetNames.Select(Load<T>).OfType<T>()];

    /// <summary>Lets go of the loaded assets, so that those which nothing else holds are freed.</summary>
    public void Unload() => m_Loaded.Clear();
}
