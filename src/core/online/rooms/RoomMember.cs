namespace Orl.Network.Rooms;

/// <summary>One player as the <see cref="RoomClient"/> knows them at this moment.</summary>
public sealed class RoomMember(int actor, string userId, string nickname, bool isLocal)
{
    public int Actor { get; internal set; } = actor;
    public string UserId => userId;
    public string Nickname { get; internal set; } = nickname;
    public bool IsLocal => isLocal;
    public bool IsMaster { get; internal set; }
    public bool IsInactive { get; internal set; }
}
