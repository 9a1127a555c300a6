/*
 * Joins the room service to the match code. Tick drives it: each frame it starts a reconnect that
 * is due, reports refused room requests and pumps the client, whose events reach the handlers
 * subscribed in InitNetworking. Received messages wait in m_QueuedEvents until the match dequeues
 * them, and DeserializeMessage then checks each one against its sender. Losses and reconnects
 * share a pair of timestamps and the last disconnect cause. In local mode, the queue reads as
 * empty and Controller is the mock.
 */
using Newtonsoft.Json;
using Norvane.GameLogic;
using Norvane.GameLogic.Player;
using Orl.Debugging;
using Orl.Network;
using Orl.Network.Photon;
using Orl.Network.Rooms;
using Orl.Storage.Serializers;
using static Norvane.Network.NorvaneMessage;
using static Orl.Network.IMultiplayerController;

namespace Norvane.Network;

/// <summary>The game's one multiplayer session: it finds rooms, queues their messages and reconnects after a loss.</summary>
public sealed partial class NorvaneMultiplayer : IMatchSession, IActionChannel
{
    private const string Channel = "NorvaneMultiplayer";
    private const string TrafficChannel = "Multiplayer";
    /// <summary>
    /// Negative means that no time is set; the schedule checks test the sign, so a real time must
    /// be zero or more.
    /// </summary>
    private const float Never = -1;
    private const float ReconnectSeconds = 1;

    /// <summary>Far more than a match ever leaves waiting, so that only a hostile peer meets it.</summary>
    public const int MaxQueuedEventsPerSender = 1024;

    private readonly IMultiplayerController m_MockMultiplayerController = new MockMultiplayerController();
    private readonly SenderBoundQueue m_QueuedEvents = new(MaxQueuedEventsPerSender);
    private readonly RoomClient m_Client = RoomClient.Current;
    private IMultiplayerController? m_MultiplayerController;
    /// <summary>
    /// Decides how the next attempt reconnects and is used up by it, whereas
    /// m_LoggedDisconnectCause only keeps repeated reports out of the log.
    /// </summary>
    private EDisconnectCause m_LastDisconnectCause;
    private EDisconnectCause? m_LoggedDisconnectCause;
    private bool m_LoggedReconnect;
    private bool m_Local;
    private float m_LastReconnectExecuteTimestamp = Never;
    private float m_NextReconnectScheduleTimestamp = Never;

    public NorvaneMultiplayer(bool initNetworking, string multiplayerVersion)
    {
        m_Local = !initNetworking;
        if (initNetworking)
            InitNetworking(multiplayerVersion);
    }

    /// <summary>
    /// Local mode selects the mock here even when a real controller exists. Service ignores the
    /// mode and falls back to the mock only before InitNetworking.
    /// </summary>
    public IMultiplayerController Controller => m_Local ? m_MockMultiplayerController : Service;

    /// <summary>The region code of the room service, or the empty text.</summary>
    public string MultiplayerServer => Service.GetRegion() ?? "";

    /// <summary>Stays true through the first disconnect report after a connection, so that screens tell of a loss only once.</summary>
    public bool WasConnected { get; set; }

    public bool WasReconnecting { get; set; }

    string IMatchSession.LocalUserId => m_Client.LocalPlayer.UserId;

    private IMultiplayerController Service => m_MultiplayerController ?? m_MockMultiplayerController;

    public static Serializer<T> GetJsonSerializer<T>() where T : NorvaneMessage => MessageFormat.Serializer<T>();

    /// <summary>
    /// Does not touch m_Local: a session built without networking also needs SetLocal(false) before
    /// it hands out messages.
    /// </summary>
    public void InitNetworking(string multiplayerVersion)
    {
        // Kept in a field because DoMatchmaking later tells this same handler the game mode.
        m_MatchmakingHandler = new NorvanePhotonMatchmakingHandler();
        var connection = new NorvanePhotonConnectionHandler(multiplayerVersion);
        var controller = m_MultiplayerController =
            new PhotonMultiplayerController(connection, m_MatchmakingHandler, new PhotonRoomHandler(), new PhotonEventHandler());

        controller.OnMessageReceivedEvent += _OnMultiplayerMessageReceivedEvent;
        controller.OnConnectedEvent += _OnConnectedEvent;
        controller.OnDisconnectedEvent += _OnDisconnected;
        controller.OnCreatedRoomEvent += _OnMultiplayerCreatedRoomEvent;
        controller.OnJoinedRoomEvent += _OnMultiplayerJoinedRoomEvent;
        controller.OnJoinRoomFailedEvent += _OnMultiplayerJoinedRoomFailedEvent;
        controller.OnJoinRandomFailedEvent += _OnMultiplayerJoinRandomRoomFailedEvent;
        controller.OnCreateRoomFailedEvent += _OnMultiplayerCreateRoomFailedEvent;
        // Messages left over from one room must not be read as part of the next.
        controller.OnLeftRoomEvent += m_QueuedEvents.Clear;
    }

    public void SetLocal(bool local) => m_Local = local;

    /// <summary>Connected, and in no room.</summary>
    public bool IsConnectedAndReady() => Service.IsConnectedAndReady();

    /// <summary>This device's player, who has a user id even offline.</summary>
    public NetworkPlayer GetLocalPlayer() => PhotonRoomHandler.PhotonPlayerToNetworkPlayer(m_Client.LocalPlayer);

    public NetworkPlayer? GetPlayer(string id) => Service.GetPlayer(id);

    public void SetLocalPlayerDisplayName(string name) => m_Client.SetNickname(name);

    public void SendMessage(NorvaneMessage message, bool replicate)
    {
        if (!replicate)
            return;

        M.Log(TrafficChannel, $"Send Message: {(EMESSAGETYPE)message.MessageType}");
        // Done before sending, so the master asks for the room to close before the message that
        // begins the match goes out.
        CloseRoomOnceMatchBegins(message.MessageType);
        Service.SendMessage(new NetworkMessage(message.MessageType, GetJsonSerializer<NorvaneMessage>().Serialize(message)));
    }

    /// <summary>Takes the oldest message that the current room's other members sent, if there is one.</summary>
    public NetworkMessage? DequeueNetworkMessage() => !m_Local && m_QueuedEvents.TryDequeue(out var message) ? message : null;

    /// <summary>The message that <see cref="DequeueNetworkMessage"/> would take, left in the queue.</summary>
    public NetworkMessage? PeekNetworkMessage() => !m_Local && m_QueuedEvents.TryPeek(out var message) ? message : null;

    /// <summary>The message, or null after a logged error when it is not a <typeparamref name="T"/> that its sender may send.</summary>
    public T? DeserializeMessage<T>(NetworkMessage msg) where T : NorvaneMessage
    {
        string problem;
        try
        {
            var message = MessageFormat.Read<T>(msg.Message as byte[] ?? throw new JsonSerializationException("Its payload is not bytes."));
            // A room for two is an ordinary match; from three places up it counts as a shared
            // screen, which changes what a sender may claim.
            var isSharedScreen = m_Client.Room is { Settings.MaxPlayers: > PlayersInMatch };
            if (msg.Sender is null || new MessageOrigin(msg.Sender, m_Client.LocalPlayer.UserId, isSharedScreen).Permits(message))
                return message;

            problem = $"It claims more than its sender {msg.Sender.UserId} may.";
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            problem = error.Message;
        }

        M.LogError(TrafficChannel, $"Dropped a message that should be a {typeof(T).Name}. {problem}");
        return null;
    }

    void IActionChannel.SendChain(string remotePlayerId, string chainJson) =>
        SendMessage(new DoActionMessage(remotePlayerId, chainJson), replicate: true);

    /// <summary>
    /// Takes one message at each call, whatever its type. Null can therefore mean an empty queue,
    /// but also a message that was no readable DO_ACTION and is now gone.
    /// </summary>
    ReceivedChain? IActionChannel.ReceiveChain() =>
        DequeueNetworkMessage() is { Code: (byte)EMESSAGETYPE.DO_ACTION } message
        && DeserializeMessage<DoActionMessage>(message) is { } chain
            ? new ReceivedChain(message.Sender?.UserId, chain.ActionChain ?? "")
            : null;

    /// <summary>Runs the reconnect schedule and delivers the service's reports. Call it once a frame.</summary>
    public void Tick()
    {
        if (m_NextReconnectScheduleTimestamp >= 0 && Clock.Time >= m_NextReconnectScheduleTimestamp)
            AttemptReconnect();
        // A refused request is remembered and reported here, so its callback runs from Tick and
        // not inside DoMatchmaking or JoinGameCode.
        ReportRefusedRequest();
        m_Client.Pump();
    }

    public void _OnDisconnected(EDisconnectCause cause, string reason)
    {
        // Failed reconnects can repeat the same cause, so it is logged again only when it changes
        // or after a connection.
        if (cause != m_LoggedDisconnectCause)
            M.LogWarning(Channel, $"_OnDisconnected: {cause}");
        m_LoggedDisconnectCause = cause;

        // A disconnect that this client asked for must not bring the connection back.
        if (cause != EDisconnectCause.DisconnectByClientLogic)
            ScheduleReconnect();
        m_LastDisconnectCause = cause;
        // The first report after a connection finds WasReconnecting false and leaves WasConnected
        // true; the second finds it true and clears WasConnected. The flag must be set after this
        // test, or the first report would already count as the second.
        if (WasReconnecting)
            WasConnected = false;
        WasReconnecting = true;

        // No answer can be expected for a request that was out when the connection fell. Its
        // callback gets RoomFailed, unless the player had already abandoned it.
        if (m_Request != ERequest.None)
            FailRequest();
    }

    private void _OnConnectedEvent()
    {
        WasConnected = true;
        WasReconnecting = false;
        // Drops an attempt that is still scheduled, which would otherwise disturb the new
        // connection.
        m_NextReconnectScheduleTimestamp = Never;
        m_LoggedDisconnectCause = null;
        m_LoggedReconnect = false;
    }

    private void _OnMultiplayerMessageReceivedEvent(NetworkMessage message)
    {
        M.Log(TrafficChannel, $"Received event: {message.Code}");
        // A message the queue refuses is dropped whole: it does not close the room either.
        if (!m_QueuedEvents.TryEnqueue(message))
            return;

        // The master may be the receiver of the message that begins the match, so the room is
        // closed on this side as well.
        CloseRoomOnceMatchBegins(message.Code);
        // Checked after adding, so the warning comes with the message that fills the sender's
        // share. Later ones are refused above and log no further warning while it stays full.
        if (m_QueuedEvents.IsFullFor(message))
            M.LogWarning(TrafficChannel, $"Too many messages from {message.Sender?.UserId} are waiting; further ones are dropped.");
    }

    private void ScheduleReconnect()
    {
        // A time already set is kept, so repeated reports cannot push the attempt back. Counting
        // from the last attempt spaces attempts a second apart: after one at 50.0, a loss at 50.3
        // waits until 51.0, while a loss at 80 is due at once. Before any attempt the sum is -1 +
        // 1 = 0, also due at once.
        if (m_NextReconnectScheduleTimestamp < 0)
            m_NextReconnectScheduleTimestamp = m_LastReconnectExecuteTimestamp + ReconnectSeconds;
    }

    private void AttemptReconnect()
    {
        m_LastReconnectExecuteTimestamp = Clock.Time;
        // Cleared before connecting, because ScheduleReconnect does nothing while a time is set
        // and a failure below could then not be scheduled.
        m_NextReconnectScheduleTimestamp = Never;

        // Read before the cause is reset on the next line. An expired ticket calls for a full
        // disconnect and connect; other causes use Reconnect.
        var needsNewTicket = m_LastDisconnectCause == EDisconnectCause.AuthenticationTicketExpired;
        m_LastDisconnectCause = EDisconnectCause.None;
        if (!m_LoggedReconnect)
            M.LogWarning(Channel, needsNewTicket ? "Auth ticket was expired: disconnect and connect again" : "Attempting to reconnect");
        m_LoggedReconnect = true;

        if (needsNewTicket)
            Service.Disconnect();

        // A refused attempt is followed by no report, so nothing else would schedule the next.
        var started = needsNewTicket ? Service.Connect() : Service.Reconnect();
        // The attempt time was set to now above, so the retry falls one second from here.
        if (!started && !m_Client.IsReady)
            ScheduleReconnect();
    }
}
