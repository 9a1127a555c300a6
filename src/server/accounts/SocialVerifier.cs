/*
 * Posts the client's social request to the configured URL and returns the user id from the answer.
 * A refusal by the verifier blames the token, while a timeout, an unreadable answer or another
 * error status counts as the service being unavailable.
 */
using System.Net;
using System.Text.Json;

namespace Norvane.Server;

/// <summary>Asks the operator's verifier whose a social token is.</summary>
internal sealed class SocialVerifier(ServerSettings settings) : IDisposable
{
    private const int MaxAnswerBytes = 4096;

    private readonly Lazy<HttpClient> m_Http =
        new(() => new HttpClient { Timeout = TimeSpan.FromSeconds(5), MaxResponseContentBufferSize = MaxAnswerBytes });

    public async Task<string> Identify(SocialRequest request)
    {
        if (settings.SocialVerifierUrl is not { } verifier)
            throw new BackendException(EBackendError.SocialLoginNotConfigured, "This server is not set up for social accounts.");

        try
        {
            using var answer = await m_Http.Value.PostAsJsonAsync(verifier, request, ProtocolJson.Default.SocialRequest);
            // This exception is not among the types caught below, so it reaches the caller
            // unchanged.
            if (answer.StatusCode is HttpStatusCode.BadRequest or HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden)
                throw new BackendException(EBackendError.InvalidSocialToken, "The social token was not accepted.");

            answer.EnsureSuccessStatusCode();
            var identity = await answer.Content.ReadFromJsonAsync(ProtocolJson.Default.SocialIdentity);
            // A missing or empty user id is thrown as a JsonException, so that it ends as
            // ServiceUnavailable and not as a login.
            return identity is { UserId.Length: > 0 } ? identity.UserId : throw new JsonException("The answer names no user.");
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException)
        {
            throw new BackendException(EBackendError.ServiceUnavailable, "The social token could not be checked.", error);
        }
    }

    public void Dispose()
    {
        // Reading Value would create a client only to dispose of it.
        if (m_Http.IsValueCreated)
            m_Http.Value.Dispose();
    }
}
