/*
 * Holds the resource configuration, set at construction, and turns it into working objects. A
 * platform is looked up in the table to get its bundle folder name, and that name goes into the
 * load handler together with a bundle loader. Separately, a grouping strategy is found by type
 * name through reflection, created, and kept for later calls.
 */
using Orl.Debugging;

namespace Orl.ResourceSystem;

/// <summary>Where development tools take their resources from.</summary>
public enum EResourceLoadMethod
{
    AssetBundles,
    ProjectStoreVerified,
    ProjectStore,
}

/// <summary>The bundle folder of one running platform.</summary>
public readonly record struct SRuntimeBundlePlatform(TargetPlatform Platform, string? AssetBundleCollectionName);

/// <summary>Names each platform's bundle folder, and makes the load handler that the application runs on.</summary>
public sealed class ResourceSystemSettings
{
    /// <summary>
    /// Stays null until a search succeeds, so a failed search is repeated on the next call.
    /// </summary>
    private AssetPackGroupingStrategy? m_AssetPackGroupingStrategy;

    public string ResourcesDirectory { get; init; } = "Resource/";

    public EResourceLoadMethod EditorResourceLoadMethod { get; init; } = EResourceLoadMethod.ProjectStoreVerified;

    public bool ShowMissingBundleTagErrorIndicators { get; init; } = true;

    /// <summary>
    /// The first row for a platform wins. The desktop platforms and the Windows editor share one
    /// folder.
    /// </summary>
    public SRuntimeBundlePlatform[] RuntimeBundlePlatforms { get; init; } =
    [
        new(TargetPlatform.WindowsEditor, ContentLayout.CollectionsFolder),
        new(TargetPlatform.Windows, ContentLayout.CollectionsFolder),
        new(TargetPlatform.Linux, ContentLayout.CollectionsFolder),
        new(TargetPlatform.MacOS, ContentLayout.CollectionsFolder),
        new(TargetPlatform.Android, "android"),
        new(TargetPlatform.IOS, "ios"),
        new(TargetPlatform.Switch, "switch"),
        new(TargetPlatform.PS4, "ps4"),
        new(TargetPlatform.PS5, "ps5"),
        new(TargetPlatform.XboxSeries, "xsx"),
        new(TargetPlatform.XboxOne, "xbo"),
        new(TargetPlatform.WebBrowser, "webgl"),
    ];

    /// <summary>The loaded assemblies that are searched for <see cref="AssetPackGroupingStrategyType"/>.</summary>
    public string[] ProjectScriptAssemblyNames { get; init; } = [nameof(Orl)];

    /// <summary>The simple name of a direct subclass of <see cref="AssetPackGroupingStrategy"/>.</summary>
    public string? AssetPackGroupingStrategyType { get; init; }

    /// <summary>
    /// A platform without a usable name either throws or gives a warning and null, as canBeNull
    /// says.
    /// </summary>
    public string? GetAssetBundleCollectionName(TargetPlatform runtimePlatform, bool canBeNull)
    {
        // Rows are structs, so a failed Find yields a default row whose name is null. A missing
        // row and a row without a name therefore end up on the same path below.
        if (Array.Find(RuntimeBundlePlatforms, row => row.Platform == runtimePlatform).AssetBundleCollectionName is { Length: > 0 } name)
            return name;

        if (!canBeNull)
            throw new PlatformNotSupportedException($"Couldn't find bundle collection for platform {runtimePlatform}");

        M.LogWarning(nameof(ResourceSystemSettings), $"Couldn't find AssetBundle collection name for {runtimePlatform}");
        return null;
    }

    /// <summary>
    /// The folder name has a second use: the handler's constructor also loads a bundle of that name
    /// to read the manifest from. With canBeNull false an unlisted platform throws here, which is
    /// why the result can be taken as not null.
    /// </summary>
    public AssetBundleResourceLoadHandler GetDefaultAssetBundleResourceLoadHandler(
        AssetBundleLoader? assetBundleLoaderOverride, bool overwriteContextTags) =>
        new(
            GetAssetBundleCollectionName(Engine.Current.Platform, canBeNull: false)!,
            assetBundleLoaderOverride ?? new DefaultAssetBundleLoader(""),
            parseManifest: true,
            overwriteContextTags);

    /// <summary>
    /// With forceUpdate the search runs even if a strategy is kept. If it then finds nothing, the
    /// result is null but the kept strategy stays.
    /// </summary>
    public AssetPackGroupingStrategy? GetAssetPackGroupingStrategy(bool forceUpdate)
    {
        if (m_AssetPackGroupingStrategy is not null && !forceUpdate)
            return m_AssetPackGroupingStrategy;

        // Assemblies are searched in the order of the configured names, and only those already
        // loaded are seen. A type that derives from another strategy is passed over, because its
        // BaseType is that strategy.
        var strategy = ProjectScriptAssemblyNames
            .SelectMany(name => AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly.GetName().Name == name))
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => type.BaseType == typeof(AssetPackGroupingStrategy) && type.Name == AssetPackGroupingStrategyType);
        // CreateInstance needs a public constructor without parameters and throws for a type that
        // lacks one.
        return strategy is null ? null : m_AssetPackGroupingStrategy = (AssetPackGroupingStrategy?)Activator.CreateInstance(strategy);
    }
}
