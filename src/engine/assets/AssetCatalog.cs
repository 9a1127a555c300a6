namespace Keel;

/// <summary>The current engine's assets that are made by code (templates, styles, materials), each under a collection and a path.</summary>
public static class AssetCatalog
{
    /// <summary>The collection that is always there, for assets found by path alone.</summary>
    public const string BuiltIn = "builtin";

    /// <summary>Adds an asset that is made on its first load.</summary>
    public static void Register(string collection, string path, Func<object> create)
    {
        var collections = Engine.Local<State>().Collections;
        if (!collections.TryGetValue(collection, out var assets))
            collections[collection] = assets = [];
        assets[path] = create;
    }

    public static void Register(string collection, string path, Template template) => Register(collection, path, () => template);

    /// <summary>
    /// The built-in asset at <paramref name="path"/>, when there is one and it is a <typeparamref name="T"/>. A shipped file is also
    /// found by its path without the extension, as "debug_channels" for "debug_channels.txt".
    /// </summary>
    public static T? LoadBuiltIn<T>(string path) where T : class
    {
        var bundle = BuiltInBundle();
        var name = bundle.AssetNames.FirstOrDefault(name => name.Equals(path, StringComparison.OrdinalIgnoreCase))
            ?? bundle.AssetNames.FirstOrDefault(name => Path.ChangeExtension(name, null).Equals(path, StringComparison.OrdinalIgnoreCase));
        return name is null ? null : bundle.Load<T>(name);
    }

    public static T[] LoadAllBuiltIn<T>(string folder) where T : class
    {
        var bundle = BuiltInBundle();
        var names = bundle.AssetNames.Where(name => name.StartsWith(folder, StringComparison.OrdinalIgnoreCase));
        return [.. names.Select(bundle.Load<T>).OfType<T>()];
    }

    internal static IEnumerable<KeyValuePair<string, Func<object>>> Of(string collection) =>
        Engine.Local<State>().Collections.GetValueOrDefault(collection) ?? [];

    private static AssetBundle BuiltInBundle() => AssetBundle.OpenShipped(BuiltIn) ?? new(BuiltIn, []);

    private sealed class State
    {
        public Dictionary<string, Dictionary<string, Func<object>>> Collections { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
