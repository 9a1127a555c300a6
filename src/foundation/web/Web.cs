using Orl.Debugging;

namespace Orl.Utils;

/// <summary>
/// Small web operations that run as routines and answer through callbacks. No log line quotes a query, which may hold a key.
/// </summary>
public static class Web
{
    private const string Channel = "WebUtils";
    private const float PingCheckInterval = 0.1f;

    /// <summary>Always calls back: with the answer's text, or with the empty text after any error.</summary>
    public static void Get(string url, Action<string> callback) => Run(WebRequest.Get(url), request =>
    {
        if (!request.Succeeded)
            M.LogWarning(Channel, $"Url '{WithoutQuery(url)}' returned error: '{request.Error}'");

        callback(request.Succeeded ? request.Text : "");
    });

    /// <summary>Calls back only with a usable picture.</summary>
    public static void LoadTexture(string url, Action<Sprite> callback) => Run(WebRequest.Get(url), request =>
    {
        if (!request.Succeeded)
            M.LogError(Channel, $"{WithoutQuery(url)} returned error: {request.Error}");
        else if (Sprite.FromImage(WithoutQuery(url), request.Data) is { } texture)
            callback(texture);
        else
            M.LogError(Channel, $"{WithoutQuery(url)} did not return a valid texture");
    });

    /// <summary>As <see cref="LoadTexture"/>, but a failure goes straight to the engine's log.</summary>
    public static void GetTexture(string url, Action<Sprite> callback) => Run(WebRequest.Get(url), request =>
    {
        if (request.Succeeded && Sprite.FromImage(WithoutQuery(url), request.Data) is { } texture)
            callback(texture);
        else
            Log.Error(request.Error ?? $"The request for {WithoutQuery(url)} returned no valid texture");
    });

    /// <summary>Sends the picture as a PNG, and calls back whether or not that worked.</summary>
    public static void UploadTexture(string url, Sprite texture, Action? callback = null) =>
        Run(WebRequest.Put(url, texture.EncodePng(), "image/png"), request =>
        {
            if (request.Succeeded)
                M.Log(Channel, "Upload complete!");
            else
                M.LogWarning(Channel, $"Upload to {WithoutQuery(url)} failed: {request.Error}");

            callback?.Invoke();
        });

    /// <summary>Calls back exactly once, with whether the target answered within <paramref name="timeout"/> seconds.</summary>
    public static void CheckConnection(Action<bool> callback, string pingTarget, float timeout) =>
        RoutineExecutor.Instance.StartRoutine(Ping(callback, pingTarget, timeout));

    private static void Run(WebRequest request, Action<WebRequest> finish) =>
        RoutineExecutor.Instance.StartRoutine(Exchange(request, finish));

    private static IEnumerator<Wait> Exchange(WebRequest request, Action<WebRequest> finish)
    {
        request.Send();
        yield return Wait.Until(() => request.IsDone);
        finish(request);
    }

    private static IEnumerator<Wait> Ping(Action<bool> callback, string target, float timeout)
    {
        if (!Reachability.CanReach(target))
        {
            callback(false);
            yield break;
        }

        var ping = new HostPing(target, TimeSpan.FromSeconds(Math.Max(timeout, 0)));
        for (int checks = 0; checks * PingCheckInterval < timeout && !ping.IsDone; checks++)
            yield return Wait.Seconds(PingCheckInterval);

        callback(ping.Succeeded);
    }

    private static string WithoutQuery(string url) => url.Split('?', 2)[0];
}
