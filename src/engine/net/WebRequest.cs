using System.Net.Http.Headers;
using System.Text;

namespace Keel;

/// <summary>How a web request stands.</summary>
public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No answer came: the address is bad, the network failed, the time ran out or the request was aborted.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,
}

/// <summary>One HTTP exchange. It runs in the background, and its answer appears on the stepping thread in a later frame.</summary>
public sealed class WebRequest(HttpMethod method, string url, byte[]? body = null, string? contentType = null)
{
    private const int LargestAnswer = 64 * 1024 * 1024;

    private static readonly HttpClient s_Client = new(new SocketsHttpHandler { UseCookies = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestAnswer,
    };

    private readonly CancellationTokenSource m_Abort = new();
    private Answer m_Answer = new(WebResult.InProgress);
    private bool m_Sent;

    /// <summary>Raised once, on the stepping thread, however the request ends.</summary>
    public event Action<WebRequest>? Completed;

    public string Url { get; } = url;

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>The real time that the whole exchange may take.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);

    public WebResult Result => m_Answer.Result;

    public bool IsDone => Result != WebResult.InProgress;

    public bool Succeeded => Result == WebResult.Success;

    /// <summary>0 unless the server answered.</summary>
    public int StatusCode => m_Answer.StatusCode;

    /// <summary>What went wrong, or null. It never quotes the address, whose query may hold a key.</summary>
    public string? Error => m_Answer.Error;

    public byte[] Data => m_Answer.Data ?? [];

    public string Text => Encoding.UTF8.GetString(Data);

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    public static WebRequest Put(string url, byte[] body, string contentType) => new(HttpMethod.Put, url, body, contentType);

    public static WebRequest Post(string url, byte[] body, string contentType) => new(HttpMethod.Post, url, body, contentType);

    public WebRequest Send()
    {
        if (m_Sent)
            throw new InvalidOperationException("A web request can be sent only once.");

        m_Sent = true;
        Engine.Current.RunInBackground(Exchange, answer =>
        {
            m_Answer = answer;
            Completed?.Invoke(this);
        });
        return this;
    }

    /// <summary>Gives up on the answer. May be called from any thread.</summary>
    public void Abort() => m_Abort.Cancel();

    private async Task<Answer> Exchange()
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new Answer(WebResult.ConnectionError, "Malformed URL");

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(m_Abort.Token);
        limit.CancelAfter(Timeout);
        try
        {
            using var message = Compose(address);
            using var response = await s_Client.SendAsync(message, limit.Token);
            var data = await response.Content.ReadAsByteArrayAsync(limit.Token);
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new Answer(WebResult.Success, null, status, data)
                : new Answer(WebResult.ProtocolError, $"HTTP {status} {response.ReasonPhrase}", status, data);
        }
        catch (OperationCanceledException)
        {
            return new Answer(WebResult.ConnectionError, m_Abort.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (Exception failure)
        {
            // Whatever went wrong, somebody is waiting to hear of it.
            return new Answer(WebResult.ConnectionError, failure.Message);
        }
    }

    private HttpRequestMessage Compose(Uri address)
    {
        var message = new HttpRequestMessage(method, address);
        foreach ((var name, var value) in Headers)
        {
            try
            {
                message.Headers.Add(name, value);
            }
            catch (FormatException)
            {
                // The runtime's own message quotes the value, which may be a key, and errors are logged.
                throw new FormatException($"The header '{name}' is malformed.");
            }
        }

        if (body is not null)
        {
            message.Content = new ByteArrayContent(body);
            message.Content.Headers.ContentType = contentType is null ? null : MediaTypeHeaderValue.Parse(contentType);
        }

        return message;
    }

    /// <summary>Everything that the background work hands over, in one piece.</summary>
    private readonly record struct Answer(WebResult Result, string? Error = null, int StatusCode = 0, byte[]? Data = null);
}
