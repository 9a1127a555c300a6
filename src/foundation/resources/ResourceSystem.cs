/*
 * Forwards each request to the one handler installed for the current engine. Init must run before
 * any other call except IsInitialized, since the rest go through a property that throws while no
 * handler is set. No asset or collection is kept here: what is loaded, and under which tag, is
 * known to the handler alone.
 */
namespace Orl.ResourceSystem;

/// <summary>Loads assets by path out of named collections, and releases the collections again by their context tag.</summary>
public static class ResourceSystem
{
    /// <summary>
    /// Asks the state directly and not the Handler property, which would throw in the very case
    /// this has to report as false.
    /// </summary>
    public static bool IsInitialized => Engine.Local<State>().Handler is not null;

    private static ResourceLoadHandler Handler =>
        Engine.Local<State>().Handler ?? throw new InvalidOperationException("The resource system is used before it has a handler.");

    /// <summary>
    /// Only assigns, so a second call swaps the handler without unloading or carrying over the
    /// collections of the earlier one.
    /// </summary>
    public static void Init(ResourceLoadHandler handler) => Engine.Local<State>().Handler = handler;

    /// <summary>The asset at the path; for a component type, that component of a fresh copy of the template there.</summary>
    public static T? Load<T>(string path, string collection, string contextTag) where T : class =>
        Handler.Load<T>(path, collection, contextTag);

    /// <summary>
    /// Not an async method itself, so a missing handler throws at the call and not through the
    /// returned task.
    /// </summary>
    public static Task<T?> LoadAsync<T>(string path, string collection, string contextTag) where T : class =>
        Handler.LoadAsync<T>(path, collection, contextTag);

    public static T[]? LoadAllAtPath<T>(string path, string collection, string contextTag) where T : class =>
        Handler.LoadAllAtPath<T>(path, collection, contextTag);

    public static void LoadCollection(string collection, string contextTag) => Handler.LoadCollection(collection, contextTag);

    public static Task LoadCollectionAsync(string collection, string contextTag) => Handler.LoadCollectionAsync(collection, contextTag);

    /// <summary>
    /// No names give a task that is already complete. If one load's task fails, the joint task
    /// fails too, but only after the others have ended.
    /// </summary>
    public static Task LoadCollectionsAsync(string contextTag, params string[] collections) =>
        Handler.LoadCollectionsAsync(contextTag, collections);

    public static bool IsCollectionLoaded(string collection) => Handler.IsCollectionLoaded(collection);

    public static string[] GetLoadedCollections() => Handler.GetLoadedCollections();

    public static string? GetLoadedCollectionContextTag(string loadedCollection) => Handler.GetLoadedCollectionContextTag(loadedCollection);

    public static void UnloadCollection(string collection, bool unloadAllLoadedObjects) =>
        Handler.UnloadCollection(collection, unloadAllLoadedObjects);

    public static void UnloadAllWithTag(string contextTag) => Handler.UnloadAllWithTag(contextTag);

    public static bool CollectionIsAvailable(string collection) => Handler.CollectionIsAvailable(collection);

    /// <summary>The handler installed in one engine.</summary>
    private sealed class State
    {
        public ResourceLoadHandler? Handler { get; set; }
    }
}
