using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic.Rules;
using Orl.Debugging;

namespace Norvane.GameLogic.Player;

/// <summary>
/// Plays one chain received from a peer. Sinkings, endings and mines' answers have next to no rules of their own, because only
/// the game creates them; so the referee works out which ones each action owes, and takes each once. A chain that leaves out one
/// that is owed is refused whole, having been tried on a twin of the match first: the receiver never makes up a consequence,
/// least of all a mine's counter-shots, which the sender draws, so both boards stay the same.
/// </summary>
internal sealed class ChainReferee(Game game, GamePlayer sender)
{
    private const string Channel = "RemotePlayerLogic";

    public void Play(GameAction[] chain)
    {
        if (chain.Length == 0 || chain[0].pid != sender.playerId)
        {
            M.LogWarning(Channel, $"Refused a chain that {sender.playerId} did not open");
            return;
        }

        var twin = MatchTwin.Of(game);
        if (new Run(twin, twin.GetPlayerById(sender.playerId)!, isTrial: true).Play(MatchTwin.Copy(chain)) is { } missing)
        {
            M.LogWarning(Channel, $"Refused a chain from {sender.playerId} that leaves out the '{missing.tid}' that it brings about");
            return;
        }

        if (new Run(game, sender, isTrial: false).Play(chain) is { } unforeseen)
            M.LogError(Channel, $"A chain from {sender.playerId} brought about a '{unforeseen.tid}' here that its trial did not");
    }

    /// <summary>One playing of a chain, which keeps what its actions owe.</summary>
    private sealed class Run(Game game, GamePlayer sender, bool isTrial)
    {
        // In playing order. A mine's answer stands here without its cells, which the sender draws.
        private readonly List<GameAction> m_Owed = [];

        /// <summary>Plays the chain; answers with the first consequence that it owes and leaves out, which ends the run.</summary>
        public GameAction? Play(GameAction[] chain)
        {
            foreach (var action in chain.TakeWhile(_ => !game.m_Ended))
            {
                if (m_Owed.Find(owed => Settles(action, owed)) is { } settled)
                {
                    // Every sinking comes before the ending that it brings about.
                    if (settled is ActionEndGame && m_Owed.Find(owed => owed is ActionDestroyShip) is { } sinking)
                        return sinking;

                    m_Owed.Remove(settled);
                    Execute(action);
                }
                else if (IsSendersMove(action))
                {
                    // The consequences of a move come before the next move.
                    if (m_Owed is [var missing, ..])
                        return missing;
                    Execute(action);
                }
                else if (!isTrial)
                {
                    M.LogWarning(Channel, $"Refused action '{action.tid}' from {sender.playerId}");
                }
            }

            return game.m_Ended ? null : m_Owed.FirstOrDefault();
        }

        private static int CountExplodedMines(GamePlayer player) => player.grid.GetNumCellsWithState(Cell.State.EXPLODED_MINE);

        /// <summary>Whether the sender's own controls could have made the action. Its rules are asked when it is played.</summary>
        private bool IsSendersMove(GameAction action) => action.pid == sender.playerId && action switch
        {
            ActionGiveEnergy or ActionSpendEnergy or ActionDestroyShip or ActionTriggerMine => false,
            ActionEndGame concession => concession.m_WinnerPlayerId != sender.playerId,
            ActionTorpedo torpedo when torpedo.Opponent(game).grid[torpedo.m_TargetCoord - torpedo.m_Direction] is not null => false,
            AbilityAction and not ActionMoveShip =>
                new HasNotReachedAbilityLimitTransitionRule(action.tid).Check(game, sender)
                && new OpponentHasNotUsedJammerRule().Check(game, sender),
            _ => true,
        };

        private bool Settles(GameAction action, GameAction owed) => action.pid == owed.pid && (action, owed) switch
        {
            (ActionDestroyShip sinking, ActionDestroyShip due) => sinking.shipFleetIndex == due.shipFleetIndex,
            (ActionEndGame end, ActionEndGame due) => end.m_WinnerPlayerId == due.m_WinnerPlayerId,
            (ActionTriggerMine answer, ActionTriggerMine due) =>
                answer.m_NumMinesTriggered == due.m_NumMinesTriggered && IsFullAnswer(answer),
            _ => false,
        };

        /// <summary>Every counter-shot is there, each on an open cell of its own.</summary>
        private bool IsFullAnswer(ActionTriggerMine answer)
        {
            Coord[] open = [.. answer.Actor(game).grid.cellList.Where(cell => cell.IsAttackable()).Select(cell => cell.id)];
            var shots = Math.Clamp(CountShots(answer), 0, open.Length);
            return answer.m_Locations.Length == shots && answer.m_Locations.Intersect(open).Count() == shots;
        }

        private int CountShots(ActionTriggerMine answer) =>
            answer.m_NumMinesTriggered * ActionUtils.CounterShotsPerMine(answer.Opponent(game));

        private void Execute(GameAction action)
        {
            var defender = action is ActionTriggerMine ? action.Actor(game) : action.Opponent(game);
            var attackerId = game.GetOpponentForPlayer(defender).playerId;
            var (afloat, explodedBefore) = (defender.GetActiveShips(), CountExplodedMines(defender));

            game.ExecuteAction(action, triggerChainedActions: false, notifySelf: false);

            var sunk = afloat.FindAll(GridLogic.IsShipDestroyed);
            m_Owed.AddRange(sunk.Select(ship => new ActionDestroyShip(attackerId, ship)));
            if (sunk.Count > 0 && defender.grid.AllShipsDestroyed())
                m_Owed.Add(new ActionEndGame(attackerId, attackerId));
            if (CountExplodedMines(defender) - explodedBefore is > 0 and var mines)
                m_Owed.Add(new ActionTriggerMine(attackerId, []) { m_NumMinesTriggered = mines });
        }
    }
}
