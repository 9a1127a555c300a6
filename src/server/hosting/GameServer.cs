using System.Security.Cryptography;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Norvane.Server;

/// <summary>A running server: rooms, accounts and the age check, on one port.</summary>
public sealed class GameServer : IAsyncDisposable
{
    public const int DefaultPort = 7460;

    // A payload travels as base64 inside JSON; user data is escaped once more than it is stored.
    private const int MaxRoomMessageBytes = RoomProtocol.MaxPayloadBytes * 3 / 2;
    private const int EscapedSizeFactor = 3;

    private readonly WebApplication m_App;

    private GameServer(WebApplication app) => m_App = app;

    /// <summary>Where the server listens, with the real port where 0 was asked for.</summary>
    public IReadOnlyList<string> Urls => [.. m_App.Urls];

    public RoomService Rooms => m_App.Services.GetRequiredService<RoomService>();

    /// <param name="urls">Addresses to listen on, separated by semicolons.</param>
    /// <param name="warn">Takes the server's warnings and errors, on any thread.</param>
    /// <param name="drawHex">Draws account ids and session tokens, at random unless a test fixes them.</param>
    /// <exception cref="IOException">An address is taken.</exception>
    public static async Task<GameServer> Start(
        string urls,
        string dataDirectory,
        ServerSettings settings,
        Action<string> warn,
        TimeProvider? time = null,
        Func<int, bool, string>? drawHex = null)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = (long)settings.Limits.UserDataBytes * EscapedSizeFactor;
        });

        // Below warnings the framework logs each request's address, which can hold a birth date.
        // A failure to start is thrown to the caller, who says it better than a stack trace does.
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        builder.Logging.AddProvider(new LineLog(warn));
        AddServices(builder.Services, dataDirectory, settings, time ?? TimeProvider.System, drawHex ?? RandomNumberGenerator.GetHexString);

        var app = builder.Build();

        // Only a proxy on this machine is believed about whom it speaks for.
        app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        app.MapHub<RoomHub>(Routes.Rooms, connections => connections.Transports = HttpTransportType.WebSockets);
        app.Services.GetRequiredService<BackendRoutes>().Map(app);

        try
        {
            await app.StartAsync();
            return new GameServer(app);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        await m_App.StopAsync(patience.Token);
        await m_App.DisposeAsync();
    }

    private static void AddServices(
        IServiceCollection services, string dataDirectory, ServerSettings settings, TimeProvider time, Func<int, bool, string> drawHex)
    {
        services.AddRoutingCore().AddSignalR(hub =>
        {
            hub.KeepAliveInterval = RoomProtocol.HeartbeatInterval;
            hub.ClientTimeoutInterval = RoomProtocol.SilenceTimeout;
            hub.HandshakeTimeout = RoomProtocol.SilenceTimeout;
            hub.MaximumReceiveMessageSize = MaxRoomMessageBytes;
            hub.DisableImplicitFromServicesParameters = true;
        });
        services.RemoveAll<IHubProtocol>().AddSingleton<IHubProtocol, StrictHubProtocol>();

        services
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(settings)
            .AddSingleton(_ => new RoomService(settings, time))
            .AddHostedService<RoomExpiry>()
            .AddSingleton(_ => new Database(dataDirectory))
            .AddSingleton(from => ActivatorUtilities.CreateInstance<AccountStore>(from, time, drawHex))
            .AddSingleton(from => ActivatorUtilities.CreateInstance<AgeCheck>(from, time))
            .AddSingleton(from => ActivatorUtilities.CreateInstance<BackendRoutes>(from, time))
            .AddSingleton<SocialVerifier>();
    }

    /// <summary>Leaves the process's signals to whoever started the server, which may be a game.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
