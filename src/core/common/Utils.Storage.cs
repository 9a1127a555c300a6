namespace Norvane;

public static partial class Utils
{
    /// <summary>Takes one level of escaping off a profile text that was stored as a quoted string.</summary>
    public static string SanitizeSaveGame(string json) =>
        json.StartsWith(@"{\", StringComparison.Ordinal) ? json.Replace("\\\"", "\"").Replace("\\\\\"", "\\\"") : json;

    public static string GetDataPath() => $"{Orl.FileSystem.Application.persistentDataPath}/DataCache/";

    public static void CreateDirectoryIfNotExists(string path) => Orl.FileSystem.Directory.CreateDirectory(path);
}
