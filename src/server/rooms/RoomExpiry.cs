namespace Norvane.Server;

/// <summary>Lets time pass for the <see cref="RoomService"/>.</summary>
internal sealed class RoomExpiry(RoomService rooms) : BackgroundService
{
    private static readonly TimeSpan s_Period = TimeSpan.FromMilliseconds(250);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(s_Period);
        while (await timer.WaitForNextTickAsync(stoppingToken))
            rooms.Expire();
    }
}
