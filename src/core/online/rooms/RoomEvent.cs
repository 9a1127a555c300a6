namespace Orl.Network.Rooms;

/// <summary>What another member sent, and who the server says that was.</summary>
public readonly record struct RoomEvent(RoomMember Sender, byte Code, byte[] Payload);
