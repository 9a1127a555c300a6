/*
 * Sends room requests and turns the server's notices into changes of the joined room and events.
 * Entering is exclusive: a request moves the state from Matchmaking to Joining, and only the
 * answer to it, or the loss of the connection, moves it on. Requests about the current room go out
 * without waiting, and changes to settings and properties show locally until the server confirms
 * or refuses them. Handle passes notices on to Enter, Refuse or Follow, which update the room
 * before they raise anything. Leaving puts its events into m_Reports, so they come from a later
 * Pump and not from inside the call.
 */
using Norvane.Protocol;
using Orl.Debugging;

namespace Orl.Network.Rooms;

// This half enters rooms and follows what happens in them. Each request answers whether it went out.
public sealed partial class RoomClient
{
    /// <summary>Raised before <see cref="RoomJoined"/> for a room that this client opened.</summary>
    public event Action? RoomCreated;
    public event Action? RoomJoined;
    public event Action? RoomLeft;
    public event Action<short, string>? CreateFailed;
    public event Action<short, string>? JoinFailed;
    public event Action<short, string>? JoinRandomFailed;
    public event Action<RoomMember>? MemberEntered;
    public event Action<RoomMember>? MemberLeft;
    public event Action<RoomMember>? MemberRenamed;
    public event Action<RoomMember>? MasterSwitched;
    public event Action<RoomProperties>? PropertiesChanged;
    public event Action<RoomEvent>? EventReceived;

    public JoinedRoom? Room { get; private set; }

    public bool CreateRoom(string? name, RoomSettings settings, RoomProperties properties) =>
        AskForRoom(new RoomRequest.Create(name, settings, properties));

    public bool JoinRoom(string name) => AskForRoom(new RoomRequest.Join(name));

    public bool RejoinRoom(string name) => AskForRoom(new RoomRequest.Rejoin(name));

    public bool JoinRandomRoom(Dictionary<object, object> expected) =>
        AskForRoom(new RoomRequest.JoinRandom(expected.ToDictionary(pair => $"{pair.Key}", pair => PropertyValue.From(pair.Value))));

    /// <summary>Gives up the seat. The server takes requests in order, so the next room may be asked for at once.</summary>
    public bool LeaveRoom()
    {
        // The request goes out first, because TellRoom refuses once Exit has cleared the room.
        if (!TellRoom(new RoomRequest.Leave()))
            return false;

        State = EState.Matchmaking;
        Exit();
        // Queued behind RoomLeft, so listeners hear of the exit first. ReportMatchmaking looks at
        // the state again when it runs: if a RoomLeft listener has already asked for another room,
        // the state is Joining and nothing is raised.
        m_Reports.Enqueue(ReportMatchmaking);
        return true;
    }

    public bool Configure(RoomSettings settings)
    {
        // PublishUserId cannot change after creation, so the local picture keeps the old value
        // whatever the caller passes. Outside a room the assignment is skipped and TellRoom
        // answers false.
        Room?.Settings = settings with { PublishUserId = Room.Settings.PublishUserId };
        return TellRoom(new RoomRequest.Configure(settings));
    }

    /// <summary>Sets a property of the room, or removes it with null.</summary>
    public bool SetProperty(string key, object? value)
    {
        // Converted once, so that the local picture and the request hold the same value; null
        // stays null and means removal.
        PropertyValue? converted = value is null ? null : PropertyValue.From(value);
        Room?.Properties = Room.Properties.With(key, converted);
        return TellRoom(new RoomRequest.SetProperty(key, converted));
    }

    public bool ListProperties(string[] keys)
    {
        // The keys replace the whole list, so one that is missing here is no longer listed.
        Room?.Properties = Room.Properties with { Listed = keys };
        return TellRoom(new RoomRequest.ListProperties(keys));
    }

    /// <summary>
    /// Nothing changes locally yet: the role moves when MasterChanged arrives.
    /// </summary>
    public bool SetMaster(RoomMember member) =>
        LocalPlayer.IsMaster && !member.IsInactive && TellRoom(new RoomRequest.SetMaster(member.Actor));

    /// <summary>Sends bytes, reliably and in order, to the listed other members or to all of them.</summary>
    public bool Raise(byte code, object? content, int[]? targets = null)
    {
        // The payload and targets are copied because the link sends them later on another thread,
        // when the caller may have reused its arrays. Null targets stay null, which means all
        // other members.
        if (content is byte[] { Length: <= RoomProtocol.MaxPayloadBytes } payload)
            return TellRoom(new RoomRequest.Raise(code, [.. payload], targets?.ToArray()));

        // Null content and content of another type end here too, not only arrays that are too
        // long.
        M.LogError(Channel, $"Event {code} was not sent: its content must be at most {RoomProtocol.MaxPayloadBytes} bytes.");
        return false;
    }

    private bool AskForRoom(RoomRequest request)
    {
        // In Matchmaking a link exists, which the null-forgiving use of Link below relies on. A
        // second request is refused while one is pending, so an answer belongs to a single
        // request.
        if (State != EState.Matchmaking)
            return false;

        State = EState.Joining;
        Link!.Send(request);
        return true;
    }

    private bool TellRoom(RoomRequest request)
    {
        // A room implies a link, since Lose clears both before any listener runs.
        if (Room is null)
            return false;

        Link!.Send(request);
        return true;
    }

    private void Enter(RoomNotice.Entered entered)
    {
        // Room and state are set before the events, so listeners can already send to the room. A
        // RoomCreated listener may leave at once; Room is then null, no longer equals the local
        // copy, and RoomJoined is not raised.
        var room = Room = new JoinedRoom(entered, LocalPlayer);
        State = EState.InRoom;
        if (entered.Created)
            RoomCreated?.Invoke();
        if (Room == room)
            RoomJoined?.Invoke();
    }

    private void Exit()
    {
        // The caller sets the state. LocalPlayer outlives the room, so its actor number and role
        // must be reset here.
        Room = null;
        LocalPlayer.Actor = NetworkPlayer.NoActor;
        LocalPlayer.IsMaster = false;
        m_Reports.Enqueue(() => RoomLeft?.Invoke());
    }

    private void Refuse(RoomNotice.Refused refused)
    {
        // Only a refused room request during Joining ends the attempt. Anything else concerns a
        // change already shown locally: if a property was confirmed as 1 and set to 2, Restore
        // shows 1 again.
        if (refused.Operation == ERoomOperation.Other || State != EState.Joining)
        {
            M.LogWarning(Channel, $"The server refused a request: {refused.Error}, {refused.Message}");
            Room?.Restore();
            return;
        }

        // Set before the event, so that a listener can ask for another room straight away.
        State = EState.Matchmaking;
        var failed = refused.Operation switch
        {
            ERoomOperation.Create => CreateFailed,
            ERoomOperation.JoinRandom => JoinRandomFailed,
            _ => JoinFailed,
        };
        failed?.Invoke((short)refused.Error, refused.Message);
    }

    private void Follow(JoinedRoom room, RoomNotice notice)
    {
        switch (notice)
        {
            // An event from an actor without a seat matches no case and is dropped.
            case RoomNotice.Event raised when room.Find(raised.Sender) is { } sender:
                EventReceived?.Invoke(new RoomEvent(sender, raised.Code, raised.Payload));
                break;
            case RoomNotice.MemberEntered entered:
                // Seat replaces an entry with the same actor number, so a returning player gets a
                // new RoomMember object.
                var newcomer = room.Seat(entered.Member);
                MemberEntered?.Invoke(newcomer);
                break;
            case RoomNotice.MemberLeft left when room.Find(left.Actor) is { } leaver:
                // The role moves while the leaver is still listed, as SetMaster clears the flag
                // only on listed members. If master 1 leaves for good and 2 takes over, 1 loses
                // the role and the seat, then MemberLeft reports 1 and MasterSwitched reports 2.
                var heir = room.SetMaster(left.Master);
                leaver.IsInactive = left.KeepsSeat;
                if (!left.KeepsSeat)
                    room.Remove(left.Actor);
                MemberLeft?.Invoke(leaver);
                ReportMaster(room, heir);
                break;
            case RoomNotice.MasterChanged changed:
                ReportMaster(room, room.SetMaster(changed.Master));
                break;
            case RoomNotice.SeatExpired expired:
                // Frees the seat of a member who had dropped out, without an event.
                room.Remove(expired.Actor);
                break;
            case RoomNotice.MemberRenamed renamed when room.Find(renamed.Actor) is { } member:
                member.Nickname = renamed.Nickname;
                MemberRenamed?.Invoke(member);
                break;
            case RoomNotice.SettingsChanged changed:
                room.Confirm(changed.Settings);
                break;
            case RoomNotice.PropertiesChanged changed:
                room.Confirm(changed.Properties);
                PropertiesChanged?.Invoke(changed.Properties);
                break;
        }
    }

    private void ReportMaster(JoinedRoom room, RoomMember? promoted)
    {
        // Null means that the role did not move. The room is compared because a MemberLeft
        // listener may have left it meanwhile.
        if (promoted is not null && Room == room)
            MasterSwitched?.Invoke(promoted);
    }
}
