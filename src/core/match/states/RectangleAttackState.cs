using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Drops an ability's rectangle on the likeliest stretch of sea.</summary>
/// <param name="reasoning">The computer's mind.</param>
/// <param name="mode">The ability played.</param>
/// <param name="minOpenCells">For the number of cells in the rectangle, how many of them must be open.</param>
public abstract partial class RectangleAttackState(AIReasoning reasoning, EState mode, Func<int, int> minOpenCells)
    : ComputerAbilityState(reasoning, mode)
{
    // While there are more places than this to choose from, those with too few likely cells count for nothing.
    private const int FewCandidates = 4;
    private const int MinLikelyCells = 3;

    // A place is valued by its top left corner, whatever the size of the rectangle.
    private static readonly Coord[] s_ValuedBlock = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    protected virtual string AbortChannel => Channel;

    private string Channel => $"AI.{GetType().Name}";

    protected static int AnyCell(int cells) => 1;

    protected static int AllButOneCell(int cells) => cells - 1;

    /// <summary>The player has the ability and a place to drop it. Asked every frame, so it allocates nothing.</summary>
    protected static bool HasValidLocation(Game game, GamePlayer player, string abilityId, Func<int, int> minOpenCells)
    {
        if (player.FindAbility(abilityId) is not { } ability || game.GetOpponentForPlayer(player) is not { } opponent)
            return false;

        foreach (var corner in opponent.grid.cellList)
        {
            if (_IsValidLocation(opponent.grid, ability, corner.id, minOpenCells))
                return true;
        }

        return false;
    }

    protected sealed override GameAction? Aim(Ability ability)
    {
        if (_GetBombCell(ability) is { } chosen)
            return CreateAction(ability, chosen.id);

        M.Log(AbortChannel, $"AI didn't find acceptable {Mode.ToString().ToLowerInvariant()} position. Aborting move.");
        return null;
    }

    protected abstract GameAction CreateAction(Ability ability, Coord corner);

    /// <summary>The action with its targets drawn from the upright rectangle at the corner.</summary>
    protected ScatterAction Scatter(ScatterAction action, Coord corner)
    {
        action.GetRandomCellsFromLocation(m_Game, corner, Coord.Rotation.R0);
        return action;
    }

    private static bool _IsValidLocation(Grid grid, Ability ability, Coord corner, Func<int, int> minOpenCells)
    {
        if (ability.area is not [int width, int height, ..])
            return false;

        var open = 0;
        for (var i = 0; i < width * height; i++)
        {
            if (grid[corner + new Coord(i % width, i / width)] is not { } cell)
                return false;
            if (cell.IsOpen)
                open++;
        }

        return open >= minOpenCells(width * height);
    }

    private Cell? _GetBombCell(Ability ability) =>
        Array.FindAll(AttackGrid.cellList, corner => _IsValidLocation(AttackGrid, ability, corner.id, minOpenCells)) is [_, ..] candidates
            ? _GetBombCellFromMap(candidates)
            : null;

    private Cell? _GetBombCellFromMap(Cell[] candidates)
    {
        M.Log(Channel, $"_GetBombCellFromMap. possible: {candidates.Length}");
        var chosen = Choice.Best(candidates, corner => _CellBombValue(corner.id, candidates.Length > FewCandidates));
        M.Log(Channel, $"_GetBombCellFromMap. chosen: {chosen?.id}");
        return chosen;
    }

    private int _CellBombValue(Coord corner, bool applyMinValid)
    {
        int[] values = [.. s_ValuedBlock.Select(offset => Map[corner + offset])];
        return applyMinValid && values.Count(value => value > 0) < MinLikelyCells ? 0 : values.Sum();
    }
}
