namespace Orl.ResourceSystem;

/// <summary>A source of asset bundles. A name that is no plain name (see <see cref="StringUtils.IsPlainName"/>) yields none.</summary>
public abstract class AssetBundleLoader
{
    /// <summary>The running platform's bundle folder.</summary>
    protected string m_Platform = "";

    public virtual void Init(string platform) => m_Platform = platform;

    public abstract AssetBundle? Load(string assetBundleName);

    public abstract Task<AssetBundle?> LoadAsync(string assetBundleName);

    public abstract bool IsAssetBundleAvailable(string assetBundleName);
}
