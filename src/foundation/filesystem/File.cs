/*
 * Forwards file operations to System.IO unchanged, so its exceptions reach the caller.
 */
namespace Orl.FileSystem;

/// <summary>The application's access to files.</summary>
public static class File
{
    public static bool Exists(string path) => System.IO.File.Exists(path);

    /// <summary>
    /// Replaces an existing file, but the folder must already exist.
    /// </summary>
    public static void WriteAllText(string path, string text) => System.IO.File.WriteAllText(path, text);

    public static void AppendAllText(string path, string text) => System.IO.File.AppendAllText(path, text);

    public static void WriteAllBytes(string path, byte[] bytes) => System.IO.File.WriteAllBytes(path, bytes);

    public static byte[] ReadAllBytes(string path) => System.IO.File.ReadAllBytes(path);

    public static string ReadAllText(string path) => System.IO.File.ReadAllText(path);

    /// <summary>
    /// Throws if the destination exists; delete it first to replace it.
    /// </summary>
    public static void Move(string source, string destination) => System.IO.File.Move(source, destination);

    /// <summary>
    /// Like Move, this overload refuses to overwrite.
    /// </summary>
    public static void Copy(string source, string destination) => System.IO.File.Copy(source, destination);

    /// <summary>
    /// A missing file is no error, but a missing folder is.
    /// </summary>
    public static void Delete(string path) => System.IO.File.Delete(path);
}
