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
        (s_Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "").Split('+') switch
        {
            [_, { Length: >= ShortRevisionLength } revision] => revision[..ShortRevisionLength],
            var parts => parts[0],
        };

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

    private static string Stamp(string key) =>
        s_Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(stamp => stamp.Key == key)?.Value ?? "";
}
