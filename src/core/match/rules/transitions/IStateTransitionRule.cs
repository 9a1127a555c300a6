using Norvane.Data;

namespace Norvane.GameLogic.Rules;

/// <summary>One condition for choosing an attack or ability, before any target is picked.</summary>
public interface IStateTransitionRule
{
    bool Check(Game game, GamePlayer player);

    EStateTransitionErrorCode GetErrorCode();
}
