using System.Net;
using System.Net.Sockets;

namespace Norvane.Server;

/// <summary>Sees to it, in the background, that a port has a server: another game's while there is one, else our own.</summary>
public sealed class EmbeddedServer : IDisposable
{
    /// <summary>Who serves the port.</summary>
    public enum EState
    {
        Starting,
        Hosting,

        /// <summary>Another of our servers does; this one takes over when it goes away.</summary>
        Sharing,

        /// <summary>Nobody does: another program holds the port, or it cannot be opened. This one keeps trying.</summary>
        Blocked,
    }

    private static readonly TimeSpan s_RetryPeriod = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan s_BlockedRetryPeriod = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan s_ProbeTimeout = TimeSpan.FromSeconds(3);

    private readonly IPEndPoint m_Listen;
    private readonly string m_DataDirectory;
    private readonly Action<string> m_Warn;
    private readonly CancellationTokenSource m_Stop = new();
    private readonly TaskCompletionSource m_Settled = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource m_FirstBlock = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task m_Run;
    private volatile EState m_State;
    private bool m_ProbeHasFailed;

    /// <summary>Returns at once.</summary>
    /// <param name="warn">Takes one line for the player, on a background thread, when something keeps the server from working.</param>
    public EmbeddedServer(IPEndPoint listen, string dataDirectory, Action<string> warn)
    {
        m_Listen = listen.Port == 0 ? Bind(listen) : listen;
        m_DataDirectory = dataDirectory;
        m_Warn = warn;

        var reachable = listen.Address.Equals(IPAddress.Any) ? IPAddress.Loopback
            : listen.Address.Equals(IPAddress.IPv6Any) ? IPAddress.IPv6Loopback
            : listen.Address;
        Url = $"http://{new IPEndPoint(reachable, m_Listen.Port)}";
        m_Run = Task.Run(Run);
    }

    public static IPEndPoint DefaultListen => new(IPAddress.Loopback, GameServer.DefaultPort);

    /// <summary>The address for the game to connect to, whoever answers there.</summary>
    public string Url { get; }

    /// <summary><see cref="Url"/>, or none while a stranger may be answering there, who is not to be sent a login.</summary>
    public string? TrustedUrl => m_State == EState.Blocked ? null : Url;

    public EState State => m_State;

    /// <summary>Completes when the state is no longer <see cref="EState.Starting"/>.</summary>
    public Task Settled => m_Settled.Task;

    /// <summary>Completes when the state first becomes <see cref="EState.Blocked"/>.</summary>
    public Task FirstBlock => m_FirstBlock.Task;

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Run.GetAwaiter().GetResult();
    }

    private async Task Run()
    {
        while (!m_Stop.IsCancellationRequested)
        {
            try
            {
                await Host();
            }
            catch (Exception error) when (error.GetBaseException() is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse })
            {
                await MeetHolder();
            }
            catch (Exception error)
            {
                Block($"The server cannot start on {m_Listen}: {error.Message.TrimEnd('.')}.");
            }

            await Pause(m_State == EState.Blocked ? s_BlockedRetryPeriod : s_RetryPeriod);
        }
    }

    private async Task Host()
    {
        // A bare socket finds the port taken without building a web host, so a game that only shares never pays for one.
        Bind(m_Listen);

        var settings = ServerSettings.Load(m_DataDirectory);
        await using var server = await GameServer.Start($"http://{m_Listen}", m_DataDirectory, settings, m_Warn);
        Become(EState.Hosting);
        await Pause(Timeout.InfiniteTimeSpan);
    }

    private async Task MeetHolder()
    {
        if (m_State == EState.Sharing)
            return;

        // One failed probe proves nothing: it may have met another game's server on its way up or down.
        if (await IsOurServer())
            Become(EState.Sharing);
        else if (m_ProbeHasFailed && !m_Stop.IsCancellationRequested)
            Block($"Port {m_Listen.Port} is held by another program.");
        else
            m_ProbeHasFailed = true;
    }

    private async Task<bool> IsOurServer()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
        {
            Timeout = s_ProbeTimeout,
            MaxResponseContentBufferSize = Routes.HealthAnswer.Length,
        };

        try
        {
            return await http.GetStringAsync(Url + Routes.Health, m_Stop.Token) == Routes.HealthAnswer;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            return false;
        }
    }

    private void Block(string reason)
    {
        if (m_State != EState.Blocked)
            m_Warn($"{reason} Online play is off until that changes; choose another address with --listen, or a server with --server.");
        Become(EState.Blocked);
        m_FirstBlock.TrySetResult();
    }

    private void Become(EState state)
    {
        m_State = state;
        m_Settled.TrySetResult();
    }

    private async Task Pause(TimeSpan time) => await Task.Delay(time, m_Stop.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

    /// <summary>Takes the address and lets it go again; answers with the port that it got.</summary>
    private static IPEndPoint Bind(IPEndPoint address)
    {
        using var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(address);
        return (IPEndPoint)socket.LocalEndPoint!;
    }
}
