using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>An attack on cells that were chosen or drawn beforehand, and travel to the peer with it.</summary>
public abstract class VolleyAction(string tid, string pid, Ability? ability, GamePlayer.EState mode, Coord[]? targets)
    : AttackAction(tid, pid, ability, mode)
{
    public Coord[] m_TargetCoords = targets ?? NoTargets;

    public sealed override Coord[] StruckCoords => m_TargetCoords;

    protected override IEnumerable<GameRule> BuildTargetRules(Game game) =>
        [.. ForEach<OpponentsCellMustBeAttackableRule>(m_TargetCoords), MustNumber(m_TargetCoords, OwnAccuracy(game))];
}
