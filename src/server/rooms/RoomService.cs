/*
 * Tracks each connection from Connect to Disconnect as a Peer, which must greet before it may do
 * anything but ping. Handle charges the request to the peer's allowance, relays events under the
 * room's own lock where it can, and passes the rest to HandleLocked under the service's lock.
 * Ending a connection goes through Drop, which undoes the counts and vacates the seat. Expire has
 * to be called regularly, since it closes dismissed connections and clears out old seats and
 * rooms.
 */
using System.Net;

namespace Norvane.Server;

/// <summary>Greets connections, seats them in rooms and relays their events. It knows no transport and no game rule.</summary>
/// <remarks>
/// One lock guards the directory of players and rooms: finding, entering and leaving a room is a few look-ups. An event only waits
/// for its own room's lock, so that busy rooms do not hold up each other.
/// </remarks>
public sealed class RoomService(ServerSettings settings, TimeProvider time)
{
    private const double GreetingSeconds = 10;

    // Long enough for the client to read why it was dismissed.
    private const double FarewellSeconds = 1;

    private readonly Lock m_Lock = new();
    private readonly ServerLimits m_Limits = settings.Limits;
    /// <summary>
    /// "eu, us" gives two regions. Split yields at least one element, so the first can serve as the
    /// default.
    /// </summary>
    private readonly string[] m_Regions = settings.Regions.Split(',', StringSplitOptions.TrimEntries);
    private readonly RoomDirectory m_Rooms = new(settings.Limits);
    private readonly ClientAllowances m_Attempts = new(settings.Limits.RoomAttempts, time);
    private readonly Dictionary<string, Peer> m_Players = [];
    private readonly Dictionary<IPAddress, int> m_ConnectionsByClient = [];
    /// <summary>
    /// Holds peers that have yet to greet or were dismissed. A greeted player has no entry and so
    /// no time limit.
    /// </summary>
    private readonly Dictionary<Peer, double> m_Deadlines = [];
    private readonly long m_Start = time.GetTimestamp();
    private int m_Connections;

    public int RoomCount
    {
        get
        {
            lock (m_Lock)
                return m_Rooms.Count;
        }
    }

    /// <summary>
    /// Seconds since the service was created, from a timestamp that clock changes do not move.
    /// Rooms store their times on this same scale.
    /// </summary>
    private double Now => time.GetElapsedTime(m_Start).TotalSeconds;

    /// <summary>
    /// True from the greeting until the peer is dropped, which for a dismissed player comes before
    /// the connection closes.
    /// </summary>
    public bool IsOnline(string userId)
    {
        lock (m_Lock)
            return m_Players.ContainsKey(userId);
    }

    public Peer Connect(IPeerChannel channel, IPAddress? address)
    {
        var peer = new Peer(channel, ClientAllowances.ClientOf(address), m_Limits.RoomRequests);
        lock (m_Lock)
        {
            m_Deadlines[peer] = Now + GreetingSeconds;
            // The newcomer is counted before the limits are tested, because Drop takes it off
            // again. With a limit of 4 per client, the fifth makes 5, is dismissed, and the count
            // returns to 4.
            var ofClient = m_ConnectionsByClient[peer.Client] = m_ConnectionsByClient.GetValueOrDefault(peer.Client) + 1;
            if (++m_Connections > m_Limits.Connections || ofClient > m_Limits.ConnectionsPerClient)
                Dismiss(peer, EDismissal.TooManyPlayers);
        }

        return peer;
    }

    public void Disconnect(Peer peer)
    {
        lock (m_Lock)
        {
            Drop(peer);
            m_Deadlines.Remove(peer);
        }
    }

    /// <summary>Closes a player's connection without a word, as a failing network would.</summary>
    public void Cut(string userId)
    {
        lock (m_Lock)
        {
            if (!m_Players.TryGetValue(userId, out var peer))
                return;

            Drop(peer);
            peer.Channel.Close();
        }
    }

    /// <remarks>A connection's requests come one after another, so only what other connections touch needs a lock.</remarks>
    public void Handle(Peer peer, RoomRequest request)
    {
        // Read without the lock to turn dropped peers away early; HandleLocked looks again once it
        // holds the lock.
        if (peer.IsDropped)
            return;

        // Charged before anything else, so that pings and malformed requests use up the allowance
        // too.
        if (!peer.Requests.TrySpend(Now, RequestRules.Cost(request)))
        {
            lock (m_Lock)
                Dismiss(peer, EDismissal.Flooding);
            return;
        }

        if (request is RoomRequest.Ping)
        {
            peer.Channel.Post(new RoomNotice.Pong());
            return;
        }

        // An event waits for its own room alone.
        if (request is RoomRequest.Raise raise && peer.Seat is { } seat && RequestRules.IsWellFormed(raise)
            && seat.Room.TryRelay(seat, peer, raise))
            return;

        // A raise also ends up here when it is malformed, has no seat or lost it during the relay,
        // and gets its answer there.
        lock (m_Lock)
            HandleLocked(peer, request);
    }

    /// <summary>Ends whatever has run out of time: kept seats, empty rooms, and connections that never greeted or were dismissed.</summary>
    public void Expire()
    {
        lock (m_Lock)
        {
            var now = Now;
            m_Rooms.Expire(now);
            foreach ((var peer, var deadline) in m_Deadlines)
            {
                if (now < deadline)
                    continue;

                // Removing entries while enumerating a Dictionary is allowed, but adding is not,
                // so this loop must not call Dismiss, which sets a deadline.
                m_Deadlines.Remove(peer);
                Drop(peer);
                peer.Channel.Close();
            }
        }
    }

    /// <summary>
    /// The caller holds m_Lock. The order of the tests matters: a first Hello goes to Greet, which
    /// checks its form itself; a second one, or any other request before the greeting, dismisses
    /// the peer. Rename comes before the test for a seat because it is allowed outside a room.
    /// </summary>
    private void HandleLocked(Peer peer, RoomRequest request)
    {
        var operation = RequestRules.OperationOf(request);
        if (peer.IsDropped)
            return;

        if (request is RoomRequest.Hello hello && peer.Realm is null)
            Greet(peer, hello);
        else if (request is RoomRequest.Hello || peer.Realm is not { } realm)
            Dismiss(peer, EDismissal.OutOfTurn);
        else if (!RequestRules.IsWellFormed(request))
            peer.Refuse(operation, ERoomError.InvalidRequest, "The request is malformed or too large.");
        else if (request is RoomRequest.Rename rename)
            Rename(peer, rename.Nickname);
        else if (operation != ERoomOperation.Other)
            Enter(peer, realm, request, operation);
        else if (peer.Seat is { } seat)
            HandleInRoom(peer, seat, request);
        else
            peer.Refuse(operation, ERoomError.NotAllowedNow, "You are not in a room.");
    }

    /// <summary>
    /// Every check comes before the earlier connection is dismissed, so a failed greeting leaves
    /// that one untouched.
    /// </summary>
    private void Greet(Peer peer, RoomRequest.Hello hello)
    {
        var region = hello.Region ?? m_Regions[0];
        if (!RequestRules.IsWellFormed(hello))
        {
            Dismiss(peer, EDismissal.BadCredentials);
            return;
        }

        if (!m_Regions.Contains(region))
        {
            Dismiss(peer, EDismissal.UnknownRegion);
            return;
        }

        // A player whose line broke can be back before its silence is noticed.
        var userId = Secrets.UserId(hello.Secret);
        // Dismissing also takes the earlier peer out of m_Players, without which the Add below
        // would throw. Its seat, if the room keeps seats, then waits for a Rejoin.
        if (m_Players.TryGetValue(userId, out var earlier))
            Dismiss(earlier, EDismissal.Replaced);

        // A realm that is not null is what marks the peer as greeted.
        peer.Realm = new Realm(hello.GameVersion, region);
        peer.UserId = userId;
        peer.Nickname = hello.Nickname;
        m_Players.Add(userId, peer);
        m_Deadlines.Remove(peer);
        peer.Channel.Post(new RoomNotice.Welcome(region, time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0));
    }

    /// <summary>
    /// The peer's own nickname is what a room copies when the peer is seated later; a seat already
    /// held is renamed separately.
    /// </summary>
    private static void Rename(Peer peer, string nickname)
    {
        peer.Nickname = nickname;
        peer.Seat?.Room.Rename(peer.Seat, nickname);
    }

    /// <summary>
    /// Arms are tried from top to bottom: being in a room already costs no attempt, while
    /// everything after that spends one, even if it fails.
    /// </summary>
    private void Enter(Peer peer, Realm realm, RoomRequest request, ERoomOperation operation)
    {
        (ERoomError Error, string Message)? refusal = request switch
        {
            _ when peer.Seat is not null => (ERoomError.AlreadyInRoom, "You are already in a room."),
            _ when !m_Attempts.TrySpend(peer.Client) => (ERoomError.TooManyAttempts, "Too many attempts. Wait a moment."),
            RoomRequest.Create create => Create(peer, realm, create),
            RoomRequest.Join join => Join(peer, m_Rooms.Find(realm, join.Name)),
            RoomRequest.Rejoin rejoin => Rejoin(peer, m_Rooms.Find(realm, rejoin.Name)),
            RoomRequest.JoinRandom random when m_Rooms.FindMatch(peer, random.Expected) is { } match => Join(peer, match),
            _ => (ERoomError.NoMatch, "No match found."),
        };

        // The pattern does not match null, which stands for success. The peer then has a seat, and
        // the room is refiled because its free places changed.
        if (refusal is var (error, message))
            peer.Refuse(operation, error, message);
        else
            m_Rooms.Refile(peer.Seat!.Room, Now);
    }

    private (ERoomError, string)? Create(Peer peer, Realm realm, RoomRequest.Create create)
    {
        // Names are unique within a realm only. A made-up name leaves IsNamed false, which lets
        // JoinRandom find the room.
        var name = create.Name ?? Guid.NewGuid().ToString("N");
        if (m_Rooms.Find(realm, name) is not null)
            return (ERoomError.NameTaken, "A room of that name exists.");

        var room = new Room(realm, name, peer.Client, RequestRules.Cap(create.Settings, m_Limits), create.Properties)
        {
            IsNamed = create.Name is not null,
        };
        // Filed before anyone is seated, so a refusal leaves the peer without a seat. TryAdd may
        // remove the founder's longest-empty room to make space.
        if (!m_Rooms.TryAdd(room))
            return (ERoomError.TooManyRooms, "There are too many rooms.");

        // The first to be admitted gets actor 1 and becomes master.
        room.Admit(peer, created: true);
        return null;
    }

    private static (ERoomError, string)? Join(Peer peer, Room? room)
    {
        if (room is null)
            return (ERoomError.NoSuchRoom, "There is no such room.");
        // Tested before closed and full, so that a player with a kept seat is pointed to Rejoin
        // whatever state the room is in.
        if (room.SeatOf(peer.UserId) is not null)
            return (ERoomError.SeatIsKept, "Your seat in that room is kept for a rejoin.");
        if (room.Refusal is ERoomError.RoomClosed)
            return (ERoomError.RoomClosed, "The room is closed.");
        if (room.Refusal is ERoomError.RoomFull)
            return (ERoomError.RoomFull, "The room is full.");

        room.Admit(peer);
        return null;
    }

    /// <summary>
    /// Does not ask for Refusal: a room that is full, closed or already playing still takes back
    /// the holder of a seat, under the same actor number.
    /// </summary>
    private static (ERoomError, string)? Rejoin(Peer peer, Room? room)
    {
        if (room is null)
            return (ERoomError.NoSuchRoom, "There is no such room.");
        if (room.SeatOf(peer.UserId) is not { } seat)
            return (ERoomError.NoSeatKept, "No seat is kept for you in that room.");

        room.Occupy(seat, peer);
        return null;
    }

    private void HandleInRoom(Peer peer, Seat seat, RoomRequest request)
    {
        var room = seat.Room;
        switch (request)
        {
            case RoomRequest.Raise raise:
                // Returns without refiling even if the event begins the match, since FindMatch
                // tests again whether a waiting room is matchable.
                room.TryRelay(seat, peer, raise);
                return;
            case RoomRequest.Leave:
                room.Vacate(seat, mayReturn: false, Now);
                break;
            case RoomRequest.Configure configure:
                if (room.Configure(seat, RequestRules.Cap(configure.Settings, m_Limits)) is var (error, message))
                    peer.Refuse(ERoomOperation.Other, error, message);
                break;
            case RoomRequest.SetProperty property:
                var changed = room.Properties.With(property.Key, property.Value);
                // IsWellFormed saw only the one key and value, so the total is checked here on the
                // changed set before it is stored.
                if (changed.Values.Count <= RoomProtocol.MaxProperties)
                    room.SetProperties(changed);
                else
                    peer.Refuse(ERoomOperation.Other, ERoomError.InvalidRequest, "The room has too many properties.");
                break;
            case RoomRequest.ListProperties list:
                room.SetProperties(room.Properties with { Listed = list.Keys });
                break;
            case RoomRequest.SetMaster master:
                if (!room.TryHandOver(seat, master.Actor))
                    peer.Refuse(ERoomOperation.Other, ERoomError.NotAllowedNow, "Only the master can hand over, to an active member.");
                break;
        }

        // Leaving, closing or hiding can end the room's wait for players. With an EmptyRoomTtl of
        // 0, the departure of the last active member removes the room right here.
        m_Rooms.Refile(room, Now);
    }

    /// <summary>
    /// Dropping first frees the seat and makes later requests ignored, while the channel stays open
    /// for the notice. Expire closes it once the new deadline has passed.
    /// </summary>
    private void Dismiss(Peer peer, EDismissal reason)
    {
        Drop(peer);
        peer.Channel.Post(new RoomNotice.Dismissed(reason));
        m_Deadlines[peer] = Now + FarewellSeconds;
    }

    private void Drop(Peer peer)
    {
        // Runs once per peer. Without this, the late Disconnect of a replaced connection would
        // lower the counts twice and remove its successor from m_Players.
        if (peer.IsDropped)
            return;

        peer.IsDropped = true;
        m_Connections--;
        if (--m_ConnectionsByClient[peer.Client] == 0)
            m_ConnectionsByClient.Remove(peer.Client);
        m_Players.Remove(peer.UserId);

        if (peer.Seat is { } seat)
        {
            // The seat is kept only if the room's PlayerTtl is above 0.
            seat.Room.Vacate(seat, mayReturn: true, Now);
            m_Rooms.Refile(seat.Room, Now);
        }
    }
}
