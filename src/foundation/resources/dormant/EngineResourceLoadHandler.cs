/*
 * Looks assets up in the built-in catalog by path; the collection name has no say in what is
 * found.
 */
namespace Orl.ResourceSystem;

/// <summary>Takes assets from the engine's built-in ones, by path alone.</summary>
public sealed class EngineResourceLoadHandler : CollectionMockResourceLoadHandler
{
    /// <summary>
    /// The constraint is repeated because T? in an override would otherwise mean a nullable value
    /// type.
    /// </summary>
    public override T? Load<T>(string path, string collection, string contextTag) where T : class => AssetCatalog.LoadBuiltIn<T>(path);

    public override async Task<T?> LoadAsync<T>(string path, string collection, string contextTag) where T : class
    {
        // Lets the caller go on first, so the collection is not yet marked when an unawaited call
        // returns.
        await Task.Yield();
        LoadCollection(collection, contextTag);
        return AssetCatalog.LoadBuiltIn<T>(path);
    }

    public override T[] LoadAllAtPath<T>(string path, string collection, string contextTag)
    {
        LoadCollection(collection, contextTag);
        return AssetCatalog.LoadAllBuiltIn<T>(path);
    }

    public override bool CollectionIsAvailable(string collection) => true;
}
