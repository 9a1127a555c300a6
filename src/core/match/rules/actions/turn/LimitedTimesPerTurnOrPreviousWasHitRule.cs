using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>As the limit for a turn, but a shot that hit earns another.</summary>
public sealed class LimitedTimesPerTurnOrPreviousWasHitRule : LimitedTimesPerTurnRule
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        base.Check(action, game, args) || game.WasLastShotAHit(action.pid);

    public override EActionErrorCode GetCode() => EActionErrorCode.LimitedShotsPerTurnOrPreviousWasHitRule;
}
