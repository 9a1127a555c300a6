/*
 * Reads only the ended flag of the match, so neither the acting player nor the arguments affect
 * the answer.
 */
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The match is still running.</summary>
public sealed class GameHasNotEndedRule() : ActionRule(EActionErrorCode.GameHasNotEndedRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) => !game.m_Ended;
}
