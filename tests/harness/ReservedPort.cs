using System.Net;
using System.Net.Sockets;

namespace Norvane.Harness;

/// <summary>A free loopback port that is given to nobody else while the servers of a test come and go on it.</summary>
public sealed class ReservedPort : IDisposable
{
    private readonly Socket m_Claim = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public ReservedPort()
    {
        m_Claim.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Address = (IPEndPoint)m_Claim.LocalEndPoint!;

        // Only Linux lets a server listen beside a socket that is merely bound. Other systems are slow to hand a port out again.
        if (!OperatingSystem.IsLinux())
            m_Claim.Dispose();
    }

    public IPEndPoint Address { get; }

    public void Dispose() => m_Claim.Dispose();
}
