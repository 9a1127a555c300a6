using System.Net;
using Norvane.Protocol;

namespace Norvane.Server.Tests;

/// <summary>A client joined straight to a <see cref="RoomService"/>, with no network between.</summary>
internal sealed class FakeClient : IPeerChannel
{
    public static readonly RoomSettings Duel =
        new(PublishUserId: true, IsOpen: true, IsVisible: true, 2, PlayerTtl: 30_000, EmptyRoomTtl: 5000);

    private readonly RoomService m_Service;
    private readonly Peer m_Peer;

    public FakeClient(RoomService service, string address = "10.0.0.1")
    {
        m_Service = service;
        m_Peer = service.Connect(this, IPAddress.Parse(address));
    }

    public List<RoomNotice> Notices { get; } = [];

    public bool IsClosed { get; private set; }

    /// <summary>Runs as each notice is posted, on the thread that posts it.</summary>
    public Action<RoomNotice>? Posting { get; set; }

    public FakeClient Greet(string? secret = null, string? region = null)
    {
        Ask(new RoomRequest.Hello(secret ?? Secrets.New(), "8", region, ""));
        return this;
    }

    /// <summary>Sends a request, and answers with the last notice so far.</summary>
    public RoomNotice? Ask(RoomRequest request)
    {
        m_Service.Handle(m_Peer, request);
        return Notices.LastOrDefault();
    }

    public RoomNotice? Create(string? name, RoomSettings? settings = null) =>
        Ask(new RoomRequest.Create(name, settings ?? Duel, RoomProperties.None));

    public RoomNotice? JoinRandom() => Ask(new RoomRequest.JoinRandom(RoomProperties.None.Values));

    public void Drop() => m_Service.Disconnect(m_Peer);

    void IPeerChannel.Post(RoomNotice notice)
    {
        Posting?.Invoke(notice);
        Notices.Add(notice);
    }

    void IPeerChannel.Close() => IsClosed = true;
}
