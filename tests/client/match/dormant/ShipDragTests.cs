/*
 * Moves ships about a board by simulated drags, clicks and presses, first while a fleet is being
 * deployed and then for the action that moves one ship. Each test builds a WorldMatch on the host,
 * gets a state from BeginDeployment or BeginMove, and changes ships through the pointer or
 * directly. Ending the state with Exit or Accept writes the arrangement into the player's fleet
 * and grid, so the final checks read those and not only the ships on screen.
 */
using Norvane.Blueprints;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.States;

namespace Norvane.Tests;

public sealed class ShipDragTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ShipsAreCarriedFromTheirSlotsTurnedAndAnchored()
    {
        var match = new WorldMatch(m_Host, dynamicCosts: true);
        match.Human.fleetDescId += BlueprintSystem.CollectionFleetSuffix;
        var state = match.BeginDeployment();
        Assert.Equal((7, 5), (match.Slots.slots.Count, state.GetNumDeployedShips()));
        state.PerformAutoRearrange();
        state.HighlightErrors();
        Assert.Equal([false, false, false, false, false], match.Ships.Select(ship => ship.isInvalid));

        foreach (var ship in match.Ships)
            m_Host.Drag(WorldMatch.PointAt(ship), new Vector2(50, 1000), frames: 1);
        Assert.Empty(match.Ships);
        Assert.Equal("Mine  (4)", match.Slots[0].Caption);

        // The ship comes out of slot 1, yet the caption that falls, from 4 to 3, is that of slot
        // 0.
        m_Host.Drag(WorldMatch.PointAt(match.Slots[1]), match.PointAt(4, 4));
        var placed = Assert.Single(match.Ships);
        Assert.Equal("Mine  (3)", match.Slots[0].Caption);

        // The ship turns about the end that was clicked; a long press is a drag, and turns nothing.
        placed.SetPlace(new Coord(4, 4), Coord.Rotation.R0);
        // The ship stands at (4, 4) and is clicked on its other end, (4, 3). That cell stays
        // covered while the location swings round to (3, 3).
        m_Host.Click(match.PointAt(4, 3));
        m_Host.Press(match.PointAt(4, 3));
        m_Host.Run(0.6f);
        m_Host.Release();
        Assert.Equal((new Coord(3, 3), Coord.Rotation.R90), (placed.location, placed.rotation));

        // Dropping a second ship on (3, 3) overlaps the first, which makes both invalid, not just
        // the newcomer.
        m_Host.Drag(WorldMatch.PointAt(match.Slots[4]), match.PointAt(3, 3));
        Assert.All(match.Ships, ship => Assert.True(ship.isInvalid));
        m_Host.Drag(match.PointAt(4, 3), match.PointAt(7, 8));
        m_Host.Step();
        Assert.DoesNotContain(match.Ships, ship => ship.isInvalid);

        // Taken before Exit, so that the fleet which Exit writes is compared with what the player
        // last saw.
        var expected = match.Ships.ConvertAll(ship => (ship.shipDesc.id, ship.location, ship.rotation));
        state.Exit();
        m_Host.Step();
        Assert.Equal(expected, match.Human.fleet.Select(ship => (ship.id, ship.location, ship.rotation)));
        // Equal counts mean that no two ships share a cell and that no compartment is left without
        // one.
        Assert.Equal(match.Human.GetNumCompartments(), match.Human.grid.cellList.Count(cell => cell.ship is not null));
        Assert.Equal(match.Human.fleet, match.Ships.Select(ship => ship.ship));
    }

    [Fact]
    public void ADeploymentReplacesTheOldFleetAndReportsShipsThatDoNotFit()
    {
        var match = new WorldMatch(m_Host);
        match.DeployInLine();
        // Deploys a second time over the line; five ships rather than ten show that the old fleet
        // was replaced.
        new HDeployFleetState(match.Game, match.Human).Exit();
        Assert.Equal(5, match.Human.fleet.Length);

        var state = match.BeginDeployment();
        match.Ships.Last().SetLocation(new Coord(-5, 0));
        m_Host.AllowError("unable to attach ship");
        state.Exit();
        Assert.Single(m_Host.Log, entry => entry.Level == LogLevel.Error);
        var anchored = match.Human.grid.cellList.Select(cell => cell.ship).OfType<Ship>().Distinct();
        // The fifth ship, at x = -5, fails to attach and so stands on no cell, while the other
        // four are anchored regardless.
        Assert.Equal(match.Human.fleet[..4], anchored.OrderBy(ship => ship.fleetIndex));
    }

    [Fact]
    public void OneUndamagedShipIsMovedToAFreePlaceAndAccepted()
    {
        var match = new WorldMatch(m_Host);
        match.DeployInLine();
        // The first hit damages the ship at (0, 3), so dragging it below changes nothing. The
        // second marks the empty cell (2, 8), which then refuses a ship.
        match.Human.grid[new Coord(0, 3)]!.Attack();
        match.Human.grid[new Coord(2, 8)]!.Attack();
        TestFleets.Arm(match.Human, ActionMoveShip.TYPE_ID, cost: 2, accuracy: 1);
        var state = match.BeginMove();

        Move(0, 3, 0, 7, "Start Moving a ship");
        Move(2, 3, 4, 3, "Ship is colliding with another ship");
        Move(4, 3, 2, 0, "Ship is not positioned within the Grid");
        Move(2, 0, 2, 8, "Ship is positioned on top of and Attacked cell");
        Move(2, 8, 2, 3, "Start Moving a ship");
        Move(4, 3, 5, 8, "Click accept to Move the ship");
        // The ship at (4, 3) has already been moved, so this second one stays at (2, 3), as the
        // final locations show.
        Move(2, 3, 0, 7, "Click accept to Move the ship");

        state.Accept();
        Assert.False(state.Update(), "The player cannot pay yet.");
        match.Human.Energy = 2;
        state.Accept();
        Assert.True(state.Update());
        Assert.Equal([new(0, 3), new(2, 3), new(5, 8), new(6, 3), new(8, 3)], match.Human.fleet.Select(ship => ship.location));
        Assert.Equal(match.Board.playerShipView, match.Ships);

        void Move(int x, int y, int toX, int toY, string instruction)
        {
            m_Host.Drag(match.PointAt(x, y), match.PointAt(toX, toY));
            m_Host.Step();
            Assert.Equal(instruction, state.GetInstructions());
            Assert.Equal(instruction.StartsWith("Click", StringComparison.Ordinal), state.IsAcceptAvailable());
        }
    }
}
