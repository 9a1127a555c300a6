using Orl.Debugging;

namespace Orl.Utils;

/// <summary>
/// Small web operations that run as routines and answer through callbacks. No log line quotes a query, which may hold a key.
/// </summary>
public static class Web
{
    private const string Channel = "WebUtils";
    private const float PingCheckInterval = 0.1f;

    private static RoutineExecutor Executor => RoutineExecutor.Instance;

    /// <summary>Always calls back: with the answer's text, or with the empty text after any error.</summary>
    public static void Get(string url, Action<string> callback) => Executor.StartRoutine(GetRequestEnumerator(url, callback));

    /// <summary>Calls back only with a usable picture.</summary>
    public static void LoadTexture(string url, Action<Sprite> callback) => Executor.StartRoutine(LoadTextureEnumerator(url, callback));

    /// <summary>As <see cref="LoadTexture"/>, but a failure goes straight to the engine's log.</summary>
    public static void GetTexture(string url, Action<Sprite> callback) => Executor.StartRoutine(WebRequestTextureEnumerator(url, callback));

    /// <summary>Sends the picture as a PNG, and calls back whether or not that worked.</summary>
    public static void UploadTexture(string url, Sprite texture, Action? callback = null) =>
        Executor.StartRoutine(UploadTextureEnumerator(url, texture, callback));

    /// <summary>Calls back exactly once, with whether the target answered within <paramref name="timeout"/> seconds.</summary>
    public static void CheckConnection(Action<bool> callback, string pingTarget, float timeout) =>
        Executor.StartRoutine(PingGoogleEnumerator(callback, pingTarget, timeout));

    private static IEnumerator<Wait> GetRequestEnumerator(string url, Action<string> callback)
    {
        var request = WebRequest.Get(url);
        yield return Exchange(request);
        if (!request.Succeeded)
            M.LogWarning(Channel, $"Url '{WithoutQuery(url)}' returned error: '{request.Error}'");

        callback(request.Succeeded ? request.Text : "");
    }

    private static IEnumerator<Wait> LoadTextureEnumerator(string url, Action<Sprite> callback)
    {
        var request = WebRequest.Get(url);
        yield return Exchange(request);
        if (!request.Succeeded)
            M.LogError(Channel, $"{WithoutQuery(url)} returned error: {request.Error}");
        else if (Sprite.FromImage(WithoutQuery(url), request.Data) is { } texture)
            callback(texture);
        else
            M.LogError(Channel, $"{WithoutQuery(url)} did not return a valid texture");
    }

    private static IEnumerator<Wait> WebRequestTextureEnumerator(string url, Action<Sprite> callback)
    {
        var request = WebRequest.Get(url);
        yield return Exchange(request);
        if (request.Succeeded && Sprite.FromImage(WithoutQuery(url), request.Data) is { } texture)
            callback(texture);
        else
            Log.Error(request.Error ?? $"The request for {WithoutQuery(url)} returned no valid texture");
    }

    private static IEnumerator<Wait> UploadTextureEnumerator(string url, Sprite texture, Action? callback)
    {
        var request = WebRequest.Put(url, texture.EncodePng(), "image/png");
        yield return Exchange(request);
        if (request.Succeeded)
            M.Log(Channel, "Upload complete!");
        else
            M.LogWarning(Channel, $"Upload to {WithoutQuery(url)} failed: {request.Error}");

        callback?.Invoke();
    }

    private static Wait Exchange(WebRequest request)
    {
        request.Send();
        return Wait.Until(() => request.IsDone);
    }

    private static IEnumerator<Wait> PingGoogleEnumerator(Action<bool> callback, string target, float timeout)
    {
        if (!Reachability.CanReach(target))
        {
            callback(false);
            yield break;
        }

        var ping = new HostPing(target, TimeSpan.FromSeconds(Math.Max(timeout, 0)));
        for (var checks = 0; checks * PingCheckInterval < timeout && !ping.IsDone; checks++)
            yield return Wait.Seconds(PingCheckInterval);

        callback(ping.Succeeded);
    }

    private static string WithoutQuery(string url) => url.Split('?', 2)[0];
}
