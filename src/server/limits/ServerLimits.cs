namespace Norvane.Server;

/// <summary>How much the server takes on, in all and for one client. A client is one network address.</summary>
public sealed class ServerLimits
{
    public int Connections { get; set; } = 20_000;
    public int Rooms { get; set; } = 20_000;
    public int Accounts { get; set; } = 100_000;

    public int ConnectionsPerClient { get; set; } = 64;
    public int RoomsPerClient { get; set; } = 48;

    /// <summary>Creating and joining rooms. Friend codes are short, so this is what keeps them from being guessed.</summary>
    public Rate RoomAttempts { get; set; } = new(Burst: 60, PerSecond: 0.5);

    /// <summary>Requests of one connection, where each 2 KB of a payload counts as one more.</summary>
    public Rate RoomRequests { get; set; } = new(Burst: 1000, PerSecond: 100);

    public Rate WebRequests { get; set; } = new(Burst: 300, PerSecond: 10);
    public Rate NewAccounts { get; set; } = new(Burst: 40, PerSecond: 0.02);

    /// <summary>The most seats that a room has: the game needs no more than a shared screen and its two phones.</summary>
    public int MaxRoomSeats { get; set; } = 3;

    public int MaxPlayerTtlMs { get; set; } = 300_000;
    public int MaxEmptyRoomTtlMs { get; set; } = 300_000;

    /// <summary>How much may wait for a connection that does not read, before it is closed.</summary>
    public int BacklogBytes { get; set; } = 4 * 1024 * 1024;

    public int UserDataKeys { get; set; } = 32;
    public int UserDataBytes { get; set; } = 512 * 1024;
}
