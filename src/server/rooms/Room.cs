using System.Net;

namespace Norvane.Server;

/// <summary>A few seats, and everything that is said between them.</summary>
internal sealed class Room(Realm realm, string name, IPAddress founder, RoomSettings settings, RoomProperties properties)
{
    private const int Nobody = 0;

    private readonly List<Seat> m_Seats = [];
    private int m_LastActor;

    public Realm Realm => realm;
    public string Name => name;

    /// <summary>The client whose quota the room counts against.</summary>
    public IPAddress Founder => founder;

    /// <summary>A client chose the name, so the room is for those who know it.</summary>
    public bool IsNamed { get; init; }

    public RoomSettings Settings { get; private set; } = settings;
    public RoomProperties Properties { get; private set; } = properties;
    public int Master { get; private set; } = Nobody;
    public double EmptiedAt { get; private set; }

    public bool IsEmpty => Master == Nobody;
    public bool IsFull => m_Seats.Count >= Settings.MaxPlayers;
    public bool IsMatchable => !IsNamed && Settings is { IsOpen: true, IsVisible: true } && !IsFull && !IsEmpty;

    public Seat? SeatOf(string userId) => m_Seats.Find(seat => seat.UserId == userId);

    public void Admit(Peer peer, bool created = false)
    {
        var seat = new Seat(this, ++m_LastActor, peer.UserId);
        m_Seats.Add(seat);
        Occupy(seat, peer, created);
    }

    public void Occupy(Seat seat, Peer peer, bool created = false)
    {
        seat.Peer = peer;
        seat.Nickname = peer.Nickname;
        peer.Seat = seat;
        if (IsEmpty)
            Master = seat.Actor;

        MemberInfo[] members = [.. m_Seats.Select(member => member.Describe())];
        peer.Channel.Post(new RoomNotice.Entered(name, seat.Actor, created, Master, members, Settings, Properties));
        Tell(new RoomNotice.MemberEntered(seat.Describe()), except: seat);
    }

    public void Vacate(Seat seat, bool mayReturn, double now)
    {
        seat.Peer!.Seat = null;
        seat.Peer = null;
        seat.DroppedAt = now;

        var keepsSeat = mayReturn && Settings.PlayerTtl > 0;
        if (!keepsSeat)
            m_Seats.Remove(seat);
        if (Master == seat.Actor)
            Master = m_Seats.Find(other => other.Peer is not null)?.Actor ?? Nobody;
        if (IsEmpty)
            EmptiedAt = now;

        Tell(new RoomNotice.MemberLeft(seat.Actor, keepsSeat, Master));
    }

    /// <summary>Frees the seats that were kept long enough; true when there were any.</summary>
    public bool ExpireSeats(double now)
    {
        var before = m_Seats.Count;
        for (var i = before - 1; i >= 0; i--)
        {
            var seat = m_Seats[i];
            if (seat.Peer is not null || now < seat.DroppedAt + Seconds(Settings.PlayerTtl))
                continue;

            m_Seats.RemoveAt(i);
            Tell(new RoomNotice.SeatExpired(seat.Actor));
        }

        return m_Seats.Count < before;
    }

    public bool HasExpired(double now) => IsEmpty && now >= EmptiedAt + Seconds(Settings.EmptyRoomTtl);

    public void Configure(RoomSettings changed)
    {
        Settings = changed with { PublishUserId = Settings.PublishUserId };
        Tell(new RoomNotice.SettingsChanged(Settings));
    }

    public void SetProperties(RoomProperties changed)
    {
        Properties = changed;
        Tell(new RoomNotice.PropertiesChanged(changed));
    }

    public void Rename(Seat seat, string nickname)
    {
        seat.Nickname = nickname;
        Tell(new RoomNotice.MemberRenamed(seat.Actor, nickname), except: seat);
    }

    public bool TryHandOver(Seat from, int actor)
    {
        if (from.Actor != Master || !m_Seats.Exists(seat => seat.Actor == actor && seat.Peer is not null))
            return false;

        Master = actor;
        Tell(new RoomNotice.MasterChanged(actor));
        return true;
    }

    public void Relay(Seat sender, RoomRequest.Raise raise) =>
        Tell(new RoomNotice.Event(sender.Actor, raise.Code, raise.Payload), except: sender, raise.Targets);

    private void Tell(RoomNotice notice, Seat? except = null, int[]? only = null)
    {
        foreach (var seat in m_Seats)
        {
            if (seat != except && (only is null || only.Contains(seat.Actor)))
                seat.Peer?.Channel.Post(notice);
        }
    }

    private static double Seconds(int milliseconds) => milliseconds / 1000.0;
}
