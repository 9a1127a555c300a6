/*
 * Examines chosen misses on the opponent's grid and changes to NEAR_MISS those with an unhit
 * compartment within Range; the others stay as they are. The rules ask that each target be a miss,
 * which is why undo can write MISS to the whole list, changed or not.
 */
using Norvane.Data.Logic;
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Marks those of several misses that lie next to a compartment not yet hit.</summary>
public sealed class ActionNearMissDetector(string pid, Ability? ability, Coord[]? targets)
    : MultiTargetAction(TYPE_ID, pid, ability, targets)
{
    public new const string TYPE_ID = "NM";
    public const int Range = 1;

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionNearMissDetector>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionNearMissDetector>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionNearMissDetector);

    public ActionNearMissDetector()
        : this("", null, null)
    {
    }

    public override string ToString() => "used near misses detector";

    /// <summary>
    /// The number is capped by the misses on the grid: accuracy 4 with 2 misses gives 2, and with
    /// no misses it is 0.
    /// </summary>
    protected override IEnumerable<GameRule> BuildTargetRules(Game game) =>
    [
        MustNumber(m_TargetCoords, Math.Min(OwnAccuracy(game), Opponent(game).grid.GetNumMisses())),
        .. ForEach<CellMustBeMissedRule>(m_TargetCoords),
    ];

    protected override void Use(Game game, bool triggerChainedActions)
    {
        var grid = Opponent(game).grid;
        foreach (var target in m_TargetCoords)
        {
            // One compartment in range is enough. Mines are left out of the count, so a miss with
            // nothing but a mine beside it is not marked, whereas the reading of a sonar includes
            // mines.
            if (GridLogic.GetNumIntactCompartmentsNearLocation(grid, target, Range, includeMines: false) > 0)
                grid[target]!.state = Cell.State.NEAR_MISS;
        }
    }

    protected override void RevertUse(Game game) => MarkTargets(Opponent(game).grid, Cell.State.MISS);
}
