using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The given id is that of one of the two players.</summary>
public sealed class PlayerMustExistRule() : ActionRule(EActionErrorCode.MustBePlayersTurnRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) => args is [string id] && game.GetPlayerById(id) is not null;
}
