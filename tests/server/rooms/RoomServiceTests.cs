/*
 * Drives a `RoomService` directly through `FakeClient`, so requests are handled and notices posted
 * without a socket. Time stands still until `Pass` moves the manual clock and tells the service to
 * expire what is due, which lets minutes of waiting run at once. Most checks read the last notice
 * a client received, through `Ask` or `Notices`, and `AssertRefused` unpacks the refusals. The
 * last test feeds generated and damaged requests through the real JSON reader while an uninvolved
 * room looks on.
 */
using System.Text.Json;
using Norvane.Protocol;

namespace Norvane.Server.Tests;

/// <summary>The room service's rules and bounds, on a clock that moves only when told.</summary>
public sealed class RoomServiceTests
{
    private readonly ManualTime m_Time = new();
    private readonly RoomService m_Service;

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with an empty service and a clock
    /// at zero.
    /// </summary>
    public RoomServiceTests() => m_Service = new RoomService(new ServerSettings { Regions = "north, south" }, m_Time);

    [Fact]
    public void ARandomJoinNeedsAnOpenVisibleRoomWithASeatAndAnActiveMemberInTheSameRegion()
    {
        // Each of these five rooms fails one condition only: closed, hidden, full with its creator
        // alone, in another region, or held by a member whose line has dropped. A match with any
        // of them would show which condition is not kept.
        Client().Create(null, FakeClient.Duel with { IsOpen = false });
        Client().Create(null, FakeClient.Duel with { IsVisible = false });
        Client().Create(null, FakeClient.Duel with { MaxPlayers = 1 });
        new FakeClient(m_Service).Greet(region: "south").Create(null);
        var dropped = Client();
        dropped.Create(null);
        dropped.Drop();
        AssertRefused(ERoomError.NoMatch, Client().JoinRandom());

        // With two rooms that both qualify, the join must pick the one created first.
        var oldest = Assert.IsType<RoomNotice.Entered>(Client().Create(null));
        Client().Create(null);
        Assert.Equal(oldest.Name, Assert.IsType<RoomNotice.Entered>(Client().JoinRandom()).Name);
    }

    /// <summary>
    /// The time to live is in milliseconds, the expected life in seconds. Negative and huge values
    /// both end at the cap of 300 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5000, 5)]
    [InlineData(-1, 300)]
    [InlineData(int.MaxValue, 300)]
    public void AnEmptyRoomLivesForItsCappedTime(int ttl, int seconds)
    {
        var client = Client();
        client.Create("room", FakeClient.Duel with { EmptyRoomTtl = ttl });
        client.Ask(new RoomRequest.Leave());

        // Looks half a second before and half a second after the deadline: for 5000 the room is
        // there at 4.5 seconds and gone at 5.5. For zero the clock steps back half a second, and
        // the room must be gone even so.
        Pass(seconds - 0.5);
        Assert.Equal(seconds > 0 ? 1 : 0, m_Service.RoomCount);
        Pass(1);
        Assert.Equal(0, m_Service.RoomCount);
    }

    [Fact]
    public void OnlyItsOwnerResumesAPlayerEvenBeforeTheOldLineIsMissed()
    {
        var secret = Secrets.New();
        FakeClient old = new FakeClient(m_Service).Greet(secret), opponent = Client();
        old.Create("room");
        opponent.Ask(new RoomRequest.Join("room"));

        // A user id is derived from the secret and may be shown to others, so presenting the id in
        // place of the secret must not pass for its owner.
        var impostor = new FakeClient(m_Service).Greet(Secrets.UserId(secret));
        Assert.Equal([new RoomNotice.Dismissed(EDismissal.BadCredentials)], impostor.Notices);

        // The second greeting with the same secret takes over while the old line still counts as
        // connected. The old line's own disconnect comes later and must change nothing: the
        // opponent hears of one departure, and the user stays online.
        var again = new FakeClient(m_Service).Greet(secret);
        Assert.Equal(new RoomNotice.Dismissed(EDismissal.Replaced), old.Notices[^1]);
        old.Drop();
        AssertRefused(ERoomError.NoSeatKept, Client().Ask(new RoomRequest.Rejoin("room")));
        // The owner of a kept seat has to use `Rejoin`, which returns the same actor number, 1. A
        // plain `Join` is refused so that one player cannot take two seats.
        AssertRefused(ERoomError.SeatIsKept, again.Ask(new RoomRequest.Join("room")));
        Assert.Equal(1, Assert.IsType<RoomNotice.Entered>(again.Ask(new RoomRequest.Rejoin("room"))).Actor);
        Assert.Single(opponent.Notices.OfType<RoomNotice.MemberLeft>());
        Assert.True(m_Service.IsOnline(Secrets.UserId(secret)));
    }

    [Fact]
    public void RequestsOutOfTurnOrOutOfBoundsAreRefused()
    {
        // `silent` never greets and `rude` asks for a room before greeting. Both must be closed 11
        // seconds later, while the greeted client stays open although it too has been quiet.
        FakeClient silent = new(m_Service), rude = new(m_Service), client = Client();
        Assert.Equal(new RoomNotice.Dismissed(EDismissal.OutOfTurn), rude.Create("room"));
        AssertRefused(ERoomError.NotAllowedNow, client.Ask(new RoomRequest.Raise(1, [])));
        AssertRefused(ERoomError.InvalidRequest, client.Create(new string('x', 65)));

        client.Create("room");
        AssertRefused(ERoomError.AlreadyInRoom, client.Create("another"));
        AssertRefused(ERoomError.InvalidRequest, client.Ask(new RoomRequest.Raise(1, new byte[RoomProtocol.MaxPayloadBytes + 1])));

        Pass(11);
        Assert.True(silent.IsClosed && rude.IsClosed && !client.IsClosed);
    }

    [Fact]
    public void OnlyTheMasterChangesTheSettingsAndABegunMatchAdmitsNobodyNew()
    {
        FakeClient master = Client(), opponent = Client();
        master.Create(null);
        opponent.JoinRandom();
        // Asks for more than is granted: 16 players come back as 3, and an endless player time as
        // 300,000 milliseconds. The notice carries the bounded values, not the requested ones.
        var wide = FakeClient.Duel with { MaxPlayers = 16, PlayerTtl = -1 };
        AssertRefused(ERoomError.NotAllowedNow, opponent.Ask(new RoomRequest.Configure(wide)));
        Assert.DoesNotContain(master.Notices, notice => notice is RoomNotice.SettingsChanged);

        var widened = Assert.IsType<RoomNotice.SettingsChanged>(master.Ask(new RoomRequest.Configure(wide)));
        Assert.Equal((3, 300_000), (widened.Settings.MaxPlayers, widened.Settings.PlayerTtl));

        // An event with code 5 begins the match and closes the room, even when the opponent raises
        // it. From then on the master cannot reopen it, and the seat the opponent gives up stays
        // barred to newcomers. The event with code 3 further down leaves its room open.
        opponent.Ask(new RoomRequest.Raise(5, [1]));
        Assert.False(Assert.IsType<RoomNotice.SettingsChanged>(master.Notices[^1]).Settings.IsOpen);
        AssertRefused(ERoomError.RoomClosed, master.Ask(new RoomRequest.Configure(FakeClient.Duel)));
        opponent.Ask(new RoomRequest.Leave());
        var name = master.Notices.OfType<RoomNotice.Entered>().Single().Name;
        AssertRefused(ERoomError.RoomClosed, Client().Ask(new RoomRequest.Join(name)));
        AssertRefused(ERoomError.NoMatch, Client().JoinRandom());

        // Talk before the match admits anybody, and a lone master may still close the room on leaving.
        FakeClient lobby = Client(), guest = Client();
        // Zero as the number of players does not mean a room without seats, since the guest is
        // still let in.
        lobby.Create("lobby", FakeClient.Duel with { MaxPlayers = 0 });
        lobby.Ask(new RoomRequest.Raise(3, [1]));
        Assert.IsType<RoomNotice.Entered>(guest.Ask(new RoomRequest.Join("lobby")));
        Assert.IsType<RoomNotice.SettingsChanged>(lobby.Ask(new RoomRequest.Configure(FakeClient.Duel with { IsOpen = false })));
    }

    [Fact]
    public async Task ARoomThatIsBusyHoldsUpNoOtherRoom()
    {
        FakeClient[] members = [.. Enumerable.Range(0, 4).Select(_ => Client())];
        members[0].Create("busy");
        members[1].Ask(new RoomRequest.Join("busy"));
        members[2].Create("other");
        members[3].Ask(new RoomRequest.Join("other"));

        using ManualResetEventSlim relaying = new(), release = new();
        // Blocks the thread that relays to this member, which keeps the room "busy" in the middle
        // of handling an event. It is set after the joins so that only the relayed event is
        // caught.
        members[1].Posting = _ =>
        {
            relaying.Set();
            release.Wait();
        };
        var busy = Task.Run(() => members[0].Ask(new RoomRequest.Raise(1, [])));
        // Without this wait the second room might finish before the first is blocked, and the test
        // would prove nothing.
        relaying.Wait();
        var other = Task.Run(() => members[2].Ask(new RoomRequest.Raise(1, [])));

        // A timed race rather than a plain wait, so that a service that does block is reported
        // instead of hanging the test. The release comes before the assertions, because the
        // blocked task must end before the events are disposed.
        var first = await Task.WhenAny(other, Task.Delay(TimeSpan.FromSeconds(5)));
        release.Set();
        await busy;
        Assert.Same(other, first);
        Assert.IsType<RoomNotice.Event>(members[3].Notices[^1]);
    }

    [Fact]
    public void AFloodEndsThatConnectionOnly()
    {
        FakeClient flooder = Client(), bystander = Client();
        flooder.Create("room");
        bystander.Ask(new RoomRequest.Join("room"));
        // The clock does not move during the loop, so no allowance can come back with time.
        for (var i = 0; i < 5000; i++)
            flooder.Ask(new RoomRequest.Raise(1, []));

        Assert.Equal(new RoomNotice.Dismissed(EDismissal.Flooding), flooder.Notices[^1]);
        Assert.IsType<RoomNotice.MemberLeft>(bystander.Notices[^1]);
        // The bystander's count includes its own welcome and entry and the final departure, so
        // roughly a thousand of the 5000 events got through before the flooder was cut off.
        Assert.InRange(bystander.Notices.Count, 900, 1010);
    }

    [Fact]
    public void OneAddressHasBoundedGuessesRoomsAndConnections()
    {
        // A hundred wrong room names use up the attempts of the address, not just of the
        // connection: a new client from there is refused even a create, while one from another
        // address is served.
        var guesser = Client();
        for (var code = 1000; code < 1100; code++)
            guesser.Ask(new RoomRequest.Join($"{code}"));
        AssertRefused(ERoomError.TooManyAttempts, Client().Create("fresh line"));
        Assert.IsType<RoomNotice.Entered>(new FakeClient(m_Service, "10.0.0.2").Greet().Create("neighbour"));

        for (var i = 0; i < 100; i++)
        {
            // Two seconds give the address enough allowance for one more create.
            Pass(2);
            // The rooms are left empty with the longest life, 300 seconds, and the loop takes 200,
            // so none runs out by age. Each create must succeed all the same, and the count may
            // not pass the bound for one client. The extra room is the neighbour's.
            Assert.IsType<RoomNotice.Entered>(guesser.Create(null, FakeClient.Duel with { EmptyRoomTtl = -1 }));
            guesser.Ask(new RoomRequest.Leave());
        }

        Assert.Equal(new ServerLimits().RoomsPerClient + 1, m_Service.RoomCount);

        // A hundred addresses that share one IPv6 subnet count as a single client, so only the
        // permitted number are welcomed.
        FakeClient[] subnet = [.. Enumerable.Range(1, 100).Select(host => new FakeClient(m_Service, $"2001:db8::{host}").Greet())];
        Assert.Equal(new ServerLimits().ConnectionsPerClient, subnet.Count(client => client.Notices is [RoomNotice.Welcome]));
    }

    [Fact]
    public void AHundredThousandGeneratedAndDamagedRequestsHarmNoOtherRoomAndLeaveNothingBehind()
    {
        FakeClient host = Client(), guest = Client();
        host.Create("quiet");
        guest.Ask(new RoomRequest.Join("quiet"));
        var heard = guest.Notices.Count;

        // Fixed seeds repeat the same choices and damage on each run, though the secrets are new.
        var random = new Random(4);
        var mutator = new Mutator(seed: 4);
        string[] secrets = [.. Enumerable.Range(0, 12).Select(_ => Secrets.New())];
        // Eight slots draw from twelve secrets, so two slots at times greet with the same one and
        // replace each other. Each slot keeps its own address and with it its own bounds.
        var mob = new FakeClient?[8];
        // Only requests that could be read are counted, so damage that breaks the JSON does not
        // shorten the run.
        for (var handled = 0; handled < 100_000;)
        {
            var index = random.Next(mob.Length);
            // A slot is connected anew when it is unused or dismissed, and otherwise about once in
            // 40 turns, which leaves seats behind in all sorts of states.
            if (mob[index] is null || mob[index]!.Notices is [.., RoomNotice.Dismissed] || random.Next(40) == 0)
            {
                mob[index]?.Drop();
                mob[index] = new FakeClient(m_Service, $"10.1.0.{index}").Greet(secrets[random.Next(secrets.Length)]);
            }

            var json = JsonSerializer.SerializeToUtf8Bytes(AnyRequest(random), ProtocolJson.Default.RoomRequest);
            if (TryRead(random.Next(2) == 0 ? json : mutator.Damage(json)) is not { } request)
                continue;

            mob[index]!.Ask(request);
            handled++;
            Pass(random.NextDouble());
        }

        Array.ForEach(mob, client => client!.Drop());
        // One second past the 300-second cap, so seats and rooms left by the mob must have run
        // out. Only "quiet" remains, as its members never left.
        Pass(301);
        Assert.Equal(1, m_Service.RoomCount);
        Assert.DoesNotContain(secrets, secret => m_Service.IsOnline(Secrets.UserId(secret)));
        host.Ask(new RoomRequest.Raise(1, []));
        // Exactly one notice since the mob began, the event just raised, shows that nothing else
        // reached the quiet room.
        Assert.IsType<RoomNotice.Event>(Assert.Single(guest.Notices.Skip(heard)));
    }

    private static RoomRequest AnyRequest(Random random)
    {
        // Names and values come from small ranges so that requests often meet the same rooms,
        // seats and properties.
        var name = $"{random.Next(4)}";
        var settings = new RoomSettings(true, random.Next(5) > 0, random.Next(5) > 0, (byte)random.Next(5), Ttl(), Ttl());
        var properties = RoomProperties.None.With("mode", new PropertyValue(Number: random.Next(2))) with { Listed = ["mode"] };
        // Leaving has two of the fourteen numbers, and raising an event has 12 and 13 through the
        // default case.
        return random.Next(14) switch
        {
            0 => new RoomRequest.Create(random.Next(2) == 0 ? name : null, settings, properties),
            1 => new RoomRequest.Join(name),
            2 => new RoomRequest.Rejoin(name),
            3 => new RoomRequest.JoinRandom(properties.Values),
            4 or 5 => new RoomRequest.Leave(),
            6 => new RoomRequest.Configure(settings),
            7 => new RoomRequest.SetProperty($"{random.Next(30)}", new PropertyValue(Text: name)),
            8 => new RoomRequest.ListProperties([name]),
            9 => new RoomRequest.SetMaster(random.Next(5)),
            10 => new RoomRequest.Rename(name),
            11 => new RoomRequest.Ping(),
            _ => new RoomRequest.Raise((byte)random.Next(256), new byte[random.Next(9)], random.Next(2) == 0 ? null : [random.Next(5)]),
        };

        // Gives -5000, 0, 5000, 10,000 or 15,000, which covers negative, zero and ordinary times.
        int Ttl() => random.Next(-1, 4) * 5000;
    }

    /// <summary>
    /// Null means the request could not be read and is skipped. Any other kind of exception passes
    /// through and fails the test.
    /// </summary>
    private static RoomRequest? TryRead(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, ProtocolJson.Default.RoomRequest);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            return null;
        }
    }

    private static void AssertRefused(ERoomError error, RoomNotice? notice) =>
        Assert.Equal(error, Assert.IsType<RoomNotice.Refused>(notice).Error);

    /// <summary>
    /// These clients share the default address, so they also share its bounds.
    /// </summary>
    private FakeClient Client() => new FakeClient(m_Service).Greet();

    private void Pass(double seconds)
    {
        // Seconds become clock units through the inherited frequency. The service must be told to
        // expire, since moving the clock alone triggers nothing.
        m_Time.Ticks += (long)(seconds * m_Time.TimestampFrequency);
        m_Service.Expire();
    }

    private sealed class ManualTime : TimeProvider
    {
        public long Ticks { get; set; }

        public override long GetTimestamp() => Ticks;
    }
}
