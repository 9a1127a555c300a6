using Norvane.Protocol;

namespace Orl.Network.Rooms;

/// <summary>This device's picture of the room that it is in.</summary>
public sealed class JoinedRoom
{
    private readonly List<RoomMember> m_Members = [];

    internal JoinedRoom(RoomNotice.Entered entered, RoomMember local)
    {
        Name = entered.Name;
        Settings = ConfirmedSettings = entered.Settings;
        Properties = ConfirmedProperties = entered.Properties;

        local.Actor = entered.Actor;
        m_Members.Add(local);
        foreach (var member in entered.Members.Where(member => member.Actor != entered.Actor))
            Seat(member);
        SetMaster(entered.Master);
    }

    public string Name { get; }

    public RoomSettings Settings { get; internal set; }

    public RoomProperties Properties { get; internal set; }

    // A change shows at once, before the server has taken it. These are what the server last told, to go back to when it refuses one.
    internal RoomSettings ConfirmedSettings { get; private set; }

    internal RoomProperties ConfirmedProperties { get; private set; }

    /// <summary>Everyone who holds a seat, in the order in which they first entered.</summary>
    public IReadOnlyList<RoomMember> Members => m_Members;

    public RoomMember? Find(int actor) => m_Members.Find(member => member.Actor == actor);

    internal RoomMember Seat(MemberInfo info)
    {
        Remove(info.Actor);
        var member = new RoomMember(info.Actor, info.UserId, info.Nickname, isLocal: false) { IsInactive = info.IsInactive };
        m_Members.Add(member);
        m_Members.Sort((a, b) => a.Actor.CompareTo(b.Actor));
        return member;
    }

    internal void Confirm(RoomSettings settings) => Settings = ConfirmedSettings = settings;

    internal void Confirm(RoomProperties properties) => Properties = ConfirmedProperties = properties;

    /// <summary>Forgets the changes that are still on their way, since the server answers in order and has refused one.</summary>
    internal void Restore() => (Settings, Properties) = (ConfirmedSettings, ConfirmedProperties);

    internal void Remove(int actor) => m_Members.RemoveAll(member => member.Actor == actor && !member.IsLocal);

    /// <summary>Answers with the new master, or with null when the role stays where it was.</summary>
    internal RoomMember? SetMaster(int actor)
    {
        var promoted = Find(actor) is { IsMaster: false } member ? member : null;
        foreach (var each in m_Members)
            each.IsMaster = each.Actor == actor;
        return promoted;
    }
}
