namespace Orl.Network;

/// <summary>A snapshot of one player of a room, or of the local player outside one.</summary>
public sealed class NetworkPlayer(int actorNumber, bool isLocal, string userId, string displayName, bool isMasterClient, bool isInactive)
{
    /// <summary>The actor number of a player who is in no room.</summary>
    public const int NoActor = -1;

    public bool IsLocal = isLocal;

    public int ActorNumber { get; set; } = actorNumber;

    public string UserId { get; set; } = userId;

    public string DisplayName { get; set; } = displayName;

    public bool IsMasterClient { get; set; } = isMasterClient;

    /// <summary>The player has dropped out but still holds the place.</summary>
    public bool IsInactive { get; set; } = isInactive;

    public override string ToString() =>
        $"Actor {ActorNumber}, IsLocal {IsLocal}, UserId {UserId}, DisplayName {DisplayName}, " +
        $"IsMaster {IsMasterClient}, IsInactive {IsInactive}";
}
