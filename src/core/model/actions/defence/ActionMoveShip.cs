/*
 * Moves one of the acting player's ships by taking it off the grid, changing its location and
 * rotation, and putting it back on. Use and RevertUse share Move and differ only in the pose they
 * pass. The ship is named by its index in the fleet, so the action holds no reference to it.
 */
using Norvane.Data.Logic;
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Puts an undamaged ship down elsewhere on the player's own sea.</summary>
public sealed class ActionMoveShip(
    string pid, Ability? ability, Coord origin, Coord.Rotation startingRotation, Coord destination, Coord.Rotation rotation, int fleetIndex)
    : AbilityAction(TYPE_ID, pid, ability)
{
    public new const string TYPE_ID = "MV";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionMoveShip>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionMoveShip>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionMoveShip);

    public int m_FleetIndex = fleetIndex;
    public Coord m_TargetDestination = destination;
    public Coord.Rotation m_TargetRotation = rotation;
    /// <summary>
    /// RevertUse puts the ship back at this position and the start rotation. Use does not record
    /// them, so whoever creates the action must pass the pose from before the move.
    /// </summary>
    public Coord m_StartPosition = origin;
    public Coord.Rotation m_StartRotation = startingRotation;

    public ActionMoveShip()
        : this("", null, Coord.UNINITIALISED, default, Coord.UNINITIALISED, default, Ship.INDEX_NOT_ASSIGNED)
    {
    }

    public override string ToString() => "moved a ship";

    protected override bool PaysAfterUse => true;

    protected override IEnumerable<GameRule> BuildTargetRules(Game game)
    {
        // An index outside the fleet gives null here instead of an exception, and the rules judge
        // it. Move indexes the fleet directly and relies on those rules having passed.
        var ship = Actor(game).fleet.ElementAtOrDefault(m_FleetIndex);
        yield return GameRule.Of<ShipMustBeDetachableRule>(ship);
        yield return GameRule.Of<ShipMustBeAttachableAtLocationRule>(ship, m_TargetDestination, m_TargetRotation);
    }

    protected override void Use(Game game, bool triggerChainedActions) => Move(Actor(game), m_TargetDestination, m_TargetRotation);

    protected override void RevertUse(Game game) => Move(Actor(game), m_StartPosition, m_StartRotation);

    private void Move(GamePlayer player, Coord location, Coord.Rotation heading)
    {
        var ship = player.fleet[m_FleetIndex];
        // Both GridLogic calls get only the grid and the ship, so the new pose reaches AttachShip
        // through the ship's own fields. They must change after the detaching and before the
        // attaching.
        GridLogic.DetachShip(player.grid, ship);
        (ship.location, ship.rotation) = (location, heading);
        GridLogic.AttachShip(player.grid, ship);
    }
}
