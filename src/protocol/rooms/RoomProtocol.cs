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

    public static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(3);

    /// <summary>How long either end may stay silent before the other gives it up.</summary>
    public static readonly TimeSpan SilenceTimeout = TimeSpan.FromSeconds(7);
}
