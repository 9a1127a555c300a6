using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>At least the given number of actions of the given class, by default one, were played this turn.</summary>
public sealed class ActionMustBeUsedRule() : ActionRule(EActionErrorCode.ActionMustBeUsedRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Type type, .. var rest]
        && (game.history.GetGameTurn(game.currentTurn)?.actions.Count(played => played.GetType() == type) ?? 0)
            >= (rest is [int count] ? count : 1);
}
