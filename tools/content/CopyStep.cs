/*
 * Copies files byte for byte into the pack: those under `collections` go to the collection named
 * by their first folder, and those under `text` go loose into the text folder.
 */
using Keel;

namespace Norvane.Content;

/// <summary>Packs the sources that need no processing: the files of each collection, and the texts.</summary>
internal sealed class CopyStep : IContentStep
{
    public IReadOnlyList<string> Sources => ["content/collections", "content/text"];

    public void Run(Pack pack)
    {
        foreach ((var path, var bytes) in ReadAll(pack.Source("collections")))
        {
            // "a/b/c.txt" becomes the file "b/c.txt" of collection "a", so each source must lie
            // inside a collection's folder.
            var collectionAndPath = path.Split('/', 2);
            pack.Write(collectionAndPath[0], collectionAndPath[1], bytes);
        }

        foreach ((var path, var bytes) in ReadAll(pack.Source("text")))
            pack.WriteLoose($"{ContentLayout.TextFolder}/{path}", bytes);
    }

    /// <summary>
    /// A missing folder counts as empty, and paths use forward slashes on all systems.
    /// </summary>
    private static IEnumerable<(string Path, byte[] Bytes)> ReadAll(string folder) =>
        from file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : []
        select (Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllBytes(file));
}
