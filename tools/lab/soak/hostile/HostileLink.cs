using System.Collections.Concurrent;
using Norvane.Protocol;
using Orl.Network.Rooms;

namespace Norvane.Lab.Soak;

/// <summary>A connection of a hostile client, which waits for the server's answers to each of its requests.</summary>
internal sealed class HostileLink : IDisposable
{
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);

    private readonly Uri m_Address;
    private readonly ConcurrentQueue<RoomNotice> m_Heard = new();
    private RoomLink m_Link;

    public HostileLink(Uri address)
    {
        m_Address = address;
        m_Link = Open();
    }

    /// <summary>The room that the client is in, as it was last told.</summary>
    public RoomNotice.Entered? Room { get; private set; }

    public bool IsOpen => !m_Link.Ended.IsCompleted;

    /// <summary>Sends the requests, and answers with everything heard since the last call.</summary>
    public RoomNotice[] Ask(params RoomRequest[] requests)
    {
        foreach (var request in requests)
            m_Link.Send(request);
        m_Link.RoundTrip().WaitAsync(s_Patience).GetAwaiter().GetResult();
        return Heard();
    }

    public RoomNotice[] Heard()
    {
        List<RoomNotice> heard = [];
        while (m_Heard.TryDequeue(out var notice))
        {
            heard.Add(notice);
            if (notice is RoomNotice.Entered entered)
                Room = entered;
        }

        return [.. heard];
    }

    /// <summary>Connects anew after a dismissal, under a new name.</summary>
    public void Reopen()
    {
        m_Link.Dispose();
        m_Link = Open();
        Room = null;
    }

    public void Dispose() => m_Link.Dispose();

    private RoomLink Open()
    {
        var link = new RoomLink(m_Address, m_Heard.Enqueue);
        link.Send(new RoomRequest.Hello(Secrets.New(), BuildMetadata.MULTIPLAYER_VERSION, Region: null, "Pirate"));
        link.RoundTrip().WaitAsync(s_Patience).GetAwaiter().GetResult();
        m_Heard.Clear();
        return link;
    }
}
