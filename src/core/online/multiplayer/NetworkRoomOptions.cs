namespace Orl.Network;

/// <summary>Who may enter a room, and how long it waits for those who are gone.</summary>
public sealed class NetworkRoomOptions(bool publishUserId, bool isOpen, bool isVisible, byte maxPlayers, int playerTtl, int emptyRoomTtl)
{
    /// <summary>Members see each other's user ids.</summary>
    public bool PublishUserId { get; set; } = publishUserId;

    public bool IsOpen { get; set; } = isOpen;

    /// <summary>Random matchmaking may find the room.</summary>
    public bool IsVisible { get; set; } = isVisible;

    public byte MaxPlayers { get; set; } = maxPlayers;

    /// <summary>Milliseconds that a player who dropped out keeps the place.</summary>
    public int PlayerTtl { get; set; } = playerTtl;

    /// <summary>Milliseconds that an empty room stays on the service.</summary>
    public int EmptyRoomTtl { get; set; } = emptyRoomTtl;
}
