using System.Diagnostics;
using Norvane.Protocol;
using Orl.Debugging;
using static Orl.Network.IMultiplayerController;

namespace Orl.Network.Rooms;

/// <summary>
/// The client of the room service, one to an engine. Requests return at once; everything that follows from them is raised by
/// <see cref="Pump"/>, with <see cref="Room"/> already up to date. This half keeps the connection.
/// </summary>
public sealed partial class RoomClient : IDisposable
{
    /// <summary>How far the client has come.</summary>
    public enum EState
    {
        Disconnected,
        Connecting,
        Greeting,

        /// <summary>Connected, and in no room.</summary>
        Matchmaking,
        Joining,
        InRoom,
    }

    private const string Channel = "RoomClient";

    private readonly string m_Secret = Secrets.New();
    private readonly Queue<Action> m_Reports = new();
    private readonly Action<RoomNotice> m_Handle;
    private double m_WelcomeTime;
    private long m_WelcomeTimestamp;
    private RoomLink.Ending? m_LastEnding;

    public RoomClient()
    {
        LocalPlayer = new RoomMember(NetworkPlayer.NoActor, Secrets.UserId(m_Secret), "", isLocal: true);
        m_Handle = Handle;
    }

    public event Action? Connected;

    /// <summary>The client can take room requests: after connecting, and after leaving a room.</summary>
    public event Action? ReachedMatchmaking;

    /// <summary>Ends every connection, and every attempt at one.</summary>
    public event Action<EDisconnectCause>? Disconnected;

    public static RoomClient Current => Engine.Local<RoomClient>();

    public EState State { get; private set; }

    public bool IsReady => State >= EState.Matchmaking;

    /// <summary>Exists offline too, and keeps its user id over every connection.</summary>
    public RoomMember LocalPlayer { get; }

    /// <summary>Only players of the same version meet. It is read at the greeting, so it may be set after connecting.</summary>
    public string GameVersion { get; set; } = "";

    /// <summary>The region that the next connection asks for; null leaves it to the server.</summary>
    public string? FixedRegion { get; set; }

    /// <summary>The region of the latest connection.</summary>
    public string? Region { get; private set; }

    /// <summary>The server's clock in seconds, or 0 before the first connection.</summary>
    public double ServerTime => Region is null ? 0 : m_WelcomeTime + Stopwatch.GetElapsedTime(m_WelcomeTimestamp).TotalSeconds;

    public RoomLink? Link { get; private set; }

    /// <summary>Starts connecting to the configured server; false when a connection exists or is being made.</summary>
    public bool Connect()
    {
        if (State != EState.Disconnected)
            return false;

        State = EState.Connecting;
        if (ServerAddress.Of(Routes.Rooms) is { } address)
            Link = new RoomLink(address);
        else
            Lose(new RoomLink.Ending(EDisconnectCause.ServerAddressInvalid, ServerAddress.Invalid));
        return true;
    }

    public void Disconnect()
    {
        if (State != EState.Disconnected)
            Lose(new RoomLink.Ending(EDisconnectCause.DisconnectByClientLogic, ""));
    }

    public void SetNickname(string nickname)
    {
        // Cut between characters: half of a pair would reach the others as a character that no name has.
        var length = Math.Min(nickname.Length, RoomProtocol.MaxNameLength);
        if (length < nickname.Length && char.IsLowSurrogate(nickname[length]))
            length--;
        LocalPlayer.Nickname = nickname[..length];
        if (State >= EState.Greeting)
            Link!.Send(new RoomRequest.Rename(LocalPlayer.Nickname));
    }

    /// <summary>Raises what has happened since the last call. Call it once a frame.</summary>
    public void Pump()
    {
        RaiseReports();
        if (Link is not { } link)
            return;

        if (State == EState.Connecting && link.IsOpen)
        {
            State = EState.Greeting;
            link.Send(new RoomRequest.Hello(m_Secret, GameVersion, FixedRegion, LocalPlayer.Nickname));
        }

        // Read first, so that nothing which arrived before the end is lost.
        var hasEnded = link.Ended.IsCompleted;

        // When a listener leaves the room or disconnects, the rest waits until that has been reported.
        while (m_Reports.Count == 0 && link.TryReceive(out var notice))
            Log.Guard(notice, m_Handle);
        if (hasEnded && m_Reports.Count == 0)
        {
            Lose(link.Ended.Result);
            RaiseReports();
        }
    }

    public void Dispose() => Link?.Dispose();

    private void RaiseReports()
    {
        for (var waiting = m_Reports.Count; waiting > 0; waiting--)
            Log.Guard(m_Reports.Dequeue());
    }

    private void Handle(RoomNotice notice)
    {
        switch (notice)
        {
            case RoomNotice.Welcome welcome when State == EState.Greeting:
                State = EState.Matchmaking;
                Region = welcome.Region;
                m_WelcomeTime = welcome.ServerTime;
                m_WelcomeTimestamp = Stopwatch.GetTimestamp();
                m_LastEnding = null;
                Connected?.Invoke();
                ReportMatchmaking();
                break;
            case RoomNotice.Entered entered when State == EState.Joining:
                Enter(entered);
                break;
            case RoomNotice.Refused refused:
                Refuse(refused);
                break;
            default:
                // Without a room, this is news of one that we have just left.
                if (Room is { } room)
                    Follow(room, notice);
                break;
        }
    }

    private void ReportMatchmaking()
    {
        if (State == EState.Matchmaking)
            ReachedMatchmaking?.Invoke();
    }

    private void Lose(RoomLink.Ending ending)
    {
        if (ending.Detail.Length > 0 && ending != m_LastEnding)
            M.Log(Channel, $"No connection: {ending.Detail}");
        m_LastEnding = ending;

        Link?.Dispose();
        Link = null;
        State = EState.Disconnected;
        if (Room is not null)
            Exit();
        m_Reports.Enqueue(() => Disconnected?.Invoke(ending.Cause));
    }
}
