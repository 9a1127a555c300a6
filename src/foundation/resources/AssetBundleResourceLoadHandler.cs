namespace Orl.ResourceSystem;

/// <summary>The handler that the application runs on: each collection is one asset bundle from a loader.</summary>
public sealed class AssetBundleResourceLoadHandler : ResourceLoadHandler
{
    private const string Channel = "ResourceSystem";
    private const string OwnChannel = "ResourceSystem.AssetBundleResourceLoadHandler";

    private readonly Dictionary<string, AssetBundleData> m_LoadedBundles = [];
    private readonly LoadGates m_Gates = new();
    private readonly AssetBundleLoader m_AssetBundleLoader;
    private readonly bool m_OverwriteContextTags;

    public AssetBundleResourceLoadHandler(
        string platform, AssetBundleLoader assetBundleLoader, bool parseManifest, bool overwriteContextTags)
    {
        m_AssetBundleLoader = assetBundleLoader;
        m_OverwriteContextTags = overwriteContextTags;
        assetBundleLoader.Init(platform);
        if (parseManifest && assetBundleLoader.Load(platform) is { } bundle)
        {
            Manifest = bundle.Load<TextAsset>(_FindAssetInBundle(bundle, ContentLayout.ManifestName))?.Text.Split('\n');
            bundle.Unload();
        }
    }

    /// <summary>The names of the collections that were packed for the platform; none when the manifest was not read.</summary>
    public IReadOnlyList<string>? Manifest { get; }

    public override T? Load<T>(string path, string collection, string contextTag) where T : class
    {
        LoadCollection(collection, contextTag);
        if (m_LoadedBundles.TryGetValue(collection, out var loaded))
            return Take<T>(loaded.Bundle, path, collection);

        OrlPlugin.LogError(OwnChannel, $"Asset bundle {collection} could not be loaded at path '{path}'");
        return null;
    }

    public override async Task<T?> LoadAsync<T>(string path, string collection, string contextTag) where T : class
    {
        await LoadCollectionAsync(collection, contextTag);
        if (m_LoadedBundles.TryGetValue(collection, out var loaded))
            return Take<T>(loaded.Bundle, path, collection);

        OrlPlugin.LogError(OwnChannel, $"Asset bundle {collection} could not be loaded");
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> in the whole collection, whatever the path; failing that, those on its templates.</summary>
    public override T[]? LoadAllAtPath<T>(string path, string collection, string contextTag) where T : class
    {
        LoadCollection(collection, contextTag);
        if (!m_LoadedBundles.TryGetValue(collection, out var loaded))
            return null;

        return loaded.Bundle.LoadAll<T>() is { Length: > 0 } assets
            ? assets
            : [.. loaded.Bundle.LoadAll<Template>().Select(template => template.Build().Get<T>()).OfType<T>()];
    }

    public override void LoadCollection(string collection, string contextTag) =>
        Record(collection, IsCollectionLoaded(collection) ? null : m_AssetBundleLoader.Load(collection), contextTag);

    public override Task LoadCollectionAsync(string collection, string contextTag) => m_Gates.Pass(collection, async () =>
        Record(collection, IsCollectionLoaded(collection) ? null : await m_AssetBundleLoader.LoadAsync(collection), contextTag));

    public override bool IsCollectionLoaded(string collection) => m_LoadedBundles.ContainsKey(collection);

    public override string[] GetLoadedCollections() => [.. m_LoadedBundles.Keys];

    public override string? GetLoadedCollectionContextTag(string loadedCollection) =>
        m_LoadedBundles.GetValueOrDefault(loadedCollection)?.ContextTag;

    /// <summary>Either way, an asset is freed once nothing refers to it: a picture still on screen never goes blank.</summary>
    public override void UnloadCollection(string collection, bool unloadAllLoadedObjects)
    {
        if (m_LoadedBundles.Remove(collection, out var loaded))
            loaded.Bundle.Unload();
    }

    public override bool CollectionIsAvailable(string collection) => m_AssetBundleLoader.IsAssetBundleAvailable(collection);

    /// <summary>
    /// The first stored name that ends like the search, regardless of case, extension and kind of slash; else the empty text.
    /// </summary>
    private static string _FindAssetInBundle(AssetBundle bundle, string search)
    {
        var key = StringUtils.GetPathWithoutExtension(search.Replace('\\', '/'));
        return bundle.AssetNames.FirstOrDefault(
            name => StringUtils.GetPathWithoutExtension(name).EndsWith(key, StringComparison.OrdinalIgnoreCase), "");
    }

    private static T? Take<T>(AssetBundle bundle, string path, string collection) where T : class
    {
        var name = _FindAssetInBundle(bundle, path);
        if (name != "")
            return bundle.Load<T>(name) ?? bundle.Load<Template>(name)?.Build().Get<T>();

        OrlPlugin.LogWarning(Channel, $"Bundle {collection} did not contain asset {path}");
        return null;
    }

    /// <summary>A synchronous load may overtake an asynchronous one of the same collection; the bundle recorded first stays.</summary>
    private AssetBundleData? Record(string collection, AssetBundle? arrived, string contextTag)
    {
        if (!m_LoadedBundles.TryGetValue(collection, out var loaded))
            return arrived is null ? null : m_LoadedBundles[collection] = new AssetBundleData(arrived, contextTag);

        if (m_OverwriteContextTags)
            loaded.ContextTag = contextTag;

        return loaded;
    }

    /// <summary>A loaded collection and the tag that it is held under.</summary>
    private sealed class AssetBundleData(AssetBundle bundle, string contextTag)
    {
        public AssetBundle Bundle { get; } = bundle;

        public string ContextTag { get; set; } = contextTag;
    }
}
