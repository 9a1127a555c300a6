/*
 * Fills one server with busy two-member rooms and checks that each member hears its peer's
 * numbered events, complete and in order. `Enter` seats a member over a real connection, and the
 * link then hands notices to `Member.Receive`, which queues the numbers heard. The test sends from
 * all members in turn, waits on two rounds of pings, and only then compares the queues. A member
 * does not hear its own events, so a queue should hold one run of numbers, not two.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using Norvane.Protocol;
using Orl.Network.Rooms;

namespace Norvane.Server.Tests;

/// <summary>What many busy rooms hear of each other's events, over real connections.</summary>
public sealed class RoomRelayTests : IDisposable
{
    private const int Rooms = 40;
    private const int EventsEach = 150;
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The test connects from one machine, so the bound on connections per client must cover both
    /// members of all the rooms: 80 for 40 rooms.
    /// </summary>
    private readonly TestServer m_Server = new(settings => settings.Limits.ConnectionsPerClient = 2 * Rooms);

    public void Dispose() => m_Server.Dispose();

    [Fact]
    public async Task EveryEventArrivesOnceAndInOrderWhileEveryRoomIsBusy()
    {
        var members = new Member[Rooms * 2];
        try
        {
            await Parallel.ForAsync(0, Rooms, async (room, _) =>
            {
                // The creator must be seated before its peer asks to join, or there would be no
                // room to find. Rooms fill in parallel without a lock because each writes its own
                // two slots: room 3 fills 6 and 7.
                members[2 * room] = await Enter(new RoomRequest.Create($"{room}", FakeClient.Duel, RoomProperties.None));
                members[2 * room + 1] = await Enter(new RoomRequest.Join($"{room}"));
            });

            // Both members of every room talk at once, each event numbered by its sender.
            for (var number = 0; number < EventsEach; number++)
            {
                foreach (var member in members)
                    member.Link.Send(new RoomRequest.Raise(1, Numbered(number)));
            }

            // Once every sender's ping is answered, its events are queued for the peer ahead of the peer's own answer.
            await Task.WhenAll(members.Select(member => member.Link.RoundTrip())).WaitAsync(s_Patience);
            // The first round shows that the server has taken in what was sent, the second that
            // each member has received what was queued for it. With one round, a fast member could
            // be compared before its slower peer's events arrived.
            await Task.WhenAll(members.Select(member => member.Link.RoundTrip())).WaitAsync(s_Patience);

            int[] expected = [.. Enumerable.Range(0, EventsEach)];
            // Names the first position that is missing or wrong, for the failure message: a member
            // that heard 0, 1, 3 is reported at 2.
            var garbled = members.Select((member, index) => (index, heard: member.Heard.ToArray()))
                .Where(member => !member.heard.SequenceEqual(expected))
                .Select(member => $"member {member.index} heard {member.heard.Length}, first out of place at "
                    + $"{Enumerable.Range(0, EventsEach).FirstOrDefault(i => i >= member.heard.Length || member.heard[i] != i)}");
            Assert.Empty(garbled);
            Assert.All(members, member => Assert.False(member.Link.Ended.IsCompleted));
        }
        finally
        {
            // Slots stay null when seating failed part way, hence the null check.
            foreach (var member in members)
                member?.Link.Dispose();
        }
    }

    private static byte[] Numbered(int number)
    {
        // The number takes the first four bytes, and the rest stay zero.
        var payload = new byte[64];
        BinaryPrimitives.WriteInt32LittleEndian(payload, number);
        return payload;
    }

    private async Task<Member> Enter(RoomRequest request)
    {
        var member = new Member();
        // The link needs the callback when it is built, so the member exists first and gets its
        // link afterwards.
        member.Link = new RoomLink(Routes.On(m_Server.Url, Routes.Rooms)!, member.Receive);
        member.Link.Send(new RoomRequest.Hello(Secrets.New(), "8", null, ""));
        member.Link.Send(request);
        // The ping follows the greeting and the request, so by its answer `Entered` has been set
        // if the seat was granted.
        await member.Link.RoundTrip().WaitAsync(s_Patience);
        Assert.True(member.Entered, $"Not seated after {request}");
        return member;
    }

    /// <summary>One end of a room, and the numbers of the events that it heard, in the order heard.</summary>
    private sealed class Member
    {
        public RoomLink Link { get; set; } = null!;

        public ConcurrentQueue<int> Heard { get; } = new();

        public bool Entered { get; private set; }

        public void Receive(RoomNotice notice)
        {
            if (notice is RoomNotice.Entered)
                Entered = true;
            else if (notice is RoomNotice.Event relayed)
                Heard.Enqueue(BinaryPrimitives.ReadInt32LittleEndian(relayed.Payload));
        }
    }
}
