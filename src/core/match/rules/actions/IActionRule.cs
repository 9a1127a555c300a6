using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>One condition that an action must meet. A rule holds no state: what varies comes in its arguments.</summary>
public interface IActionRule
{
    bool Check(GameAction action, Game game, object?[] args);

    EActionErrorCode GetCode();
}
