using System.Net;
using System.Net.Sockets;

namespace Norvane.Server;

/// <summary>One <see cref="Allowance"/> for each client, kept only while some of it is spent.</summary>
internal sealed class ClientAllowances(Rate rate, TimeProvider time)
{
    private const double ForgetEverySeconds = 60;
    private const int SubnetBytes = 8;

    private readonly Lock m_Lock = new();
    private readonly Dictionary<IPAddress, Allowance> m_Allowances = [];
    private readonly long m_Start = time.GetTimestamp();
    private double m_NextForget;

    /// <summary>The client that an address belongs to. One household has a whole IPv6 subnet, so the subnet is the client.</summary>
    public static IPAddress ClientOf(IPAddress? address)
    {
        if (address is not { AddressFamily: AddressFamily.InterNetworkV6 })
            return address ?? IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();

        var bytes = address.GetAddressBytes();
        bytes.AsSpan(SubnetBytes).Clear();
        return new IPAddress(bytes);
    }

    public bool TrySpend(IPAddress client)
    {
        lock (m_Lock)
        {
            var now = time.GetElapsedTime(m_Start).TotalSeconds;
            if (now >= m_NextForget)
                ForgetRested(now);
            if (!m_Allowances.TryGetValue(client, out var allowance))
                m_Allowances[client] = allowance = new Allowance(rate);
            return allowance.TrySpend(now);
        }
    }

    private void ForgetRested(double now)
    {
        m_NextForget = now + ForgetEverySeconds;
        foreach ((var client, var allowance) in m_Allowances)
        {
            if (allowance.IsWhole(now))
                m_Allowances.Remove(client);
        }
    }
}
