using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The acting player has at least the given energy.</summary>
public sealed class PlayerMustHaveEnergyRule() : ActionRule(EActionErrorCode.PlayerMustHaveEnergyRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) => args is [int cost] && action.Actor(game).Energy >= cost;
}
