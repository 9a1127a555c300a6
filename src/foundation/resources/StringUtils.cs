namespace Orl.ResourceSystem;

/// <summary>Text operations on asset paths and names.</summary>
public static class StringUtils
{
    public static string GetPathWithoutExtension(string path) => Path.ChangeExtension(path, null);

    /// <summary>
    /// Whether a name can stand in a file path or an address without leading out of its folder. Names may come from a peer.
    /// </summary>
    public static bool IsPlainName(string? name) =>
        name is { Length: > 0 } and not "."
        && !name.Contains("..", StringComparison.Ordinal)
        && name.AsSpan().IndexOfAny(@"/\:?#%") < 0
        && !name.Any(char.IsControl);
}
