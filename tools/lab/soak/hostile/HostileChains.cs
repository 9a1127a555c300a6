using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic;
using Norvane.GameLogic.Player;
using Norvane.Harness;

namespace Norvane.Lab.Soak;

/// <summary>
/// A peer that sends the chains of an honest match with a sinking, an ending or a mine's answer left out of each, and then the whole
/// chain. A shortened chain must change nothing; the whole ones must end with the same boards on both sides.
/// </summary>
internal sealed class HostileChains : IActionChannel
{
    private readonly Queue<ReceivedChain> m_Inbox = [];

    public int Tried { get; private set; }
    public int Accepted { get; private set; }
    public int Unfinished { get; private set; }

    public void Play(int tries)
    {
        for (var seed = 1; Tried < tries; seed++)
        {
            // Each match offers many chains to shorten, so that fewer than one a match shows that something is wrong.
            if (seed > tries)
            {
                Unfinished++;
                Console.Error.WriteLine($"{tries} matches offered only {Tried} chains to try");
                return;
            }

            using var host = new TestHost(seed).WithFoundation(logInfo: false);
            MatchServices.Current.Channel = this;
            Replay(host, seed, tries);
        }
    }

    void IActionChannel.SendChain(string remotePlayerId, string chainJson) { }

    ReceivedChain? IActionChannel.ReceiveChain() => m_Inbox.TryDequeue(out var chain) ? chain : null;

    private static Game Deploy(TestHost host, int seed)
    {
        host.Reseed(seed);
        var game = new ComputerMatch { Commanders = ("RYN", "AAF") }.Create();

        // Mines everywhere, so that many shots are answered.
        foreach (var cell in game.players.SelectMany(player => player.grid.cellList.Where(cell => cell.ship is null).Take(40)))
            cell.state = Cell.State.MINE;
        return game;
    }

    private static string Outcome(Game game) => game.winnerId + string.Concat(
        game.players.Select(player => player.Energy + string.Concat(player.grid.cellList.Select(cell => cell.state))));

    private static bool IsOwed(GameAction action, GameAction opening) =>
        action is ActionDestroyShip or ActionTriggerMine || action is ActionEndGame end && end.m_WinnerPlayerId == opening.pid;

    private void Replay(TestHost host, int seed, int tries)
    {
        var (honest, receiver) = (Deploy(host, seed), Deploy(host, seed));
        foreach (var player in receiver.players)
        {
            player.SetRemotePlayerLogic();
            player.Logic!.Init(receiver, player);
        }

        ComputerMatch.Start(receiver);
        ComputerMatch.Run(host, honest);

        List<GameAction> consequences = [];
        foreach (var action in honest.history.History.SelectMany(turn => turn.actions).Where(action => !consequences.Contains(action)))
        {
            consequences = action.GetActionsList();

            // What follows the ending is never played, on either side.
            var played = consequences.FindIndex(other => other is ActionEndGame) is >= 0 and var end ? end + 1 : consequences.Count;
            for (var left = 1; left < played && Tried < tries; left++)
            {
                if (!IsOwed(consequences[left], action))
                    continue;

                // With what follows from it, so that nothing else in the chain can stand in for it.
                var before = Outcome(receiver);
                var missing = consequences[left].GetActionsList();
                Send(receiver, action.pid, [.. consequences.Where(other => !missing.Contains(other))]);
                Tried++;
                if (Outcome(receiver) != before)
                {
                    Accepted++;
                    Console.Error.WriteLine($"seed {seed}: a chain of {string.Join(' ', consequences.Select(each => each.tid))} was played without its {left}");
                }
            }

            Send(receiver, action.pid, consequences);
        }

        if (Outcome(honest) != Outcome(receiver) || host.Logged("Dropped"))
        {
            Unfinished++;
            Console.Error.WriteLine($"seed {seed}: the honest chains left the boards apart");
        }
    }

    private void Send(Game receiver, string sender, List<GameAction> chain)
    {
        // A frame may pass without the logic reading, so frames pass until the chain has been taken.
        m_Inbox.Enqueue(new ReceivedChain(sender, ActionFactory.Serialise(chain)));
        for (var frame = 0; frame < 4 && m_Inbox.Count > 0; frame++)
            receiver.Update();
    }
}
