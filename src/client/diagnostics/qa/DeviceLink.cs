using System.IO.Pipes;

namespace Norvane;

/// <summary>Lets the two devices of a QA plan, which run on one machine, wait for each other.</summary>
public sealed class DeviceLink : IDisposable
{
    private readonly PipeStream m_Pipe;
    private readonly CancellationTokenSource m_Closed = new();
    private readonly Task m_Connected;

    /// <param name="name">The same on both devices, and on no others.</param>
    /// <param name="isFirstDevice">True on exactly one of the two.</param>
    public DeviceLink(string name, bool isFirstDevice)
    {
        const PipeOptions Options = PipeOptions.Asynchronous | PipeOptions.CurrentUserOnly;

        if (isFirstDevice)
        {
            var server = new NamedPipeServerStream(name, PipeDirection.InOut, 1, PipeTransmissionMode.Byte, Options);
            (m_Pipe, m_Connected) = (server, Task.Run(() => server.WaitForConnectionAsync(m_Closed.Token)));
        }
        else
        {
            var client = new NamedPipeClientStream(".", name, PipeDirection.InOut, Options);
            (m_Pipe, m_Connected) = (client, Task.Run(() => client.ConnectAsync(m_Closed.Token)));
        }
    }

    /// <summary>Completes once the other device has called this as often as this one, and fails when that has gone.</summary>
    public Task Meet() => Task.Run(async () =>
    {
        var token = new byte[1];
        await m_Connected;
        await m_Pipe.WriteAsync(token, m_Closed.Token);
        await m_Pipe.ReadExactlyAsync(token, m_Closed.Token);
    });

    public void Dispose()
    {
        m_Closed.Cancel();
        m_Pipe.Dispose();
    }
}
