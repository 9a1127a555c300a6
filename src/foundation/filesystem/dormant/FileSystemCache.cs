namespace Orl.FileSystem;

/// <summary>File access for targets that batch their writes. Every present target writes straight through.</summary>
public static class FileSystemCache
{
    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public static void WriteAllBytes(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    public static void Tick()
    {
    }
}
