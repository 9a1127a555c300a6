namespace Orl.ResourceSystem;

/// <summary>Downloads bundles as archives, and keeps each in the data folder for as long as its version stays the same.</summary>
public sealed class WebAssetBundleLoader(string assetBundleBaseUrl, string assetBundleSuffix, uint assetBundleVersion) : AssetBundleLoader
{
    private static readonly TimeSpan s_DownloadLimit = TimeSpan.FromMinutes(2);

    private readonly LoadGates m_Gates = new();
    private string m_AssetBundleBaseUrl = assetBundleBaseUrl;

    /// <summary>Downloads from where the shipped content is, which for a browser build is an address.</summary>
    public WebAssetBundleLoader(string assetBundleSuffix = ".bundle", uint assetBundleVersion = 1)
        : this("", assetBundleSuffix, assetBundleVersion)
    {
    }

    public override void Init(string platform)
    {
        base.Init(platform);
        if (string.IsNullOrEmpty(m_AssetBundleBaseUrl))
            m_AssetBundleBaseUrl = $"{Engine.Current.ContentDirectory}/{platform}";
    }

    /// <summary>Always none: a download cannot be waited for within a frame.</summary>
    public override AssetBundle? Load(string assetBundleName) => null;

    /// <summary>A failed download fails the task with the request's error text.</summary>
    public override Task<AssetBundle?> LoadAsync(string assetBundleName) => m_Gates.Pass(assetBundleName, async () =>
    {
        if (!StringUtils.IsPlainName(assetBundleName))
            return null;

        var file = assetBundleName + assetBundleSuffix;
        var cached = Path.Combine(Engine.Current.DataDirectory, "BundleCache", $"{assetBundleVersion}", m_Platform, file);
        if (File.Exists(cached))
            return AssetBundle.FromArchive(assetBundleName, await File.ReadAllBytesAsync(cached));

        var request = new WebRequest(HttpMethod.Get, $"{m_AssetBundleBaseUrl}/{file}") { Timeout = s_DownloadLimit };
        await request.SendAsync();

        // Opened first, so that an answer which is no archive never enters the cache.
        var bundle = AssetBundle.FromArchive(assetBundleName, request.Data);
        AtomicFile.Write(cached, request.Data);
        return bundle;
    });

    public override bool IsAssetBundleAvailable(string assetBundleName) => true;
}
