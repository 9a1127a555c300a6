using Newtonsoft.Json;

namespace Norvane.Data.Action;

/// <summary>An ability that strikes several of the opponent's cells and is presented shot by shot.</summary>
public abstract class AttackAction(string tid, string pid, Ability? ability, GamePlayer.EState mode) : AbilityAction(tid, pid, ability)
{
    /// <summary>The state that each of <see cref="StruckCoords"/> had just before it was struck.</summary>
    public Cell.State[] m_PreviousCellStates = [];

    /// <summary>The cells that the played action struck, in order.</summary>
    [JsonIgnore]
    public abstract Coord[] StruckCoords { get; }

    protected override void Use(Game game, bool triggerChainedActions) =>
        m_PreviousCellStates = ActionUtils.AttackCells(game, this, pid, StruckCoords, triggerChainedActions, mode);

    protected sealed override void Present(Game game, Payment payment) =>
        game.Presentation.AttackLaunched(game, this, payment.PlayerEnergyBefore, payment.OpponentEnergyBefore, payment.Cost);

    protected sealed override void RevertUse(Game game) => ActionUtils.UndoAttacks(Opponent(game).grid, StruckCoords);
}
