using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Keel;

/// <summary>Asks whether a host answers. The verdict appears on the stepping thread in a later frame.</summary>
/// <remarks>
/// Many systems forbid ICMP to ordinary programs and many networks drop it, so a TCP connection counts as an answer too. A target with a
/// port ("host:7460", or an address such as "http://host") is asked by TCP alone: it is the service that matters.
/// </remarks>
public sealed class HostPing
{
    private const int StandInPort = 443;

    /// <summary>Starts the ping. It gives up after <paramref name="timeout"/> of real time.</summary>
    public HostPing(string target, TimeSpan timeout) =>
        Engine.Current.RunInBackground(() => Reach(target, timeout), answered => (IsDone, Succeeded) = (true, answered));

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    internal static Uri? Parse(string target) =>
        Uri.TryCreate(target.Contains("://", StringComparison.Ordinal) ? target : $"tcp://{target}", UriKind.Absolute, out var url)
            ? url
            : null;

    private static async Task<bool> Reach(string target, TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout);
        if (Parse(target) is { Port: > 0 } service)
            return await Succeeds(Connect(service.IdnHost, service.Port, limit.Token));

        Task<bool>[] attempts = [Succeeds(Echo(target, timeout, limit.Token)), Succeeds(Connect(target, StandInPort, limit.Token))];
        await foreach (var attempt in Task.WhenEach(attempts))
        {
            if (await attempt)
            {
                await limit.CancelAsync();
                return true;
            }
        }

        return false;
    }

    /// <summary>Refused, unknown, forbidden or too late: every failure means "no answer".</summary>
    private static Task<bool> Succeeds(Task<bool> attempt) =>
        attempt.ContinueWith(ended => ended.Exception is null && !ended.IsCanceled && ended.Result, TaskScheduler.Default);

    private static async Task<bool> Echo(string host, TimeSpan timeout, CancellationToken limit)
    {
        using var ping = new Ping();
        return (await ping.SendPingAsync(host, timeout, cancellationToken: limit)).Status == IPStatus.Success;
    }

    private static async Task<bool> Connect(string host, int port, CancellationToken limit)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(host, port, limit);
        return true;
    }
}
