using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>An action that the ability of the same id unlocks, and that costs energy.</summary>
public abstract class AbilityAction(string tid, string pid, Ability? ability) : GameAction(tid, pid)
{
    /// <summary>A peer can write anything here, so cost, area and accuracy are always read from the player's own ability.</summary>
    public Ability? m_Ability = ability;

    /// <summary>Stands for a list that was never given, which is not the same as an empty one. Compared by reference.</summary>
    protected static readonly Coord[] NoTargets = new Coord[0];

    /// <summary>The energies as they were before the action, and what it cost.</summary>
    protected readonly record struct Payment(int PlayerEnergyBefore, int OpponentEnergyBefore, int Cost);

    /// <summary>The acting player's own ability; none when the player lacks it, which a later rule refuses.</summary>
    protected Ability? OwnAbility(Game game) => Actor(game).FindAbility(tid);

    /// <summary>How many cells the player's own ability takes; 0 without it, which a later rule refuses.</summary>
    protected int OwnAccuracy(Game game) => OwnAbility(game)?.accuracy ?? 0;

    /// <summary>Whether the energy leaves after the effect rather than before it.</summary>
    protected virtual bool PaysAfterUse => false;

    protected static GameRule MustNumber(Coord[] targets, int count) =>
        GameRule.Of<CoordLimitMatchedRule>(targets == NoTargets ? null : targets, count);

    protected static IEnumerable<GameRule> ForEach<TRule>(Coord[] targets)
        where TRule : IActionRule, new() => targets.Select(target => GameRule.Of<TRule>(target));

    protected sealed override IEnumerable<GameRule> BuildRules(Game game)
    {
        yield return GameRule.Of<MustBePlayersTurnRule>();
        foreach (var rule in BuildTargetRules(game))
            yield return rule;

        yield return GameRule.Of<PlayerMustHaveEnergyRule>(GetCost(game));
        yield return GameRule.Of<AbilityMustBeGivenRule>(m_Ability, tid);
        yield return GameRule.Of<PlayerFleetMustHaveAbilityRule>(tid);
        if (!game.GameModifiers.IsReplay)
            yield return GameRule.Of<AbilityUsageLimitNotReachedRule>(tid);
    }

    protected sealed override void Apply(Game game, bool triggerChainedActions)
    {
        m_Ability = OwnAbility(game);
        var payment = new Payment(Actor(game).Energy, Opponent(game).Energy, GetCost(game));
        if (!PaysAfterUse)
            Actor(game).Energy -= payment.Cost;
        Use(game, triggerChainedActions);
        if (PaysAfterUse)
            Actor(game).Energy -= GetCost(game);
        Present(game, payment);
    }

    protected sealed override void Revert(Game game)
    {
        RevertUse(game);
        Actor(game).Energy += GetCost(game);
    }

    protected virtual IEnumerable<GameRule> BuildTargetRules(Game game) => [];

    protected virtual void Use(Game game, bool triggerChainedActions) { }

    protected virtual void Present(Game game, Payment payment) { }

    protected virtual void RevertUse(Game game) { }

    private int GetCost(Game game) => OwnAbility(game) is { } own ? Actor(game).GetCostForAbility(own) : 0;
}
