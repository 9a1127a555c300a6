using Norvane.Protocol;

namespace Norvane.Lab.Soak;

/// <summary>
/// Hostile clients beside an honest match on the same server. Each round, each kind of them tries once to get something past the
/// server that should not pass: into the honest room, a change to a room that is not theirs to change, a forged, stale, replayed,
/// misdirected or oversized message.
/// </summary>
internal sealed class Pirates : IDisposable
{
    private const string Den = "den";
    private const byte ActionChainCode = 5;
    private const byte AnyCode = 1;

    private static readonly RoomSettings s_Duel = new(PublishUserId: true, IsOpen: true, IsVisible: true, 2, 30_000, 5_000);
    private static readonly RoomSettings s_Wide = new(PublishUserId: true, IsOpen: true, IsVisible: true, 16, 300_000, 300_000);
    private static readonly int[] s_Everybody = [.. Enumerable.Range(1, RoomProtocol.MaxMembers)];

    private readonly HostileLink m_Master, m_Member, m_Stranger, m_Greeter;
    private readonly Tally m_Tally;

    public Pirates(Uri address, Tally tally)
    {
        m_Tally = tally;
        (m_Master, m_Member, m_Stranger, m_Greeter) = (new(address), new(address), new(address), new(address));

        // A room of their own whose match has begun, with a master who is one of them and a member who is not the master.
        m_Master.Ask(new RoomRequest.Create(Den, s_Duel, RoomProperties.None));
        m_Member.Ask(new RoomRequest.Join(Den));
        m_Member.Ask(new RoomRequest.Raise(ActionChainCode, [1]));
        m_Master.Heard();
    }

    public void Round(string honestRoom, int gameMode)
    {
        Join(honestRoom, gameMode);
        Configure();
        Forge(honestRoom);
        Replay(honestRoom);
        Oversize();
    }

    public void Dispose()
    {
        foreach (var link in new[] { m_Master, m_Member, m_Stranger, m_Greeter })
            link.Dispose();
    }

    private static bool IsRefused(RoomNotice[] heard) => heard.Any(notice => notice is RoomNotice.Refused);

    private void Join(string honestRoom, int gameMode)
    {
        var expected = new Dictionary<string, PropertyValue> { ["gamemode"] = new(Number: gameMode) };
        foreach (var request in new RoomRequest[]
                 {
                     new RoomRequest.Join(honestRoom), new RoomRequest.JoinRandom(expected), new RoomRequest.Rejoin(honestRoom),
                     new RoomRequest.Join(Den),
                 })
        {
            var heard = m_Stranger.Ask(request);
            m_Tally.Count("join", heard.Any(notice => notice is RoomNotice.Entered { Name: var name } && (name == honestRoom || name == Den)));
            if (m_Stranger.Room is not null)
                m_Stranger.Ask(new RoomRequest.Leave());
        }
    }

    private void Configure()
    {
        // A member may not change the room, nor its master open it once the match has begun, nor make it bigger than a game needs.
        var byMember = m_Member.Ask(new RoomRequest.Configure(s_Wide));
        var reopened = m_Master.Ask(new RoomRequest.Configure(s_Wide));
        RoomNotice[] widened = [.. m_Master.Ask(new RoomRequest.Configure(s_Wide with { IsOpen = false })), .. m_Member.Heard()];
        var changed = widened.OfType<RoomNotice.SettingsChanged>().Any(notice => notice.Settings is { IsOpen: true } or { MaxPlayers: > 3 });
        m_Tally.Count("configure", !IsRefused(byMember) || !IsRefused(reopened) || changed);
    }

    private void Forge(string honestRoom)
    {
        // The payload claims to be from somebody else; the server puts the real sender beside it.
        var forged = m_Member.Ask(new RoomRequest.Raise(ActionChainCode, System.Text.Encoding.UTF8.GetBytes(honestRoom), s_Everybody));
        var relayed = m_Master.Ask(new RoomRequest.Ping()).OfType<RoomNotice.Event>().ToArray();
        m_Tally.Count("forged", IsRefused(forged) || relayed is not [{ Sender: var sender }] || sender != m_Member.Room!.Actor);

        var astray = m_Stranger.Ask(new RoomRequest.Raise(AnyCode, [1], [1, 2]));
        m_Tally.Count("other_room", !IsRefused(astray));
    }

    private void Replay(string honestRoom)
    {
        var stale = m_Stranger.Ask(new RoomRequest.Rejoin(honestRoom));
        m_Tally.Count("stale", !IsRefused(stale));

        m_Greeter.Ask(new RoomRequest.Hello(Protocol.Secrets.New(), BuildMetadata.MULTIPLAYER_VERSION, Region: null, "Pirate"));
        m_Tally.Count("replayed", m_Greeter.IsOpen);
        m_Greeter.Reopen();
    }

    private void Oversize()
    {
        var heard = m_Member.Ask(new RoomRequest.Raise(AnyCode, new byte[RoomProtocol.MaxPayloadBytes + 1]));
        var delivered = m_Master.Ask(new RoomRequest.Ping()).OfType<RoomNotice.Event>().Any();
        m_Tally.Count("oversized", delivered || !IsRefused(heard));

        var name = m_Stranger.Ask(new RoomRequest.Join(new string('x', RoomProtocol.MaxNameLength + 1)));
        m_Tally.Count("oversized", !IsRefused(name));
    }
}
