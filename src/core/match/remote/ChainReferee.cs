using Norvane.Data;
using Norvane.Data.Action;
using Orl.Debugging;

namespace Norvane.GameLogic.Player;

/// <summary>
/// Plays one chain received from a peer. Bookkeeping actions have next to no rules of their own, because only the game
/// creates them; from a peer, each must follow from what the chain has done so far.
/// </summary>
internal sealed class ChainReferee(Game game, GamePlayer sender)
{
    private const string Channel = "RemotePlayerLogic";

    // By seat: the mines that this chain has set off on that player's grid, and that have not fired back yet.
    private readonly int[] m_UnansweredMines = new int[game.players.Length];

    public void Play(GameAction[] chain)
    {
        if (chain.Length == 0 || chain[0].pid != sender.playerId)
        {
            M.LogWarning(Channel, $"Refused a chain that {sender.playerId} did not open");
            return;
        }

        foreach (GameAction action in chain)
        {
            if (IsJustified(action))
                Execute(action);
            else if (!game.m_Ended)
                M.LogWarning(Channel, $"Refused action '{action.tid}' from {sender.playerId}");
        }
    }

    private bool IsJustified(GameAction action) => action switch
    {
        ActionGiveEnergy or ActionSpendEnergy => false,
        ActionTriggerMine counterShots => TakeMinesFor(counterShots),
        ActionEndGame end => IsDecided(end),

        // A mine's counter-shots sink ships in its owner's name.
        ActionDestroyShip => true,
        _ => action.pid == sender.playerId,
    };

    private bool TakeMinesFor(ActionTriggerMine counterShots)
    {
        if (game.GetOpponentForPlayer(counterShots.pid) is not { } owner)
            return false;

        int seat = game.GetPlayerIndex(owner);
        int mines = m_UnansweredMines[seat];
        m_UnansweredMines[seat] = 0;
        return mines > 0 && counterShots.m_Locations?.Length <= mines * ActionUtils.CounterShotsPerMine(owner);
    }

    private bool IsDecided(ActionEndGame end)
    {
        if (game.GetPlayerById(end.m_WinnerPlayerId) is not { } winner || game.GetOpponentForPlayer(winner) is not { } loser)
            return false;

        bool conceded = loser == sender && end.pid == sender.playerId;
        return conceded || loser.grid.AllShipsDestroyed();
    }

    private void Execute(GameAction action)
    {
        int[] exploded = [.. game.players.Select(CountExplodedMines)];
        game.ExecuteAction(action, triggerChainedActions: false, notifySelf: false);
        for (int seat = 0; seat < exploded.Length; seat++)
            m_UnansweredMines[seat] += Math.Max(CountExplodedMines(game.players[seat]) - exploded[seat], 0);

        static int CountExplodedMines(GamePlayer player) => player.grid.GetNumCellsWithState(Cell.State.EXPLODED_MINE);
    }
}
