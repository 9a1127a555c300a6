/*
 * Drives two ship widgets without a whole board: the row that shows an opponent's ship, and the
 * selectable frame round a player's ship. The first test edits compartment states and refreshes
 * the row to see which colours it gives away. The second offers frames to each other as
 * neighbours, then runs time to watch the bounce start and stop.
 */
using Norvane.Data;
using Norvane.Style;
using Norvane.View;

namespace Norvane.Tests;

public sealed class ShipWidgetTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheFleetStatusKeepsHitsSecretUntilTheShipSinks()
    {
        var ship = new ComputerMatch().Create().players[0].fleet[1];
        var row = new UIOpponentShipView().Under(m_Host.Scene);
        row.Init(2, ship);
        Assert.Equal(-11, row.Node.LocalPosition.Y);

        (ship[0].state, ship[1].state) = (ShipCompartment.State.HIT, ShipCompartment.State.RADAR);
        row.Refresh(instant: false);
        // The hit on the first compartment stays white while the ship floats; the radar mark may
        // show.
        Assert.Equal([Color.White, GridStyle.Shared.m_RadarColour, Color.White], row.cellViews.Select(cell => cell.Colour));

        ship[1].state = ship[2].state = ShipCompartment.State.HIT;
        // The states have changed since the last refresh, so the row reports that it is behind.
        Assert.False(row.IsReady());
        row.Refresh(instant: false);
        Assert.All(row.cellViews, cell => Assert.Equal(GridStyle.Shared.m_HitColour, cell.Colour));
    }

    [Fact]
    public void AFrameTakesTheNearestShipOnEachSideAndBouncesOnlyWhileShown()
    {
        var (frame, far, near, above) = (Frame(0, 0), Frame(600, 0), Frame(300, 0), Frame(0, 300));
        frame.SetNavigation();
        // The far frame is offered both before and after the near one, so the result can't depend
        // on order.
        foreach (var other in (UIPlayerShipSelectable[])[far, near, far, above])
            frame._SetNavigation(other.button);
        Assert.Equal(new Navigation(NavigationMode.Explicit, Right: near.button, Up: above.button), frame.button.Navigation);

        frame.ChangeColor(1);
        m_Host.Run(0.5f);
        Assert.Equal(5, frame.Node.OffsetMax.X, 0.3f);
        frame.ChangeColor(0);
        m_Host.Run(0.2f);
        Assert.Equal(Vector2.Zero, frame.Node.SizeDelta);

        UIPlayerShipSelectable Frame(float x, float y)
        {
            // Turned by 90 degrees, the 60 by 180 ship lies on its side.
            var ship = UIPlayerShipView.Create(m_Host.Scene).At(Anchor.Center, x, y).Sized(60, 180).Rotated(-90);
            var selectable = new UIPlayerShipSelectable().Under(ship.Node);
            selectable.Init(ship, null);
            return selectable;
        }
    }
}
