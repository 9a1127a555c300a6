/*
 * Fires the shots of triggered mines at the acting player's own grid. AddAnother can merge in
 * further mines beforehand; Apply then strikes all the locations in one call and keeps the states
 * that AttackCells returns. The player id belongs to the side being hit, while the mines' owner is
 * passed on as the attacker.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>The counter-shots of mines that the action's player set off; they land on its grid and count for its opponent.</summary>
public sealed class ActionTriggerMine(string pid, Coord[] locations) : GameAction(TYPE_ID, pid)
{
    public new const string TYPE_ID = "TM";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionTriggerMine>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionTriggerMine>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionTriggerMine);

    public int m_NumMinesTriggered = 1;
    public Coord[] m_Locations = locations;
    public Cell.State[] m_PreviousCellStates = [];

    // Outside every grid, so that a text without its list is refused.
    public ActionTriggerMine()
        : this("", [Coord.UNINITIALISED])
    {
    }

    /// <summary>
    /// Appends another mine's shots as they come, duplicates included. The count rises by one for
    /// each call, not for each shot: 3 locations joined by 3 more give 6 locations and 2 mines.
    /// Call it before the action is applied, as later additions are not struck.
    /// </summary>
    public void AddAnother(Coord[] moreLocations)
    {
        m_Locations = [.. m_Locations, .. moreLocations];
        m_NumMinesTriggered++;
    }

    protected override IEnumerable<GameRule> BuildRules(Game game) =>
        m_Locations.Select(location => GameRule.Of<OwnCellMustExistRule>(location));

    protected override void Apply(Game game, bool triggerChainedActions)
    {
        // Read before AttackCells, so that the presentation gets the balance from before the
        // shots.
        var energyBefore = Actor(game).Energy;
        var mineOwnerId = Opponent(game).playerId;
        m_PreviousCellStates = ActionUtils.AttackCells(game, this, mineOwnerId, m_Locations, triggerChainedActions, GamePlayer.EState.Mine);
        game.Presentation.MineTriggered(game, this, energyBefore);
    }

    protected override void Revert(Game game) => ActionUtils.UndoAttacks(Actor(game).grid, m_Locations);
}
