/*
 * Defines what a source of assets must offer: loading by path, and loading, querying and releasing
 * collections by name. Each loaded collection is held under one context tag, and that tag is what
 * a group release goes by. The group operations here are built on the abstract ones, so a subclass
 * gets them by supplying single loads, single unloads and the list of loaded names.
 */
namespace Orl.ResourceSystem;

/// <summary>Where the resource system gets its assets, and the record of which collections it holds under which tag.</summary>
public abstract class ResourceLoadHandler
{
    public abstract T? Load<T>(string path, string collection, string contextTag) where T : class;

    public abstract Task<T?> LoadAsync<T>(string path, string collection, string contextTag) where T : class;

    public abstract T[]? LoadAllAtPath<T>(string path, string collection, string contextTag) where T : class;

    public abstract void LoadCollection(string collection, string contextTag);

    public abstract Task LoadCollectionAsync(string collection, string contextTag);

    public abstract bool IsCollectionLoaded(string collection);

    public abstract string[] GetLoadedCollections();

    public abstract string? GetLoadedCollectionContextTag(string loadedCollection);

    public virtual void UnloadAllWithTag(string contextTag)
    {
        // Walks an array, not a live view of the record, because UnloadCollection takes entries
        // out of that record during the loop.
        foreach (var collection in GetLoadedCollections())
        {
            // The match is exact and case-sensitive.
            if (GetLoadedCollectionContextTag(collection) == contextTag)
                UnloadCollection(collection, unloadAllLoadedObjects: true);
        }
    }

    public abstract void UnloadCollection(string collection, bool unloadAllLoadedObjects);

    public abstract bool CollectionIsAvailable(string collection);

    /// <summary>Starts all the loads before it waits for any.</summary>
    public Task LoadCollectionsAsync(string contextTag, string[] collections) =>
        Task.WhenAll(Array.ConvertAll(collections, collection => LoadCollectionAsync(collection, contextTag)));
}
