/*
 * Forwards folder operations to System.IO unchanged, so its exceptions reach the caller.
 */
namespace Orl.FileSystem;

/// <summary>The application's access to folders.</summary>
public static class Directory
{
    public static bool Exists(string path) => System.IO.Directory.Exists(path);

    /// <summary>
    /// Creates missing parents too, and accepts a folder that already exists.
    /// </summary>
    public static void CreateDirectory(string path) => System.IO.Directory.CreateDirectory(path);

    public static string[] GetDirectories(string path) => System.IO.Directory.GetDirectories(path);

    public static string[] GetFiles(string path) => System.IO.Directory.GetFiles(path);

    /// <summary>
    /// Without recursive, a folder that is not empty makes this throw.
    /// </summary>
    public static void Delete(string path, bool recursive = false) => System.IO.Directory.Delete(path, recursive);
}
