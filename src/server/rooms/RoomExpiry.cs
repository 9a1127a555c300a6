namespace Norvane.Server;

/// <summary>Lets time pass for the <see cref="RoomService"/>.</summary>
internal sealed class RoomExpiry(RoomService rooms) : BackgroundService
{
    private static readonly TimeSpan s_Period = TimeSpan.FromMilliseconds(250);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(s_Period);

        // Ends the loop without an exception, which a host that failed to start would report as a crash.
        using var stop = stoppingToken.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync(CancellationToken.None))
            rooms.Expire();
    }
}
