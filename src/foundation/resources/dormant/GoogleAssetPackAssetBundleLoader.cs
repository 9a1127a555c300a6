namespace Orl.ResourceSystem;

/// <summary>Reads bundles out of the asset packs that a store installs beside the game.</summary>
public class GoogleAssetPackAssetBundleLoader(AssetPackGroupingStrategy? assetPackGroupingStrategy) : DefaultAssetBundleLoader(null)
{
    public GoogleAssetPackAssetBundleLoader(ResourceSystemSettings resourceSystemSettings)
        : this(resourceSystemSettings.GetAssetPackGroupingStrategy(forceUpdate: false))
    {
    }

    public override void Init(string platform)
    {
        base.Init(platform);
        OrlPlugin.Log("ResourceSystem.GoogleAssetPackAssetBundleLoader", "Initializing the asset pack manager");
    }

    public override AssetBundle? Load(string assetBundleName) =>
        _GetBundlePathAndOffset(assetBundleName) is ({ Length: > 0 } path, var offset) && File.Exists(path)
            ? AssetBundle.FromArchive(assetBundleName, File.ReadAllBytes(path)[offset..])
            : null;

    public override async Task<AssetBundle?> LoadAsync(string assetBundleName)
    {
        await Task.Yield();
        return Load(assetBundleName);
    }

    protected string _GetAssetPackNameForAsset(string assetName)
    {
        if (assetPackGroupingStrategy is not null)
            return assetPackGroupingStrategy.GetAssetPackGroupForAsset(assetName);

        OrlPlugin.LogError("ResourceSystem.GoogleAssetPackLoader", "Asset pack grouping strategy was null");
        return assetName;
    }

    /// <summary>
    /// Where the bundle's archive starts inside an installed pack. Only a build with the store's delivery service can tell.
    /// </summary>
    protected virtual (string Path, int Offset) _GetBundlePathAndOffset(string assetBundleName) => ("", 0);
}
