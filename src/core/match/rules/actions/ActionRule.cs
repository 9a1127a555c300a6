using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>A rule that always refuses with the same code. Arguments that are missing or of another type fail it.</summary>
public abstract class ActionRule(EActionErrorCode code) : IActionRule
{
    public abstract bool Check(GameAction action, Game game, object?[] args);

    public virtual EActionErrorCode GetCode() => code;
}
