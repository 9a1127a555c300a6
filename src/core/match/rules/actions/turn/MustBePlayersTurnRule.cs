/*
 * Compares the pid carried by the action with the player whose turn it is, and ignores the
 * arguments.
 */
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>It is the acting player's turn.</summary>
public sealed class MustBePlayersTurnRule() : ActionRule(EActionErrorCode.MustBePlayersTurnRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) => action.pid == game.currentPlayerTurn;
}
