namespace Norvane.Server;

/// <summary>One player's place in a room, which outlasts their connection for a while.</summary>
internal sealed class Seat(Room room, int actor, string userId)
{
    public Room Room => room;
    public int Actor => actor;
    public string UserId => userId;
    public string Nickname { get; set; } = "";

    /// <summary>Null while the seat is kept for a player who dropped out.</summary>
    public Peer? Peer { get; set; }

    public double DroppedAt { get; set; }

    public MemberInfo Describe() => new(actor, room.Settings.PublishUserId ? userId : "", Nickname, IsInactive: Peer is null);
}
