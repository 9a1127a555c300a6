namespace Orl.FileSystem;

/// <summary>Builds paths that read the same on every platform.</summary>
public static class Path
{
    /// <summary>Joins the parts with forward slashes. A rooted part replaces what came before it.</summary>
    public static string Combine(string path, params string[] parts) => System.IO.Path.Combine([path, .. parts]).Replace('\\', '/');
}
