/*
 * Lets a test act as one device against a back-end. Login stores the session token on the shared
 * client, so later calls carry it. Write and Read go through Ask, which throws on a failing
 * status, while Refusal requires a failing status and returns its error code.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Norvane.Protocol;

namespace Norvane.Server.Tests;

/// <summary>One device's plain HTTP calls to a back-end.</summary>
internal sealed class BackendCaller(string url) : IDisposable
{
    /// <summary>
    /// Without a proxy, a setting of the machine cannot divert calls meant for a local test server.
    /// </summary>
    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(url) };

    public async Task<LoginResult> Login(string deviceId)
    {
        var login = await Ask<LoginResult>(Routes.DeviceLogin, new DeviceLoginRequest(deviceId));
        // Set as a default header, so a second Login replaces the token for each later call.
        Http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", login.SessionToken);
        return login;
    }

    public Task Write(string key, string value) => Ask<Empty>(Routes.WriteUserData, Data(key, value));

    public async Task<IReadOnlyDictionary<string, string>> Read(params string[] keys) =>
        (await Ask<KeyValues>(Routes.ReadUserData, new ReadUserDataRequest(keys))).Data;

    public async Task<T> Ask<T>(string route, object body)
    {
        using var answer = await Http.PostAsJsonAsync(route, body);
        return (await answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<T>())!;
    }

    public async Task<EBackendError> Refusal(string route, object body)
    {
        using var answer = await Http.PostAsJsonAsync(route, body);
        Assert.False(answer.IsSuccessStatusCode);
        return (await answer.Content.ReadFromJsonAsync<BackendError>())!.Code;
    }

    public static KeyValues Data(string key, string value) => new(new Dictionary<string, string> { [key] = value });

    public void Dispose() => Http.Dispose();
}
