using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>A rule with the arguments that one action supplies.</summary>
public readonly record struct GameRule(IActionRule rule, object?[] args)
{
    public static GameRule Of<TRule>(params object?[] args)
        where TRule : IActionRule, new() => new(Shared<TRule>.Rule, args);

    public EActionErrorCode Check(GameAction action, Game game) => rule.Check(action, game, args) ? EActionErrorCode.None : rule.GetCode();

    /// <summary>The one instance of a rule class.</summary>
    private static class Shared<TRule>
        where TRule : IActionRule, new()
    {
        public static readonly IActionRule Rule = new TRule();
    }
}
