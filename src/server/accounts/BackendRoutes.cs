/*
 * Maps each route to a call on the account store, the social verifier or the age check. Each route
 * but the health check runs inside Answering, which spends from the client's allowance, runs the
 * handler and writes its result, or the error it threw, as JSON. LoggedIn adds a step within that:
 * it turns the bearer token into an account before the handler runs. Handlers therefore report
 * failure by throwing BackendException and never touch the response.
 */
using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Norvane.Server;

/// <summary>The HTTP face of accounts, cloud data and the age check.</summary>
internal sealed class BackendRoutes(
    AccountStore accounts, SocialVerifier social, AgeCheck ages, ServerSettings settings, TimeProvider time, ILogger<BackendRoutes> log)
{
    private const string BearerPrefix = "Bearer ";

    private readonly ClientAllowances m_Requests = new(settings.Limits.WebRequests, time);
    /// <summary>
    /// Spent under the one key IPAddress.None, so the limit covers the whole server: after a line,
    /// 60 s at 1/60 per second restore the 1 that the next line costs.
    /// </summary>
    private readonly ClientAllowances m_FailureLines = new(new Rate(Burst: 1, PerSecond: 1.0 / 60), time);

    public void Map(IEndpointRouteBuilder routes)
    {
        // Not wrapped in Answering, so it spends no allowance and answers bare text, which
        // EmbeddedServer compares in full with HealthAnswer.
        routes.MapGet(Routes.Health, http => http.Response.WriteAsync(Routes.HealthAnswer));
        routes.MapGet(Routes.ChildAge, Answering(http => Task.FromResult(ages.Answer(http.Request.Query["dob"]))));

        routes.MapPost(Routes.DeviceLogin, Answering(async http =>
            await accounts.LoginWithDevice((await Body<DeviceLoginRequest>(http)).DeviceId, ClientOf(http))));
        // Identify has to succeed first; a token it refuses never reaches the account store.
        routes.MapPost(Routes.SocialLogin, Answering(async http =>
            await accounts.LoginWithSocialId(await social.Identify(await Body<SocialRequest>(http)), ClientOf(http))));

        routes.MapPost(Routes.SocialLink, LoggedIn(async (string account, SocialRequest link) =>
            await accounts.Link(account, await social.Identify(link))));
        routes.MapPost(Routes.ReadUserData, LoggedIn((string account, ReadUserDataRequest read) => accounts.Read(account, read.Keys)));
        routes.MapPost(Routes.WriteUserData, LoggedIn((string account, KeyValues write) => accounts.Write(account, write.Data)));
        // Neither argument is used, yet the caller still needs a login and a body that parses.
        routes.MapPost(Routes.TitleData, LoggedIn((string _, Empty _) => Task.FromResult(new KeyValues(settings.TitleData))));
    }

    private RequestDelegate LoggedIn<TBody, TAnswer>(Func<string, TBody, Task<TAnswer>> handle) where TAnswer : class =>
        Answering(async http =>
        {
            var header = http.Request.Headers.Authorization.ToString();
            var token = header.StartsWith(BearerPrefix, StringComparison.Ordinal) ? header[BearerPrefix.Length..] : "";
            // Arguments are evaluated left to right, so when Authenticate throws, the body is not
            // read.
            return await handle(await accounts.Authenticate(token), await Body<TBody>(http));
        });

    private RequestDelegate Answering<TAnswer>(Func<HttpContext, Task<TAnswer>> handle) where TAnswer : class => async http =>
    {
        object answer;
        try
        {
            // Thrown inside the try, so that a refusal becomes a 429 answer by the same path as a
            // handler's own errors.
            answer = m_Requests.TrySpend(ClientOf(http))
                ? await handle(http)
                : throw new BackendException(EBackendError.TooManyRequests, "Too many requests. Wait a moment.");
        }
        catch (BackendException error)
        {
            answer = Fail(http, error);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Body has already turned its own IOException into a BackendException, so a broken
            // upload is not reported as a storage failure here.
            answer = Fail(http, new BackendException(EBackendError.ServiceUnavailable, "The server cannot reach its storage.", error));
        }

        // The variable is typed object, so the runtime type is passed to find the right
        // serializer. Fail has set the status by now, which must happen before the first byte is
        // sent.
        await http.Response.WriteAsJsonAsync(answer, answer.GetType(), ProtocolJson.Default);
    };

    private BackendError Fail(HttpContext http, BackendException error)
    {
        // A read-only folder or a full disk fails every request alike, and one line a minute says all there is to say.
        if (error.Code == EBackendError.ServiceUnavailable && m_FailureLines.TrySpend(IPAddress.None))
            log.LogError("{Problem} {Cause}", error.Message, error.InnerException?.Message);

        http.Response.StatusCode = error.Status;
        return new BackendError(error.Code, error.Message);
    }

    private static async Task<T> Body<T>(HttpContext http)
    {
        try
        {
            // A body holding only the JSON word null parses to null; throwing here sends it to the
            // malformed case below.
            return await JsonSerializer.DeserializeAsync<T>(http.Request.Body, ProtocolJson.Default.Options, http.RequestAborted)
                ?? throw new JsonException("The body is null.");
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new BackendException(EBackendError.StorageLimitExceeded, "The request is too large.", error);
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            // BadHttpRequestException is itself an IOException, so the catch for 413 must stay
            // above this one.
            throw new BackendException(EBackendError.InvalidRequest, "The request's body is malformed.", error);
        }
    }

    private static IPAddress ClientOf(HttpContext http) => ClientAllowances.ClientOf(http.Connection.RemoteIpAddress);
}
