namespace Orl.Network;

/// <summary>How this device reaches the game's server.</summary>
internal static class ServerHttp
{
    private const int MaxAnswerBytes = 8 * 1024 * 1024;

    private static readonly HttpClient s_Direct = Create(useProxy: false);
    private static readonly HttpClient s_Proxied = Create(useProxy: true);

    /// <summary>A system proxy cannot reach a server on this machine, so that one is asked directly.</summary>
    public static HttpClient For(Uri address) => address.IsLoopback ? s_Direct : s_Proxied;

    // A redirect would carry the device's secret to wherever it points.
    private static HttpClient Create(bool useProxy) => new(new SocketsHttpHandler { UseProxy = useProxy, AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(15),
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };
}
