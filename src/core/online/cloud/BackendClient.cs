/*
 * Sends the game's requests to its server and reports each outcome through a callback. The public
 * methods wrap a route and body and pass them to Enqueue, which chains the work onto Idle and
 * posts the answer or error back to the engine. Player requests go through PostAsPlayer, which
 * adds the session token and logs in again once if it is refused; logins call Post directly. The
 * session is written on the request chain, while IsLoggedIn changes in the posted callback.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Norvane.Protocol;

namespace Orl.Network.Backend;

/// <summary>
/// The client of the game's back-end, one to an engine. Requests go out one after another, so an older save never overtakes a newer
/// one; answers come back at the start of a later frame.
/// </summary>
public sealed class BackendClient
{
    private const string DeviceIdKey = "device_id";

    // A server inside the game needs a moment to start, or to take over from another window's.
    private const int ConnectAttempts = 6;
    private static readonly TimeSpan s_ConnectPause = TimeSpan.FromMilliseconds(400);

    /// <summary>
    /// Captured once, so that work running on pool threads posts its answers to the engine this
    /// client was made for.
    /// </summary>
    private readonly Engine m_Engine = Engine.Current;

    // Touched only by the requests, which never run side by side.
    private Session? m_Session;

    public static BackendClient Current => Engine.Local<BackendClient>();

    public bool IsLoggedIn { get; private set; }

    /// <summary>Completes when every request made so far has its answer waiting for the next frame.</summary>
    public Task Idle { get; private set; } = Task.CompletedTask;

    /// <summary>Logs in with this installation's secret id, which is drawn on first use.</summary>
    public void LoginWithDevice(Action<LoginResult> onSuccess, Action<BackendError> onError)
    {
        // A missing or malformed id is replaced, and flushed before the login is queued, so that
        // the id the server sees is already stored.
        if (!Secrets.IsWellFormed(Preferences.GetString(DeviceIdKey)))
        {
            Preferences.SetString(DeviceIdKey, Secrets.New());
            Preferences.Flush();
        }

        Login(Routes.DeviceLogin, new DeviceLoginRequest(Preferences.GetString(DeviceIdKey)), onSuccess, onError);
    }

    public void LoginWithSocialToken(string token, Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        Login(Routes.SocialLogin, new SocialRequest(token), onSuccess, onError);

    public void LinkSocialAccount(string token, Action<BackendError> onError) =>
        Ask<Empty>(Routes.SocialLink, new SocialRequest(token), null, onError);

    public void ReadUserData(ReadUserDataRequest request, Action<KeyValues> onSuccess, Action<BackendError> onError) =>
        Ask(Routes.ReadUserData, request, onSuccess, onError);

    public void WriteUserData(Dictionary<string, string> data, Action onSuccess, Action<BackendError> onError) =>
        Ask<Empty>(Routes.WriteUserData, new KeyValues(data), _ => onSuccess(), onError);

    public void ReadTitleData(Action<KeyValues>? onSuccess, Action<BackendError> onError) =>
        Ask(Routes.TitleData, new Empty(), onSuccess, onError);

    private void Login(string route, object credentials, Action<LoginResult> onSuccess, Action<BackendError> onError)
    {
        Enqueue(Send, Accept, onError);

        async Task<LoginResult> Send(string server)
        {
            // Assigned after the answer arrives, so a failed login leaves the former session in
            // place. Route and credentials are kept for PostAsPlayer to repeat the login.
            m_Session = new Session(route, credentials, await Post<LoginResult>(server, route, credentials, token: null));
            return m_Session.Login;
        }

        void Accept(LoginResult result)
        {
            // Set before the callback runs, because a callback may at once make requests that
            // check it, as PlayFabController does when it loads data.
            IsLoggedIn = true;
            onSuccess(result);
        }
    }

    private void Ask<T>(string route, object body, Action<T>? onSuccess, Action<BackendError> onError) =>
        Enqueue(server => PostAsPlayer<T>(server, route, body), onSuccess, onError);

    private void Enqueue<T>(Func<string, Task<T>> send, Action<T>? onSuccess, Action<BackendError> onError)
    {
        // Read when the request is made, so a later change of the setting does not move requests
        // already queued.
        var server = m_Engine.Setting(ServerAddress.Setting);
        if (Routes.On(server, Routes.Health) is null)
        {
            // Posted rather than called directly, so onError does not run inside the caller's own
            // call. This path skips the queue and can report ahead of earlier requests.
            m_Engine.Post(() => onError(new(EBackendError.ServiceUnavailable, ServerAddress.Invalid)));
            return;
        }

        // Each task awaits the one before: with A, B and C queued, C waits for B, which waits for
        // A. Reading and replacing Idle takes no lock, so requests must be made from one thread.
        var earlier = Idle;
        Idle = Task.Run(async () =>
        {
            await earlier;
            try
            {
                var answer = await send(server);
                m_Engine.Post(() => onSuccess?.Invoke(answer));
            }
            catch (Exception error)
            {
                // A Refusal carries the server's own error; a timeout, failed connection or
                // unreadable answer is reported as ServiceUnavailable. Catching everything here
                // also lets the next request in the chain run.
                var report = (error as Refusal)?.Error ?? new(EBackendError.ServiceUnavailable, "No answer.", error.Message);
                m_Engine.Post(() => onError(report));
            }
        });
    }

    private async Task<T> PostAsPlayer<T>(string server, string route, object body)
    {
        try
        {
            return await Post<T>(server, route, body, m_Session?.Login.SessionToken);
        }
        catch (Refusal refusal) when (refusal.Error.Code == EBackendError.NotAuthenticated && m_Session is { } expired)
        {
            // Another server may answer at this address by now, with a cloud copy that we never loaded and must not overwrite.
            var renewed = await Post<LoginResult>(server, expired.Route, expired.Credentials, token: null);
            // The bare throw passes on the first refusal, so the caller gets NotAuthenticated and
            // the old session stays.
            if (renewed.PlayerId != expired.Login.PlayerId)
                throw;

            m_Session = expired with { Login = renewed };
            // Sent outside the try block, so a second refusal goes to the caller instead of
            // starting another login.
            return await Post<T>(server, route, body, renewed.SessionToken);
        }
    }

    private static async Task<T> Post<T>(string server, string route, object body, string? token)
    {
        var address = Routes.On(server, route)!;
        // Only a failure to connect is retried, up to six attempts with five pauses, or 2 seconds
        // of waiting between them. A timeout is not repeated, since the server may already have
        // acted on the request.
        for (var attempt = 1; ; attempt++)
        {
            // Built anew for each attempt, because HttpClient refuses to send the same message
            // twice.
            using var request = new HttpRequestMessage(HttpMethod.Post, address);
            // The runtime type is passed because the parameter is declared as object, which would
            // not describe the body's properties.
            request.Content = JsonContent.Create(body, body.GetType(), options: ProtocolJson.Default.Options);
            request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
            try
            {
                using var answer = await ServerHttp.For(address).SendAsync(request);
                return answer.IsSuccessStatusCode ? await Read<T>(answer) : throw new Refusal(await Read<BackendError>(answer));
            }
            catch (HttpRequestException error)
                when (error.HttpRequestError == HttpRequestError.ConnectionError && attempt < ConnectAttempts)
            {
                await Task.Delay(s_ConnectPause);
            }
        }
    }

    private static async Task<T> Read<T>(HttpResponseMessage answer) =>
        await answer.Content.ReadFromJsonAsync<T>(ProtocolJson.Default.Options) ?? throw new JsonException("The answer is empty.");

    private sealed record Session(string Route, object Credentials, LoginResult Login);

    private sealed class Refusal(BackendError error) : Exception(error.Message)
    {
        public BackendError Error => error;
    }
}
