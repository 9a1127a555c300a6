namespace Orl.ResourceSystem;

/// <summary>Makes the engine's web requests awaitable.</summary>
public static class Extensions
{
    /// <summary>Sends the request. The task fails with the request's error text unless the request succeeds.</summary>
    public static Task<WebRequest> SendAsync(this WebRequest request, CancellationToken cancellation = default)
    {
        if (cancellation.IsCancellationRequested)
            return Task.FromCanceled<WebRequest>(cancellation);

        var answered = new TaskCompletionSource<WebRequest>();
        var abort = cancellation.Register(request.Abort);
        request.Completed += _ =>
        {
            abort.Dispose();
            if (cancellation.IsCancellationRequested)
                answered.SetCanceled(cancellation);
            else if (request.Succeeded)
                answered.SetResult(request);
            else
                answered.SetException(new HttpRequestException(request.Error));
        };
        request.Send();
        return answered.Task;
    }
}
