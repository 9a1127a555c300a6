using System.Net;

namespace Norvane.Server;

/// <summary>Every room, found by name, by the client that opened it, or by waiting for players.</summary>
internal sealed class RoomDirectory(ServerLimits limits)
{
    private readonly Dictionary<(Realm, string), Room> m_ByName = [];
    private readonly Dictionary<IPAddress, HashSet<Room>> m_ByFounder = [];
    private readonly LinkedList<Room> m_Waiting = [];
    private readonly Dictionary<Room, LinkedListNode<Room>> m_WaitingPlaces = [];

    public int Count => m_ByName.Count;

    public Room? Find(Realm realm, string name) => m_ByName.GetValueOrDefault((realm, name));

    public Room? FindMatch(Peer peer, IReadOnlyDictionary<string, PropertyValue> expected) =>
        m_Waiting.FirstOrDefault(room => room.Matches(peer, expected));

    /// <summary>False when the server, or the room's founder, already has as many rooms as it may.</summary>
    public bool TryAdd(Room room)
    {
        if (Count >= limits.Rooms || !MakeSpaceFor(room.Founder))
            return false;

        if (!m_ByFounder.TryGetValue(room.Founder, out var founded))
            m_ByFounder[room.Founder] = founded = [];
        founded.Add(room);
        m_ByName.Add((room.Realm, room.Name), room);
        return true;
    }

    /// <summary>Files a room anew after its seats or settings changed.</summary>
    public void Refile(Room room, double now)
    {
        if (!room.IsMatchable)
            StopWaiting(room);
        else if (!m_WaitingPlaces.ContainsKey(room))
            m_WaitingPlaces[room] = m_Waiting.AddLast(room);

        if (room.HasExpired(now))
            Remove(room);
    }

    public void Expire(double now)
    {
        foreach (var room in m_ByName.Values)
        {
            if (room.ExpireSeats(now) || room.IsEmpty)
                Refile(room, now);
        }
    }

    // Cancelled searches leave empty rooms behind, and those must not lock their founder out.
    private bool MakeSpaceFor(IPAddress founder)
    {
        if (!m_ByFounder.TryGetValue(founder, out var founded) || founded.Count < limits.RoomsPerClient)
            return true;
        if (founded.Where(room => room.IsEmpty).MinBy(room => room.EmptiedAt) is not { } abandoned)
            return false;

        Remove(abandoned);
        return true;
    }

    private void StopWaiting(Room room)
    {
        if (m_WaitingPlaces.Remove(room, out var place))
            m_Waiting.Remove(place);
    }

    private void Remove(Room room)
    {
        m_ByName.Remove((room.Realm, room.Name));
        var founded = m_ByFounder[room.Founder];
        founded.Remove(room);
        if (founded.Count == 0)
            m_ByFounder.Remove(room.Founder);
    }
}
