namespace Norvane.Protocol;

/// <summary>The names, sizes and times that both ends of a room connection rely on.</summary>
public static class RoomProtocol
{
    /// <summary>The one hub method, which takes a <see cref="RoomRequest"/>.</summary>
    public const string RequestMethod = "Request";

    /// <summary>The one client method, which takes a <see cref="RoomNotice"/>. One stream keeps answers and events in order.</summary>
    public const string NoticeMethod = "Notify";

    public const int MaxPayloadBytes = 256 * 1024;
    public const int MaxNameLength = 64;
    public const int MaxMembers = 16;
    public const int MaxProperties = 16;
    public const int MaxPropertyLength = 256;

    /// <summary>Higher event codes are reserved for the service.</summary>
    public const byte MaxEventCode = 200;

    private const byte FleetsDeployedCode = 4;
    private const byte ActionChainCode = 5;
    private const byte SharedScreenStartCode = 14;

    /// <summary>
    /// Whether an event begins a match: the fleets' deployment, the first action chain or a shared screen's start. From then on the
    /// room admits nobody new, whatever its settings say, because a stranger in a leaver's seat would freeze the match.
    /// </summary>
    public static bool BeginsMatch(byte code) => code is FleetsDeployedCode or ActionChainCode or SharedScreenStartCode;

    public static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(3);

    /// <summary>How long either end may stay silent before the other gives it up.</summary>
    public static readonly TimeSpan SilenceTimeout = TimeSpan.FromSeconds(7);
}
