using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Norvane.Harness;

/// <summary>A web server on a free loopback port that stands in for an outside service. An unknown path answers 404.</summary>
public sealed class LoopbackWeb : IDisposable
{
    private readonly ConcurrentDictionary<string, RequestDelegate> m_Routes = [];
    private readonly WebApplication m_Server;

    public LoopbackWeb()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        m_Server = builder.Build();
        m_Server.Run(Answer);

        // Off this thread, whose engine would otherwise be asked to run the continuations while we block it.
        Task.Run(() => m_Server.StartAsync()).Wait();
        Address = m_Server.Urls.Single();
    }

    /// <summary>Scheme, host and port, with no slash at the end.</summary>
    public string Address { get; }

    public ConcurrentQueue<ReceivedRequest> Requests { get; } = [];

    /// <summary>Returns the path's full address.</summary>
    public string Serve(string path, RequestDelegate answer)
    {
        m_Routes[path] = answer;
        return Address + path;
    }

    public string Serve(string path, string text) => Serve(path, context => context.Response.WriteAsync(text));

    public string Serve(string path, byte[] bytes) => Serve(path, context => context.Response.Body.WriteAsync(bytes).AsTask());

    public void Dispose() => Task.Run(() => m_Server.DisposeAsync().AsTask()).Wait();

    private async Task Answer(HttpContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        Requests.Enqueue(new ReceivedRequest(request.Method, $"{request.Path}{request.QueryString}", body.ToArray()));
        if (m_Routes.TryGetValue($"{request.Path}", out var answer))
            await answer(context);
        else
            context.Response.StatusCode = StatusCodes.Status404NotFound;
    }
}

/// <summary>What a <see cref="LoopbackWeb"/> was asked.</summary>
public sealed record ReceivedRequest(string Method, string PathAndQuery, byte[] Body);
