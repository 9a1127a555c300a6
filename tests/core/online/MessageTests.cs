/*
 * Fixes the exact JSON of the multiplayer messages and checks which ones a receiver turns down.
 * Samples are written, compared byte for byte and read back through a session. Other tests feed in
 * wrong types and broken text, messages that claim another player's rights, and a large run of
 * damaged messages sent through a test server. A refused message comes back from
 * DeserializeMessage as null. ReadAs makes that call for a message type known only at run time.
 */
using System.Text;
using Norvane.Network;
using Orl.Network;

namespace Norvane.Tests.Online;

/// <summary>The bytes of the game's messages, and what a receiver refuses.</summary>
public sealed class MessageTests
{
    /// <summary>
    /// The opening of a valid commander message up to and including a comma, so a case has to add
    /// at least one field and the closing brace.
    /// </summary>
    private const string Frame = """{"$type":"Norvane.Network.ChangeCommanderMessage, Norvane.Network",""";

    /// <summary>
    /// Each sample gives the message, its type number and its own fields in the order they are
    /// written, which often differs from the order of the constructor. Single quotes stand for
    /// double ones. The samples also cover nulls, letters outside ASCII, text that needs escaping
    /// and a name that looks like a date, which must stay text.
    /// </summary>
    private static readonly (NorvaneMessage Message, int Code, string Fields)[] s_Samples =
    [
        (new ChangeCommanderMessage("ENG", null), 0, "'m_CommanderId':'ENG','m_PlayerId':null,"),
        (new EnterHeadToHeadMessage("a", "h", "Søren", "c", 7, "i", "u", 2), 1,
            "'m_ArenaId':'a','m_HostId':'h','m_CommanderId':'c','m_DisplayName':'Søren','m_AvatarId':'i','m_AvatarURL':'u'," +
            "'m_Stars':7,'m_Variation':2,"),
        (new ToggleReadyMessage(true, "p", "j"), 2, "'m_SetReady':true,'m_PlayerId':'p','m_Json':'j',"),
        (new LobbyInfoMessage("a", -1, "h", "o"), 3, "'m_ArenaId':'a','m_HostId':'h','m_GameMode':-1,'m_OppInfo':'o',"),
        (new FleetDeployStartGameMessage(), 4, ""),
        (new DoActionMessage("p", """{"c":"\"}"""), 5, """'m_PlayerId':'p','m_ActionChain':'{\'c\':\'\\\'}',"""),
        (new RematchMessage("p", "2020-01-01T00:00:00Z", 3), 6,
            "'m_PlayerId':'p','m_PlayerDisplayName':'2020-01-01T00:00:00Z','m_MessageIntent':3,"),
        (new LMAppConnectMessage(true, "p", "c", "n", 4, "i", "u", ["x", "y"], null, 1, 2), 7,
            "'m_PlayerId':'p','m_Commander':'c','m_DisplayName':'n','m_Stars':4,'m_AvatarId':'i','m_AvatarUrl':'u'," +
            "'m_ArenasPool':['x','y'],'m_CommandersPool':null,'m_IsRequest':true,'m_PlayerIdx':2,'m_GameMode':1,"),
        (new LMCreateLobbyMessage(EMatchmakingSyncLM.Connect), 9, "'m_State':1,"),
        (new LMHostRequestMessage(false, "p", true, false, 1, "n", 9), 10,
            "'m_PlayerId':'p','m_IsHost':true,'m_IsRequest':false,'m_IsReady':false,'m_RetCode':1,'m_HostStars':9," +
            "'m_HostDisplayName':'n',"),
        (new LMChangeArenaMessage(true, "a", false, -1), 11, "'m_ArenaId':'a','m_IsConfirmed':false,'m_IsRequest':true,'m_RetCode':-1,"),
        (new LMChangeCommanderMessage(true, "p", "c", -1), 12, "'m_PlayerId':'p','m_CommanderId':'c','m_IsRequest':true,'m_RetCode':-1,"),
        (new LMLobbyReady("p", true, 0), 13, "'m_PlayerId':'p','m_Ready':true,'m_RetCode':0,"),
        (new LMStartGameMessage(1), 14, "'m_FirstPlayerIdx':1,"),
        (new LMRematchMessage("p", 2), 15, "'m_PlayerId':'p','m_ResponseCode':2,"),
        (new SetFirstPlayerMessage(1), 16, "'m_FirstPlayerIdx':1,"),
        (new SetHostDisplayNameMessage("n"), 17, "'m_DisplayName':'n',"),
    ];

    [Fact]
    public void EveryMessageHasItsExactBytesAndReadsBack()
    {
        using var player = new OnlinePlayer(null);
        foreach ((var message, var code, var fields) in s_Samples)
        {
            var type = $"Norvane.Network.{message.GetType().Name}, Norvane.Network";
            // Replacing the quotes also turns \' into \", the escaped form needed in the sample
            // that carries JSON inside a string. The type comes first, and the number and
            // timestamp close the object.
            var expected = $"{{'$type':'{type}',{fields}'m_MessageType':{code},'m_Timestamp':0.0}}".Replace('\'', '"');
            Assert.Equal(expected, Encoding.UTF8.GetString(Write(message)));
            // Compares the bytes of the message after reading it back, so a field lost or altered
            // in reading shows up without comparing fields one by one.
            Assert.Equal(Write(message), Write(ReadAs(message, player.Session, new NetworkMessage((byte)code, Write(message)))!));
        }
    }

    [Fact]
    public void UnknownKeysAreIgnoredAndMissingOnesStayEmpty()
    {
        // The key commId is not one the message knows, so it is skipped and the commander stays
        // null while the player is read.
        var message = MessageFormat.Read<ChangeCommanderMessage>(Encoding.UTF8.GetBytes(Frame + """ "commId":"x","m_PlayerId":"p"}"""));
        Assert.Equal((null, "p"), (message.CommanderId, message.PlayerId));

        var bare = MessageFormat.Read<LobbyInfoMessage>("""{"$type":"Norvane.Network.LobbyInfoMessage, Norvane.Network"}"""u8.ToArray());
        // The message type comes from the class itself, so it is 3 even though the text does not
        // hold it; the game mode falls back to 0.
        Assert.Equal((3, 0), (bare.MessageType, bare.GameMode));
    }

    /// <summary>
    /// The type must be the first key and name exactly the expected class, and a type key nested in
    /// a field is refused even when its value is null. The other cases are empty text, a bare null,
    /// an object without its closing brace and a payload that is not bytes at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"m_PlayerId":"p"}""")]
    [InlineData("""{"m_PlayerId":"p","$type":"Norvane.Network.ChangeCommanderMessage, Norvane.Network"}""")]
    [InlineData("""{"$type":"Norvane.Network.ToggleReadyMessage, Norvane.Network"}""")]
    [InlineData("""{"$type":"System.IO.FileInfo, System.Private.CoreLib"}""")]
    [InlineData(Frame + """ "m_PlayerId":{"$type":null}}""")]
    [InlineData(Frame + """ "m_PlayerId":{"$type":"System.Object, mscorlib"}}""")]
    [InlineData(Frame + """ "m_PlayerId":"p" """)]
    [InlineData(7)]
    public void AnythingButTheExpectedClassIsDroppedWithAnError(object payload)
    {
        using var player = new OnlinePlayer(null);
        player.Host.AllowError("Dropped a message");
        // Strings become UTF-8 bytes, while the number 7 is passed on as it is to try a payload of
        // the wrong kind.
        var message = new NetworkMessage(0, payload is string text ? Encoding.UTF8.GetBytes(text) : payload);

        Assert.Null(player.Session.DeserializeMessage<ChangeCommanderMessage>(message));
        Assert.True(player.Host.Logged("Dropped a message", LogLevel.Error));
    }

    /// <summary>
    /// The cases come mostly in pairs that differ only in the sender or the claim. A guest may set
    /// only its own readiness, and an action from it must name the receiving player, not itself. A
    /// guest may ask for an arena or report itself ready with -1, but the confirming answers and
    /// the choice of first player are accepted from the host only.
    /// </summary>
    [Fact]
    public void AMessageMayClaimOnlyWhatItsRealSenderMay()
    {
        using var server = new TestServer();
        using OnlinePlayer host = new(server), guest = new(server);
        // The order matters: the first player gathered is the one treated as host of the room.
        OnlinePlayer.Gather(server, host, guest);
        host.Host.AllowError("claims more than its sender");
        guest.Host.AllowError("claims more than its sender");

        (OnlinePlayer From, NorvaneMessage Message, bool Accepted)[] cases =
        [
            (guest, new ToggleReadyMessage(true, guest.Id, null), true),
            (guest, new ToggleReadyMessage(true, host.Id, null), false),
            (guest, new DoActionMessage(host.Id, "{}"), true),
            (guest, new DoActionMessage(guest.Id, "{}"), false),
            (guest, new DoActionMessage("someone else", "{}"), false),
            (guest, new FleetDeployStartGameMessage(), true),
            (guest, new LobbyInfoMessage(null, 0, null, $$"""{"m_Id":"{{guest.Id}}"}"""), true),
            (guest, new LobbyInfoMessage(null, 0, null, $$"""{"m_Id":"{{host.Id}}"}"""), false),
            (guest, new SetFirstPlayerMessage(0), false),
            (host, new SetFirstPlayerMessage(0), true),
            (guest, new LMLobbyReady(guest.Id, true, -1), true),
            (guest, new LMLobbyReady(guest.Id, true, 1), false),
            (host, new LMLobbyReady(guest.Id, true, 1), true),
            (guest, new LMChangeArenaMessage(true, "BalticSea", false, -1), true),
            (guest, new LMChangeArenaMessage(false, "BalticSea", true, 0), false),
            (host, new LMChangeArenaMessage(false, "BalticSea", true, 0), true),
        ];
        foreach ((var from, var message, var accepted) in cases)
        {
            // One message is sent, delivered and taken from the queue before the next, so each
            // verdict belongs to its own case.
            from.Send(message);
            server.Step();
            (from == host ? guest : host).Do(to => Assert.Equal(accepted, ReadAs(message, to, to.DequeueNetworkMessage()!) is not null));
        }
    }

    [Fact]
    public void OnASharedScreenAPhoneActsForASeatButNeverAsItself()
    {
        using var server = new TestServer();
        using OnlinePlayer screen = new(server), phone = new(server), other = new(server);
        // With three in the room the screen gets actions from phones that play for a seat. A seat
        // name such as "player2" is accepted, but the phone's own id is not.
        OnlinePlayer.Gather(server, screen, phone, other);
        screen.Host.AllowError("claims more than its sender");

        foreach ((var playerId, var accepted) in new[] { ("player2", true), (phone.Id, false) })
        {
            phone.Send(new DoActionMessage(playerId, "{}"));
            server.Step();
            screen.Do(to => Assert.Equal(accepted, to.DeserializeMessage<DoActionMessage>(to.DequeueNetworkMessage()!) is not null));
        }
    }

    [Fact]
    public void AHundredThousandDamagedMessagesThroughTheServerHarmNobody()
    {
        // Sending in batches keeps the queue and the log short, and lets the receiver match each
        // message to its sample by position.
        const int Batch = 1000;
        using var server = new TestServer();
        using OnlinePlayer sender = new(server), receiver = new(server);
        OnlinePlayer.Gather(server, sender, receiver);
        receiver.Host.AllowError("Dropped a message");

        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var mutator = new Mutator(seed: 9);
        var read = 0;
        for (var sent = 0; sent < 100_000; sent += Batch)
        {
            for (var i = 0; i < Batch; i++)
            {
                var sample = s_Samples[i % s_Samples.Length].Message;
                // Sent through the controller as raw bytes, because the session would write a
                // well-formed message. The type number stays that of the sample and only the body
                // is damaged.
                sender.Controller.SendMessage(new NetworkMessage(sample.MessageType, mutator.Damage(Write(sample))));
            }

            server.Step();
            for (var i = 0; i < Batch; i++)
            {
                // Relies on one step delivering the whole batch in the order sent. Both loops
                // start at 0, so index i picks the same sample on both sides.
                var received = receiver.Session.DequeueNetworkMessage()!;
                // An exception thrown while reading would end the test here; refusing with null is
                // the only accepted way to turn a message down.
                if (ReadAs(s_Samples[i % s_Samples.Length].Message, receiver.Session, received) is not null)
                    read++;
            }

            // Cleared after each batch, as the dropped messages would otherwise pile up in the
            // log.
            receiver.Host.ClearLog();
        }

        // Some damage leaves a message readable, so at least one must get through, which shows
        // that the reader was reached. More than half getting through would mean that too little
        // is refused.
        Assert.InRange(read, 1, 50_000);
        Assert.True(sender.Controller.IsInRoom() && receiver.Controller.IsInRoom());
        Assert.Empty(server.Warnings);
    }

    /// <summary>
    /// The serializer is the one for the base class, so the concrete type is known to the reader
    /// only through the type key in the text.
    /// </summary>
    private static byte[] Write(NorvaneMessage message) => NorvaneMultiplayer.GetJsonSerializer<NorvaneMessage>().Serialize(message);

    /// <summary>
    /// The type argument must be the sample's concrete class, which a generic call cannot take from
    /// a variable, hence the reflection. A refusal passes through as null.
    /// </summary>
    private static NorvaneMessage? ReadAs(NorvaneMessage like, NorvaneMultiplayer session, NetworkMessage received) =>
        (NorvaneMessage?)typeof(NorvaneMultiplayer).GetMethod(nameof(NorvaneMultiplayer.DeserializeMessage))!
            .MakeGenericMethod(like.GetType()).Invoke(session, [received]);
}
