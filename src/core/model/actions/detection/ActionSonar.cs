/*
 * Puts a probe on one cell of the opponent's grid and credits the player with the compartments
 * found around it. The probe stores no number: ReadingAt counts from the grid at each call, so the
 * reading follows later changes there.
 */
using Norvane.Data.Logic;
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Drops a probe on a missed cell, which from then on tells how much lies round it.</summary>
public sealed class ActionSonar(string pid, Ability? ability, Coord target) : AbilityAction(TYPE_ID, pid, ability)
{
    public new const string TYPE_ID = "SR";
    public const int Range = 1;

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionSonar>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionSonar>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionSonar);

    public Coord m_TargetCoord = target;

    public ActionSonar()
        : this("", null, Coord.UNINITIALISED)
    {
    }

    protected override string FeedbackName => "Sonar";

    /// <summary>The number that a sonar on a cell shows: the unhit compartments and the mines around it.</summary>
    public static int ReadingAt(Cell cell) => GridLogic.GetNumIntactCompartmentsNearLocation(cell.grid, cell.id, Range, includeMines: true);

    protected override IEnumerable<GameRule> BuildTargetRules(Game game) =>
        [GameRule.Of<CellMustBeMissedOrExplodedMineRule>(m_TargetCoord)];

    protected override void Use(Game game, bool triggerChainedActions)
    {
        var grid = Opponent(game).grid;
        // The cell is taken without a null check, so the target rule must have passed.
        grid[m_TargetCoord]!.state = Cell.State.PROBE;

        var player = Actor(game);
        // Mines are left out here but included by ReadingAt. With 2 unhit compartments and 1 mine
        // in range, the player is credited with 2 detections while the reading is 3.
        var found = GridLogic.GetNumIntactCompartmentsNearLocation(grid, m_TargetCoord, Range, includeMines: false);
        player.PlayerStats.Detects += found;
        player.missionStats.AddDetections(found);
        // CountInProfile is given no amount, so it is called once for each compartment found, and
        // not at all when there are none.
        for (var i = 0; i < found; i++)
            player.CountInProfile(UserStats.EUserStat.Detections);
    }

    protected override void Present(Game game, Payment payment) =>
        game.Presentation.SonarPlaced(game, this, payment.PlayerEnergyBefore, payment.Cost);

    protected override void RevertUse(Game game) => Opponent(game).grid[m_TargetCoord]!.state = Cell.State.MISS;
}
