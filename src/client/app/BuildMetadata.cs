using System.Reflection;

namespace Norvane;

/// <summary>What is known about this build. A build server stamps the values that only it knows as assembly metadata.</summary>
public static class BuildMetadata
{
    public const string ORL_ASSETBUNDLE_COLLECTION = ContentLayout.CollectionsFolder;

    /// <summary>Games meet online only when this is the same.</summary>
    public const string MULTIPLAYER_VERSION = "8";

    public const string STEAM_ACHIEVEMENT_CHEAT_ID = "";
    public const string STEAM_ACHIEVEMENT_CHEAT_STAT = "";

    private const int ShortRevisionLength = 8;

    private static readonly Assembly s_Assembly = typeof(BuildMetadata).Assembly;

    /// <summary>The revision that the build was made from, or the plain version outside a checkout.</summary>
    public static string P4_CHANGELIST =>
        InformationalVersion.Split('+') switch
        {
            [_, { Length: >= ShortRevisionLength } revision] => revision[..ShortRevisionLength],
            var parts => parts[0],
        };

    /// <summary>The version without the revision.</summary>
    public static string Version => InformationalVersion.Split('+')[0];

    /// <summary>
    /// What the settings show as the build: the revision, unless a host chose another, as the gallery does so that its pictures stay the
    /// same from one commit to the next.
    /// </summary>
    public static string ShownRevision
    {
        get => Engine.Local<Shown>().Revision ?? P4_CHANGELIST;
        set => Engine.Local<Shown>().Revision = value;
    }

    public static string COMPUTER_NAME => Stamp(nameof(COMPUTER_NAME));

    public static string BUILD_START_TIMESTAMP => Stamp(nameof(BUILD_START_TIMESTAMP)) is { Length: > 0 } stamped
        ? stamped
        : $"{File.GetLastWriteTimeUtc(s_Assembly.Location):yyyy-MM-dd_HH-mm-ss}";

    public static string BUILD_LOG_SERVER => Stamp(nameof(BUILD_LOG_SERVER));

    public static string BUILD_BRANCH => Stamp(nameof(BUILD_BRANCH));

    public static string Print() => $"""
        {nameof(P4_CHANGELIST)}: {P4_CHANGELIST}
        {nameof(COMPUTER_NAME)}: {COMPUTER_NAME}
        {nameof(BUILD_START_TIMESTAMP)}: {BUILD_START_TIMESTAMP}
        {nameof(BUILD_LOG_SERVER)}: {BUILD_LOG_SERVER}
        {nameof(BUILD_BRANCH)}: {BUILD_BRANCH}
        {nameof(ORL_ASSETBUNDLE_COLLECTION)}: {ORL_ASSETBUNDLE_COLLECTION}
        {nameof(MULTIPLAYER_VERSION)}: {MULTIPLAYER_VERSION}
        {nameof(STEAM_ACHIEVEMENT_CHEAT_ID)}: {STEAM_ACHIEVEMENT_CHEAT_ID}
        {nameof(STEAM_ACHIEVEMENT_CHEAT_STAT)}: {STEAM_ACHIEVEMENT_CHEAT_STAT}

        """;

    private static string InformationalVersion =>
        s_Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    private static string Stamp(string key) =>
        s_Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(stamp => stamp.Key == key)?.Value ?? "";

    private sealed class Shown
    {
        public string? Revision { get; set; }
    }
}
