using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>Fewer than the given number of actions of this kind were played this turn.</summary>
public class LimitedTimesPerTurnRule() : ActionRule(EActionErrorCode.LimitedTimesPerTurnRule)
{
    public override bool Check(GameAction action, Game game, object?[] args)
    {
        // A replayed action is in the history already, and must not count against itself.
        var isRecorded = game.GameModifiers.IsReplay && game.history.GetGameTurn(game.currentTurn)?.actions.Contains(action) == true;
        return args is [int limit] && game.history.CountActions(game.currentTurn, action.tid) - (isRecorded ? 1 : 0) < limit;
    }
}
