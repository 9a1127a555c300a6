/*
 * Drives several simulated devices against one test server to check matchmaking, room codes,
 * messages, the master role, dropped players and reconnecting. Each test makes its devices with
 * Player, issues requests on them, and moves time on with the server's Step, Run, Skip or
 * RunUntil, since answers arrive only in later frames. It then reads the devices' Reports and
 * Results or asks their controllers about the room. In the results seen here, 0 comes before a
 * searcher's own room is made, 1 means that it is in a room, and 2 that the request failed.
 */
using Norvane.Network;
using Norvane.Protocol;
using Orl.Network;

namespace Norvane.Tests.Online;

/// <summary>Sessions finding and keeping rooms on the real server.</summary>
public sealed class RoomTests : IDisposable
{
    private readonly TestServer m_Server = new();
    private readonly Stack<OnlinePlayer> m_Players = new();

    public void Dispose()
    {
        // Players go before the server they are connected to, the newest first.
        while (m_Players.TryPop(out var player))
            player.Dispose();
        m_Server.Dispose();
        // Checked after every test, so a warning on the server fails a test whose own assertions
        // passed.
        Assert.Empty(m_Server.Warnings);
    }

    [Fact]
    public void MatchmakingPairsOnlyTheSameModeAndVersion()
    {
        OnlinePlayer first = Player(), otherMode = Player(), otherVersion = Player("9"), second = Player(), third = Player();
        second.Session.SetLocalPlayerDisplayName("Bo");
        foreach ((var player, var mode) in new[] { (first, 1), (otherMode, 0), (otherVersion, 1), (second, 1), (third, 1) })
        {
            player.Matchmake(mode);
            // Nothing may be reported from inside the request itself; the callback has to wait for
            // a later frame.
            Assert.Empty(player.Results);
            m_Server.Step(3);
        }

        Assert.Equal(["created", "joined", "Bo entered, 2"], first.Reports);
        // The first finds no room and makes one, hence 0 and then 1, while the second joins it at
        // once and gets only 1. The third finds that room taken by the pair and makes its own.
        Assert.Equal([0, 1], first.Results);
        Assert.Equal([1], second.Results);
        Assert.Equal([0, 1], third.Results);
        Assert.Equal([first.Id, second.Id], second.Controller.GetRoomPlayers().Select(player => player.UserId));
        Assert.Equal(1, second.Controller.GetRoomProperties()!["gamemode"]);
        // A session inside a room does not count as ready; ready means free to enter one.
        Assert.True(first.Session.IsMaster() && !second.Session.IsMaster() && !first.Session.IsConnectedAndReady());
        // One room holds the pair, and the other mode, the other version and the third player each
        // have their own.
        Assert.Equal(4, m_Server.Rooms.RoomCount);
        Assert.InRange(first.Controller.GetSyncedTime() - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -30, 30);
    }

    [Fact]
    public void ATooLongNameIsCutBetweenCharactersAndNotInsideOne()
    {
        OnlinePlayer first = Player(), second = Player();
        // The character at the limit is written in two halves, which a cut at the limit would part.
        var name = new string('a', RoomProtocol.MaxNameLength - 1) + "\U0001F6A2";
        second.Session.SetLocalPlayerDisplayName(name);
        first.Matchmake(1);
        m_Server.Step(3);
        second.Matchmake(1);
        m_Server.Step(3);

        // The name is one char longer than the limit, and its last character takes two chars. Both
        // go, which leaves MaxNameLength - 1 letters instead of a name ending in half a character.
        Assert.Equal(["created", "joined", $"{name[..^2]} entered, 2"], first.Reports);
    }

    [Fact]
    public void AFriendRoomIsFoundByItsCodeAndNeverAtRandom()
    {
        OnlinePlayer host = Player(), stranger = Player(), friend = Player(), late = Player();
        host.Do(session => session.CreateRoom("4711", null, 2));
        Assert.False(host.Session.IsConnectedAndReady()); // on its way into the room
        m_Server.Step();
        stranger.Matchmake(-1);
        m_Server.Step(3);
        // The 0 shows that the search found nothing, although the friend's room was open with a
        // free seat.
        Assert.Equal([0, 1], stranger.Results);

        host.Do(session => session.MakeRoomPublic(wasVisible: false));
        // The friend takes the second and last seat, so the same code then answers that the room
        // is full, and a code nobody has used that there is no such room.
        foreach ((var player, var code) in new[] { (friend, "4711"), (late, "4711"), (late, "1111") })
        {
            m_Server.Step();
            player.Join(code);
            m_Server.Step();
        }

        Assert.Equal([1], friend.Results);
        Assert.Equal(["join failed GameFull", "join failed GameDoesNotExist"], late.Reports);

        late.Host.AllowError("GameIdAlreadyExists");
        late.Do(session => session.CreateRoom("4711", late.Results.Add, 2));
        m_Server.Step();
        // Two failed joins and one failed creation each give a single 2, so a caller hears of
        // every failure once.
        Assert.Equal([2, 2, 2], late.Results);
    }

    [Fact]
    public void ARefusedOrInterruptedRequestFailsInALaterFrame()
    {
        var player = Player();
        player.Host.AllowError("was already in room");
        player.Matchmake(0);
        m_Server.Step(3);
        player.Join("1234");
        // The player is still in its matchmade room, so the join is bound to fail, but the failure
        // must not be reported within the call.
        Assert.Equal([0, 1], player.Results);
        m_Server.Step(3);
        Assert.Equal([0, 1, 2], player.Results);

        player.Do(session => session.LeaveRoom());
        m_Server.Step();
        m_Server.Stop();
        // No step runs between the stop and this request, so it is made before the player has had
        // a frame in which to notice the outage.
        player.Matchmake(0);
        m_Server.Step(3);
        Assert.Equal([0, 1, 2, 2], player.Results);
    }

    [Fact]
    public void AHostWhoLeavesAloneShutsTheRoomToItsCode()
    {
        OnlinePlayer host = Player(), friend = Player();
        host.Do(session => session.CreateRoom("4711", null, 2));
        m_Server.Step(2);
        host.Do(session => session.LeaveRoom());
        m_Server.Step();
        friend.Join("4711");
        m_Server.Step();

        // The answer is that the room is closed, not that it does not exist: the room outlasts its
        // only member but lets nobody in.
        Assert.Equal(["join failed GameClosed"], friend.Reports);
    }

    /// <summary>
    /// The cancel comes before any step, after one and after two, to meet the search at different
    /// stages of finding or making a room.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ACancelledSearchLeavesNoRoomToBeMatchedInto(int framesBeforeCancel)
    {
        OnlinePlayer quitter = Player(), next = Player();
        quitter.Matchmake(0);
        m_Server.Step(framesBeforeCancel);
        quitter.Do(session => session.CancelMatchmaking());
        m_Server.Step(3);
        next.Matchmake(0);
        m_Server.Step(3);

        Assert.True(quitter.Session.IsConnectedAndReady());
        // A room left behind by the quitter would be found at once and give only 1.
        Assert.Equal([0, 1], next.Results);
    }

    [Fact]
    public void ADroppedPlayerKeepsTheSeatForItsTimeAndStrangersStayOut()
    {
        OnlinePlayer a = Player(), b = Player(), stranger = Player();
        OnlinePlayer.Gather(m_Server, a, b);
        var id = a.Id;
        a.Send(new FleetDeployStartGameMessage());

        m_Server.Cut(a.Host);
        m_Server.Step();
        Assert.True(a.Session is { WasConnected: true, WasReconnecting: true });
        // The two skips, 29 and 31 seconds, lie on either side of the time for which a dropped
        // player's seat is kept.
        m_Server.Skip(TimeSpan.FromSeconds(29));
        m_Server.RunUntil(a.Session.IsConnectedAndReady);
        Assert.Equal(["left", "disconnected", "connected"], a.Reports.Select(report => report.Split(' ')[0]));

        a.Controller.RejoinRoom("1234");
        m_Server.Step();
        // Coming back restores the same user id and the same actor number, so the others see the
        // same member and not a new one.
        Assert.Equal((id, 1), (a.Id, a.Session.GetLocalPlayer().ActorNumber));

        m_Server.Cut(a.Host);
        m_Server.Skip(TimeSpan.FromSeconds(31));
        m_Server.RunUntil(a.Session.IsConnectedAndReady);
        a.Controller.RejoinRoom("1234");
        stranger.Join("1234");
        m_Server.Step();

        // The role passes to B at the first drop and stays there when A returns, so the second
        // drop brings no further change of master. The end of the seat's time adds no report of
        // its own.
        Assert.Equal(["A dropped", "B is master", "A entered, 2", "A dropped"], b.Reports);
        Assert.Single(b.Controller.GetRoomPlayers());
        Assert.Equal("join failed JoinFailedWithRejoinerNotFound", a.Reports[^1]);
        Assert.Equal(["join failed GameClosed"], stranger.Reports);
    }

    [Fact]
    public void MessagesArriveInOrderAtTheOthersAndDoNotOutliveTheRoom()
    {
        OnlinePlayer a = Player(), b = Player(), c = Player();
        OnlinePlayer.Gather(m_Server, a, b, c);
        for (var i = 0; i < 300; i++)
            a.Send(new SetFirstPlayerMessage(i));
        a.Do(session => session.SendMessage(new FleetDeployStartGameMessage(), replicate: false));
        a.Controller.SendMessage(new NetworkMessage(201, new byte[1]));
        // This one is addressed to C alone, and the next to B alone, so B must see code 200 but
        // not 99.
        a.Controller.SendMessage(new NetworkMessage(99, new byte[1]), [c.Session.GetLocalPlayer().ActorNumber]);
        a.Controller.SendMessage(new NetworkMessage(200, new byte[1]), [b.Session.GetLocalPlayer().ActorNumber]);
        m_Server.Step();

        for (var i = 0; i < 300; i++)
            Assert.Equal(i, b.Session.DeserializeMessage<SetFirstPlayerMessage>(b.Session.DequeueNetworkMessage()!)!.FirstPlayerIdx);
        // Right after the 300 numbered messages comes code 200: the message sent without
        // replication and code 201 have not reached B.
        var last = b.Session.DequeueNetworkMessage()!;
        Assert.Equal((200, a.Id), (last.Code, last.Sender!.UserId));
        Assert.Null(b.Session.DequeueNetworkMessage());
        // The sender does not get its own messages back.
        Assert.Null(a.Session.DequeueNetworkMessage());

        a.Send(new SetFirstPlayerMessage(0));
        m_Server.Settle();
        c.Do(session => session.LeaveRoom());
        c.Matchmake(0);
        m_Server.Step(3);
        // C read none of its messages while it was in the room, so an empty queue here means that
        // leaving threw them away.
        Assert.Null(c.Session.DequeueNetworkMessage());
        Assert.Equal(["left", "created", "joined"], c.Reports);
        Assert.Equal(["C left"], b.Reports);
        Assert.Equal([a.Id, b.Id], b.Controller.GetRoomPlayers().Select(player => player.UserId));
    }

    [Fact]
    public void AFloodingMemberCrowdsOutNoOtherMembersMessages()
    {
        OnlinePlayer screen = Player(), flooder = Player(), phone = Player();
        OnlinePlayer.Gather(m_Server, screen, flooder, phone);
        screen.Host.AllowError("Too many messages");
        for (var i = 0; i < 1500; i++)
            flooder.Send(new SetFirstPlayerMessage(i));
        m_Server.Settle();
        // The phone sends only after the flood has settled, when the screen's share for the
        // flooder is already overrun.
        for (var i = 0; i < 3; i++)
            phone.Send(new SetFirstPlayerMessage(-i));
        m_Server.Step();

        List<NetworkMessage> waiting = [];
        while (screen.Session.DequeueNetworkMessage() is { } message)
            waiting.Add(message);
        // Of the flooder's 1500 messages 1024 are kept and 476 dropped. The limit counts for each
        // sender, so the phone's three all arrive.
        Assert.Equal(1024, waiting.Count(message => message.Sender!.UserId == flooder.Id));
        Assert.Equal(3, waiting.Count(message => message.Sender!.UserId == phone.Id));
    }

    [Fact]
    public void TheMasterRoleAndPropertiesReachEveryMember()
    {
        OnlinePlayer a = Player(), b = Player();
        OnlinePlayer.Gather(m_Server, a, b);
        // Only the master can hand the role on; a member who tries to take it gets false.
        Assert.False(b.Controller.SetMasterClient(b.Session.GetLocalPlayer()));

        a.Do(session => session.MakeRoomClosed());
        a.Do(session => session.RequestMasterClientSwap());
        a.Controller.SetRoomProperty("arena", "arctic");
        a.Controller.SetRoomProperty("speed", 1.5);
        // Setting a property to null removes it, so the dictionary expected below has no such key.
        a.Controller.SetRoomProperty("gamemode", null);
        // This follows the request to hand over the role, and the room is still closed and hidden
        // afterwards.
        a.Do(session => session.MakeRoomPublic(wasVisible: true));
        m_Server.Step();

        Assert.True(b.Session.IsMaster() && !a.Session.IsMaster());
        Assert.Equal(new Dictionary<object, object> { ["arena"] = "arctic", ["speed"] = 1.5 }, b.Controller.GetRoomProperties());
        Assert.True(b.Controller.GetRoomOptions() is { IsOpen: false, IsVisible: false, PlayerTtl: 300_000, EmptyRoomTtl: 60_000 });
    }

    [Fact]
    public void ARefusedChangeLeavesTheRoomAsTheServerHasIt()
    {
        OnlinePlayer a = Player(), b = Player();
        OnlinePlayer.Gather(m_Server, a, b);
        foreach (var key in Enumerable.Range(0, 16))
            a.Controller.SetRoomProperty($"key{key}", key);
        m_Server.Step();

        // Only the master may close the room, and a room holds sixteen properties at most.
        b.Do(session => session.MakeRoomClosed());
        b.Controller.SetRoomProperty("arena", "arctic");
        m_Server.Step();

        Assert.True(a.Controller.GetRoomOptions() is { IsOpen: true });
        // Both members must describe the same room, so a refused change may not linger in B's own
        // copy.
        Assert.Equal(Describe(a), Describe(b));
        Assert.Equal(16, b.Controller.GetRoomProperties()!.Count);

        // Properties are sorted by key as text, so the order in which each device holds them does
        // not matter.
        static string Describe(OnlinePlayer player) =>
            $"{(player.Controller.GetRoomOptions() is { } room ? (room.IsOpen, room.IsVisible, room.MaxPlayers, room.PlayerTtl) : null)} "
            + string.Join(' ', player.Controller.GetRoomProperties()!.OrderBy(pair => $"{pair.Key}").Select(pair => $"{pair.Key}={pair.Value}"));
    }

    [Fact]
    public void AnOutageIsRetriedUntilTheServerIsBackAndLoggedOnce()
    {
        var player = Player();
        m_Server.Stop();
        m_Server.Run(3.5f);
        // Four attempts fail within 3.5 seconds, each with its own report, while the log gets one
        // line for the failure and one for the retrying.
        Assert.Equal(4, player.Reports.Count(report => report == "disconnected ExceptionOnConnect"));
        Assert.Single(player.Host.Log, entry => entry.Message.Contains("_OnDisconnected: ExceptionOnConnect"));
        Assert.Single(player.Host.Log, entry => entry.Message.Contains("Attempting to reconnect"));
        Assert.False(player.Session.WasConnected);

        m_Server.Start();
        m_Server.RunUntil(() => player.Session is { WasConnected: true, WasReconnecting: false }, seconds: 2);
    }

    [Fact]
    public void ADeliberateDisconnectStaysAndAnUnknownRegionIsRefused()
    {
        var player = Player();
        Assert.Equal("local", player.Session.MultiplayerServer);
        player.Controller.Disconnect();
        // Three seconds would be enough for several attempts, as the outage test shows, so a
        // single report means that none was made.
        m_Server.Run(3);
        Assert.Equal(["disconnected DisconnectByClientLogic"], player.Reports);

        player.Controller.SetRegion("atlantis");
        player.Controller.Connect();
        // The unknown region is refused through a disconnect report after Connect, not by
        // SetRegion.
        m_Server.RunUntil(() => player.Reports.Contains("disconnected InvalidRegion"), seconds: 1);
    }

    [Fact]
    public void AnAttemptRefusedWithoutAReportIsMadeAgain()
    {
        var player = Player();
        player.Controller.Disconnect();
        m_Server.Step();

        // The scheduled attempt finds this connection half made, and that one then ends in a report that schedules nothing.
        player.Controller.Connect();
        // Tells the session directly of a lost connection, which makes it schedule an attempt, as
        // a deliberate disconnect does not.
        player.Session._OnDisconnected(IMultiplayerController.EDisconnectCause.ServerTimeout, "");
        player.Host.Step();
        Orl.Network.Rooms.RoomClient.Current.Disconnect();

        m_Server.RunUntil(player.Session.IsConnectedAndReady, seconds: 2);
    }

    private OnlinePlayer Player(string version = "8")
    {
        // Keeping each player on the stack is what gets it disposed after the test.
        m_Players.Push(new OnlinePlayer(m_Server, version));
        return m_Players.Peek();
    }
}
