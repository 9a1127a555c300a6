/*
 * Keeps collection names and their tags in a dictionary and answers the collection queries from
 * it, leaving the asset loads to a subclass. A subclass can add entries through LoadCollection, or
 * through _MarkCollectionLoaded when an existing tag should be kept.
 */
namespace Orl.ResourceSystem;

/// <summary>A handler whose collections are bookkeeping only: nothing is loaded or released with them.</summary>
public abstract class CollectionMockResourceLoadHandler : ResourceLoadHandler
{
    private readonly Dictionary<string, string> m_LoadedCollections = [];

    public override void LoadCollection(string collection, string contextTag) =>
        _MarkCollectionLoaded(collection, contextTag, overwriteContextTag: true);

    /// <summary>
    /// The record is already updated when this returns, so there is nothing to wait for.
    /// </summary>
    public override Task LoadCollectionAsync(string collection, string contextTag)
    {
        LoadCollection(collection, contextTag);
        return Task.CompletedTask;
    }

    public override bool IsCollectionLoaded(string collection) => m_LoadedCollections.ContainsKey(collection);

    public override string[] GetLoadedCollections() => [.. m_LoadedCollections.Keys];

    public override string? GetLoadedCollectionContextTag(string loadedCollection) =>
        m_LoadedCollections.GetValueOrDefault(loadedCollection);

    public override void UnloadCollection(string collection, bool unloadAllLoadedObjects) => m_LoadedCollections.Remove(collection);

    /// <summary>
    /// For a collection held under "menu", marking it with "battle" changes the tag only if
    /// overwriteContextTag is true; otherwise "menu" stays.
    /// </summary>
    protected void _MarkCollectionLoaded(string collection, string contextTag, bool overwriteContextTag)
    {
        if (overwriteContextTag || !IsCollectionLoaded(collection))
            m_LoadedCollections[collection] = contextTag;
    }
}
