namespace Orl.Debugging;

/// <summary>The files of debug sessions: one folder to a session. A failure of the file system reaches the caller.</summary>
public static partial class Utils
{
    public const string ProductName = "Norvane";

    /// <summary>How a session's id begins.</summary>
    public const string SessionTimeFormat = "yyyy-MM-dd-HH-mm-ss";

    /// <summary>The names of the files written in this run, each with the kind of its first write.</summary>
    private static OrderedDictionary<string, EDebugFileTypes> Files => Engine.Local<Registry>().Files;

    public static string GetSessionsDir() => $"{FileSystem.Application.persistentDataPath}/sessions/";

    public static string GetFilePath(string session, string file) => $"{GetSessionsDir()}{session}/{file}";

    /// <summary>A name such as "Log_20260131120000000_Norvane.txt".</summary>
    public static string StampedFileName(string prefix, string extension) =>
        $"{prefix}_{Clock.Now:yyyyMMddHHmmssfff}_{ProductName}.{extension}";

    public static void AppendToFile(string session, string file, string text, EDebugFileTypes type) =>
        Write(session, file, type, path => File.AppendAllText(path, text));

    public static void WriteFileContents(string session, string file, string content, EDebugFileTypes type) =>
        Write(session, file, type, path => File.WriteAllText(path, content));

    /// <summary>Fails when the session has a file of that name already.</summary>
    public static void CopyFile(string fullPath, string session, string name, EDebugFileTypes type) =>
        Write(session, name, type, path => File.Copy(fullPath, path));

    public static string GetFileContents(string session, string file) =>
        GetFilePath(session, file) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    /// <inheritdoc cref="DebugSystem.TakeScreenshot"/>
    public static string TakeScreenshot(string session, string name, bool attach, bool useMainCamera)
    {
        var (width, height) = useMainCamera
            ? new Resolution((int)Engine.DesignArea.Width, (int)Engine.DesignArea.Height)
            : Engine.Current.Host.DisplayMode.Resolution;
        using var renderer = new Renderer(Engine.Current);
        var picture = renderer.CapturePng(width, height);
        Write(session, name, attach ? EDebugFileTypes.Screenshot : null, path => File.WriteAllBytes(path, picture));
        return GetFilePath(session, name);
    }

    /// <summary>Oldest first.</summary>
    public static string[] GetSessionDirNames() =>
        Directory.Exists(GetSessionsDir())
            ? [.. new DirectoryInfo(GetSessionsDir()).GetDirectories().Select(folder => folder.Name).Order(StringComparer.Ordinal)]
            : [];

    /// <summary>A session's files; without a session, the names of those written in this run.</summary>
    public static string[] GetFiles(string? sessionId, bool fullPath)
    {
        if (string.IsNullOrEmpty(sessionId))
            return [.. Files.Keys];

        var folder = new DirectoryInfo(GetSessionsDir() + sessionId);
        var files = folder.Exists ? folder.GetFiles() : [];
        return [.. files.Select(file => fullPath ? file.FullName : file.Name).Order(StringComparer.Ordinal)];
    }

    private static void _CreateDirectoryIfNotExists(string session) => Directory.CreateDirectory(GetSessionsDir() + session);

    private static void Write(string session, string file, EDebugFileTypes? type, Action<string> writeTo)
    {
        _CreateDirectoryIfNotExists(session);
        writeTo(GetFilePath(session, file));
        if (type is { } kind)
            Files.TryAdd(file, kind);
    }

    private sealed class Registry
    {
        public OrderedDictionary<string, EDebugFileTypes> Files { get; } = [];
    }
}
