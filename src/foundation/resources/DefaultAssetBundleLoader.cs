namespace Orl.ResourceSystem;

/// <summary>Reads bundles from a folder that has one sub-folder for each platform; without one, from the shipped content.</summary>
public class DefaultAssetBundleLoader(string? assetBundlesBasePath) : AssetBundleLoader
{
    private readonly LoadGates m_Gates = new();

    private readonly string m_AssetBundlesBasePath =
        string.IsNullOrEmpty(assetBundlesBasePath) ? Engine.Current.ContentDirectory : assetBundlesBasePath;

    public override AssetBundle? Load(string assetBundleName)
    {
        if (!StringUtils.IsPlainName(assetBundleName))
            return null;

        try
        {
            return AssetBundle.Open(Path.Combine(m_AssetBundlesBasePath, m_Platform, assetBundleName));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            OrlPlugin.LogWarning("ResourceSystem.DefaultAssetBundleLoader", $"Couldn't read bundle {assetBundleName}: {failure.Message}");
            return null;
        }
    }

    public override Task<AssetBundle?> LoadAsync(string assetBundleName) => m_Gates.Pass(assetBundleName, async () =>
    {
        // Opening a bundle only lists its files, which is not worth a thread.
        await Task.Yield();
        return Load(assetBundleName);
    });

    public override bool IsAssetBundleAvailable(string assetBundleName) => true;
}
