using Norvane.Data.Logic;
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>A volley on cells drawn at random from the ability's rectangle.</summary>
public abstract class ScatterAction(string tid, string pid, Ability? ability, GamePlayer.EState mode)
    : VolleyAction(tid, pid, ability, mode, null)
{
    /// <summary>Where the presentation aims: the rectangle's corner plus half its size, not rotated.</summary>
    public Coord m_CenterCoord = Coord.UNINITIALISED;

    /// <summary>The offset within the rectangle that is always struck when it can be.</summary>
    protected virtual Coord? CertainOffset => null;

    /// <summary>Draws the targets; call it once, before the action is played.</summary>
    public void GetRandomCellsFromLocation(Game game, Coord coord, Coord.Rotation rotation)
    {
        if (Actor(game).FindAbility(tid) is not { area: [int width, int height] } ability)
            return;

        var grid = Opponent(game).grid;
        List<Coord> candidates = [.. GridLogic.Rectangle(coord, width, height, rotation).Where(at => grid[at]?.IsAttackable() == true)];
        Utils.Shuffle(candidates);
        m_TargetCoords = [.. candidates.Take(ability.accuracy)];
        m_CenterCoord = coord + (new Coord(width, height) / 2);

        var kept = m_TargetCoords.Length;
        if (kept > 0 && coord + (CertainOffset * rotation) is { } certain && candidates.IndexOf(certain) >= kept)
            m_TargetCoords[0] = certain;
    }

    protected sealed override IEnumerable<GameRule> BuildTargetRules(Game game) =>
    [
        .. ForEach<OpponentsCellMustBeAttackableRule>(m_TargetCoords),
        GameRule.Of<NumCellsMustBeAttackableRule>(m_TargetCoords, 1),
        MustNumber(m_TargetCoords, Math.Min(m_TargetCoords.Length, OwnAccuracy(game))),
        GameRule.Of<CellsMustFitAreaRule>(m_TargetCoords, OwnAbility(game)?.area),
    ];
}
