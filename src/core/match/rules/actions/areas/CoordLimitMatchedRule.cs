using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The given list holds exactly the given number of coordinates.</summary>
public sealed class CoordLimitMatchedRule() : ActionRule(EActionErrorCode.CoordLimitMatchedRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord[] coords, int count] && coords.Length == count;
}
