namespace Orl.ResourceSystem;

/// <summary>Decides which of a store's asset packs holds a bundle.</summary>
public abstract class AssetPackGroupingStrategy
{
    public abstract string GetAssetPackGroupForAsset(string assetName);
}

/// <summary>Gives every bundle a pack of its own.</summary>
public sealed class OneAssetPackPerAssetBundleAssetPackGroupingStrategy : AssetPackGroupingStrategy
{
    public override string GetAssetPackGroupForAsset(string assetName) => assetName;
}

/// <summary>Packs together the bundles whose names agree up to the first underscore.</summary>
public sealed class UnderscoresSplitGroupingAssetPackGroupingStrategy : AssetPackGroupingStrategy
{
    public override string GetAssetPackGroupForAsset(string assetName) => assetName.Split('_')[0];
}
