using System.Net;

namespace Norvane.Server;

/// <summary>A few seats, and everything that is said between them.</summary>
/// <remarks>
/// Each room has a lock of its own, so that the events of one room never wait for another's. Whoever also needs the service's lock
/// takes that one first.
/// </remarks>
internal sealed class Room(Realm realm, string name, IPAddress founder, RoomSettings settings, RoomProperties properties)
{
    private const int Nobody = 0;

    private readonly Lock m_Gate = new();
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

    /// <summary>A member has begun a match here, so only those who hold a seat may come back.</summary>
    public bool HasBegun { get; private set; }

    public bool IsEmpty => Master == Nobody;

    public bool IsFull
    {
        get
        {
            lock (m_Gate)
                return m_Seats.Count >= Settings.MaxPlayers;
        }
    }

    public bool IsMatchable
    {
        get
        {
            lock (m_Gate)
                return !IsNamed && !HasBegun && Settings is { IsOpen: true, IsVisible: true } && !IsFull && !IsEmpty;
        }
    }

    /// <summary>Whether the room takes a newcomer; otherwise the error that refuses one.</summary>
    public ERoomError? Refusal
    {
        get
        {
            lock (m_Gate)
                return !Settings.IsOpen || HasBegun ? ERoomError.RoomClosed : IsFull ? ERoomError.RoomFull : null;
        }
    }

    public Seat? SeatOf(string userId)
    {
        lock (m_Gate)
            return m_Seats.Find(seat => seat.UserId == userId);
    }

    public bool Matches(Peer peer, IReadOnlyDictionary<string, PropertyValue> expected)
    {
        lock (m_Gate)
            return IsMatchable && Realm == peer.Realm && Properties.Match(expected) && SeatOf(peer.UserId) is null;
    }

    public void Admit(Peer peer, bool created = false)
    {
        lock (m_Gate)
        {
            var seat = new Seat(this, ++m_LastActor, peer.UserId);
            m_Seats.Add(seat);
            Occupy(seat, peer, created);
        }
    }

    public void Occupy(Seat seat, Peer peer, bool created = false)
    {
        lock (m_Gate)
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
    }

    public void Vacate(Seat seat, bool mayReturn, double now)
    {
        lock (m_Gate)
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
    }

    /// <summary>Frees the seats that were kept long enough; true when there were any.</summary>
    public bool ExpireSeats(double now)
    {
        lock (m_Gate)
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
    }

    public bool HasExpired(double now)
    {
        lock (m_Gate)
            return IsEmpty && now >= EmptiedAt + Seconds(Settings.EmptyRoomTtl);
    }

    /// <summary>Changes the settings for the master; otherwise answers why not.</summary>
    public (ERoomError, string)? Configure(Seat by, RoomSettings changed)
    {
        lock (m_Gate)
        {
            if (by.Actor != Master)
                return (ERoomError.NotAllowedNow, "Only the master may change the room's settings.");
            if (HasBegun && changed.IsOpen)
                return (ERoomError.RoomClosed, "A room whose match has begun stays closed.");

            Settings = changed with { PublishUserId = Settings.PublishUserId };
            Tell(new RoomNotice.SettingsChanged(Settings));
            return null;
        }
    }

    public void SetProperties(RoomProperties changed)
    {
        lock (m_Gate)
        {
            Properties = changed;
            Tell(new RoomNotice.PropertiesChanged(changed));
        }
    }

    public void Rename(Seat seat, string nickname)
    {
        lock (m_Gate)
        {
            seat.Nickname = nickname;
            Tell(new RoomNotice.MemberRenamed(seat.Actor, nickname), except: seat);
        }
    }

    public bool TryHandOver(Seat from, int actor)
    {
        lock (m_Gate)
        {
            if (from.Actor != Master || !m_Seats.Exists(seat => seat.Actor == actor && seat.Peer is not null))
                return false;

            Master = actor;
            Tell(new RoomNotice.MasterChanged(actor));
            return true;
        }
    }

    /// <summary>Passes an event on, unless its sender has lost the seat in the meantime; true when it was passed on.</summary>
    public bool TryRelay(Seat sender, Peer peer, RoomRequest.Raise raise)
    {
        lock (m_Gate)
        {
            if (sender.Peer != peer)
                return false;

            Tell(new RoomNotice.Event(sender.Actor, raise.Code, raise.Payload), except: sender, raise.Targets);
            if (!HasBegun && RoomProtocol.BeginsMatch(raise.Code))
                Begin();
            return true;
        }
    }

    // Everybody hears of the closing, so that no member believes the room to be open and asks to close it again.
    private void Begin()
    {
        HasBegun = true;
        if (!Settings.IsOpen)
            return;

        Settings = Settings with { IsOpen = false };
        Tell(new RoomNotice.SettingsChanged(Settings));
    }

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
