namespace Norvane.Protocol;

/// <summary>Who may enter a room, and how long it waits for those who are gone.</summary>
/// <param name="MaxPlayers">The number of seats; 0 asks for as many as the server allows.</param>
/// <param name="PlayerTtl">Milliseconds that a dropped member keeps the seat; below 0 asks for as long as the server allows.</param>
/// <param name="EmptyRoomTtl">Milliseconds that the room outlives its last active member, with the same meaning below 0.</param>
public sealed record RoomSettings(bool PublishUserId, bool IsOpen, bool IsVisible, byte MaxPlayers, int PlayerTtl, int EmptyRoomTtl);
