/*
 * Runs one SignalR connection on background tasks and passes requests out and notices in through
 * queues. The constructor starts Run, which connects and then sends from m_Outgoing until End
 * completes that channel. Receive sorts what arrives into dismissals, answers to pings and notices
 * for the owner. All ways of ending meet in End, where the first cause stands, and a link that has
 * ended is not opened again.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Norvane.Protocol;
using static Orl.Network.IMultiplayerController;

namespace Orl.Network.Rooms;

/// <summary>One connection to the room service, with a queue each way. It works in the background, on real time.</summary>
public sealed class RoomLink : IDisposable
{
    private readonly Channel<RoomRequest> m_Outgoing = Channel.CreateUnbounded<RoomRequest>(new() { SingleReader = true });
    /// <summary>
    /// A plain queue without a lock, so Send, RoundTrip and Dispose belong on one thread.
    /// </summary>
    private readonly Queue<RoomRequest> m_Held = new();
    private readonly ConcurrentQueue<RoomNotice> m_Incoming = new();
    /// <summary>
    /// Pings waiting for their answers, oldest first; each Pong completes the one at the front.
    /// </summary>
    private readonly ConcurrentQueue<TaskCompletionSource> m_RoundTrips = new();
    /// <summary>
    /// Continuations run elsewhere, so code awaiting the end does not run inside End.
    /// </summary>
    private readonly TaskCompletionSource<Ending> m_Ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Action<RoomNotice> m_Deliver;
    /// <summary>
    /// Set on a background thread and read on others. It is not cleared when the link ends, so it
    /// tells whether the link ever opened; Ended tells whether it is over.
    /// </summary>
    private volatile bool m_IsOpen;

    /// <param name="deliver">Takes each notice as it arrives, on a background thread, in place of <see cref="TryReceive"/>.</param>
    public RoomLink(Uri address, Action<RoomNotice>? deliver = null)
    {
        // Assigned before Run starts, since Receive may need it as soon as the connection is up.
        m_Deliver = deliver ?? m_Incoming.Enqueue;
        _ = Task.Run(() => Run(address));
    }

    /// <summary>Why a link ended, with the transport's own words for the log.</summary>
    public sealed record Ending(EDisconnectCause Cause, string Detail);

    public bool IsOpen => m_IsOpen;

    public Task<Ending> Ended => m_Ended.Task;

    /// <summary>Nothing was sent since the last <see cref="RoundTrip"/> began.</summary>
    public bool IsQuiet { get; private set; }

    /// <summary>Keeps what is sent until the next <see cref="RoundTrip"/>, so that its caller decides when the server hears it.</summary>
    public bool HoldsRequests { get; set; }

    public void Send(RoomRequest request)
    {
        IsQuiet = false;
        // Requests sent before the connection opens wait in the channel. After the end TryWrite
        // fails and the request is dropped silently.
        if (HoldsRequests)
            m_Held.Enqueue(request);
        else
            m_Outgoing.Writer.TryWrite(request);
    }

    /// <summary>
    /// Stays false when the constructor was given its own receiver, because nothing is then queued
    /// here.
    /// </summary>
    public bool TryReceive([NotNullWhen(true)] out RoomNotice? notice) => m_Incoming.TryDequeue(out notice);

    /// <summary>Completes once the server has dealt with all that was sent and its answers are here, or the link has ended.</summary>
    public Task RoundTrip()
    {
        var answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Queued before the ping goes out, or a quick Pong would find nobody waiting.
        m_RoundTrips.Enqueue(answered);
        // While requests are held, the ping joins the queue behind them: held A and B leave as A,
        // B, Ping, so its answer proves that both were dealt with.
        Send(new RoomRequest.Ping());
        Release();
        // Comes last, because the ping itself passed through Send and cleared the flag.
        IsQuiet = true;
        return Task.WhenAny(answered.Task, Ended);
    }

    /// <summary>Ends the link. What was sent before still goes out.</summary>
    public void Dispose()
    {
        // Must precede End, which closes the channel to further writes. Run still drains what is
        // in it before it disposes the connection.
        Release();
        End(EDisconnectCause.DisconnectByClientLogic, "");
    }

    private void Release()
    {
        while (m_Held.TryDequeue(out var request))
            m_Outgoing.Writer.TryWrite(request);
    }

    private async Task Run(Uri address)
    {
        try
        {
            await using var connection = Build(address);
            // Both handlers are attached before the start, so that no early notice or closure is
            // missed.
            connection.On<RoomNotice>(RoomProtocol.NoticeMethod, Receive);
            connection.Closed += error =>
            {
                End(CauseOf(error), error?.Message ?? "");
                return Task.CompletedTask;
            };

            // Limits the attempt to connect; running out cancels it, which CauseOf reports as
            // ClientTimeout.
            using (var patience = new CancellationTokenSource(RoomProtocol.SilenceTimeout))
                await connection.StartAsync(patience.Token);
            m_IsOpen = true;

            // Awaiting each send keeps the requests in order. The loop finishes only after End has
            // completed the channel.
            await foreach (var request in m_Outgoing.Reader.ReadAllAsync())
                await connection.SendAsync(RoomProtocol.RequestMethod, request);
        }
        catch (Exception error)
        {
            End(CauseOf(error), error.GetBaseException().Message);
        }
    }

    private void Receive(RoomNotice notice)
    {
        // The reason is cast by number, so the protocol's values and EDisconnectCause must stay
        // aligned.
        if (notice is RoomNotice.Dismissed dismissed)
            End((EDisconnectCause)dismissed.Reason, "");
        else if (notice is not RoomNotice.Pong)
            m_Deliver(notice);
        else if (m_RoundTrips.TryDequeue(out var answered))
            answered.SetResult();
    }

    private void End(EDisconnectCause cause, string detail)
    {
        // Later calls change nothing: after a dismissal, the closure that follows does not replace
        // the server's reason.
        m_Ended.TrySetResult(new Ending(cause, detail));
        m_Outgoing.Writer.TryComplete();
    }

    /// <summary>
    /// The order of the arms matters: a timeout counts as ClientTimeout even before the link
    /// opened. Before opening, an unknown host gives DnsExceptionOnConnect and a refused connection
    /// ExceptionOnConnect. The base exception is examined because the transport wraps socket
    /// errors.
    /// </summary>
    private EDisconnectCause CauseOf(Exception? error) => (m_IsOpen, error?.GetBaseException()) switch
    {
        (_, null) => EDisconnectCause.DisconnectByServerReasonUnknown,
        (_, TimeoutException or OperationCanceledException) => EDisconnectCause.ClientTimeout,
        (false, SocketException { SocketErrorCode: SocketError.HostNotFound or SocketError.TryAgain or SocketError.NoData }) =>
            EDisconnectCause.DnsExceptionOnConnect,
        (false, _) => EDisconnectCause.ExceptionOnConnect,
        (true, HubException) => EDisconnectCause.DisconnectByServerLogic,
        _ => EDisconnectCause.Exception,
    };

    /// <summary>
    /// Without automatic reconnection, a lost connection closes for good and the owner must make a
    /// new link.
    /// </summary>
    private static HubConnection Build(Uri address) => new HubConnectionBuilder()
        .WithUrl(address, HttpTransportType.WebSockets, options =>
        {
            // SignalR allows this only when WebSockets is the sole transport, as chosen above.
            options.SkipNegotiation = true;
            options.WebSocketFactory = (context, cancellation) => OpenSocket(context.Uri, cancellation);
        })
        .AddJsonProtocol(json => json.PayloadSerializerOptions = ProtocolJson.Default.Options)
        .WithKeepAliveInterval(RoomProtocol.HeartbeatInterval)
        .WithServerTimeout(RoomProtocol.SilenceTimeout)
        .Build();

    private static async ValueTask<WebSocket> OpenSocket(Uri address, CancellationToken cancellation)
    {
        var socket = new ClientWebSocket();
        // The handshake goes through the handler that ServerHttp supplies for this address, which
        // is why the socket is opened here.
        await socket.ConnectAsync(address, ServerHttp.For(address), cancellation);
        return socket;
    }
}
