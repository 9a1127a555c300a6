using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>Fewer than the given number of actions of this kind were played this turn.</summary>
public class LimitedTimesPerTurnRule() : ActionRule(EActionErrorCode.LimitedTimesPerTurnRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [int limit] && game.history.CountActions(game.currentTurn, action.tid) < limit;
}
