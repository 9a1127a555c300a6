using Orl.ResourceSystem;

namespace Norvane.Progression;

/// <summary>Reads the records that are shipped one to a JSON file.</summary>
internal static class MetadataAssets
{
    public static List<T> LoadAll<T>(string path, string collection) where T : class
    {
        var assets = ResourceSystem.LoadAllAtPath<TextAsset>(path, collection, ContextTag.None) ?? [];
        return [.. assets.Select(asset => FieldJson.FromJson<T>(asset.Text))];
    }
}
