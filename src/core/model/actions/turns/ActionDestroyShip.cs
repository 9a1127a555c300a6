/*
 * Counts a sunk ship for the acting player. It does not sink the ship itself: the rule checks that
 * its compartments are hit, and Apply then tells the presentation and raises the statistic.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Records that the player has sunk one of the opponent's ships.</summary>
public sealed class ActionDestroyShip(string pid, Ship? ship) : GameAction(TYPE_ID, pid)
{
    public new const string TYPE_ID = "DS";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionDestroyShip>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionDestroyShip>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionDestroyShip);

    /// <summary>
    /// Only the ship's place in the opponent's fleet is kept, not the ship.
    /// </summary>
    public int shipFleetIndex = ship?.fleetIndex ?? Ship.INDEX_NOT_ASSIGNED;

    public ActionDestroyShip()
        : this("", null)
    {
    }

    /// <summary>
    /// An index outside the fleet reaches the rule as null instead of throwing here.
    /// </summary>
    protected override IEnumerable<GameRule> BuildRules(Game game) =>
        [GameRule.Of<AllShipCompartmentsAreHit>(Opponent(game).fleet.ElementAtOrDefault(shipFleetIndex))];

    protected override void Apply(Game game, bool triggerChainedActions)
    {
        game.Presentation.ShipDestroyed(game, this);
        Actor(game).PlayerStats.ShipsDestroyed++;
    }
}
