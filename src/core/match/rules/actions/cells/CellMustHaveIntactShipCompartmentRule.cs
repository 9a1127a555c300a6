using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>An undamaged, unseen compartment lies on the given cell of the given grid.</summary>
public sealed class CellMustHaveIntactShipCompartmentRule() : ActionRule(EActionErrorCode.CellMustHaveIntactShipCompartmentRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord coord, Grid grid] && grid[coord]?.GetShipCompartment()?.state is ShipCompartment.State.INTACT;
}
