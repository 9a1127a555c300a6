/*
 * Plays a match on the spatial board and checks that cells, ships, labels and the camera follow
 * the game state. The constructor registers the client assets before it builds the WorldMatch,
 * which holds the game, both players and their views. Tests change the model directly, let the
 * host step so that the views catch up, and then read colours, readiness and positions.
 */
using Norvane.Animation;
using Norvane.Data;
using Norvane.Style;
using Norvane.View;

namespace Norvane.Tests;

public sealed class WorldBoardTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();
    private readonly WorldMatch m_Match;

    public WorldBoardTests()
    {
        ClientAssets.Register();
        m_Match = new WorldMatch(m_Host);
    }

    private static float CameraX => WorldMatch.Camera.Node.Spatial.Position.X;

    private List<Projectile> Shots => m_Host.Scene.FindAll<Projectile>();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AnAttackedCellChangesColourWhenItsOneShotLandsAndHoldsTheCameraUntilThen()
    {
        var cell = m_Match.Computer.grid[m_Match.Computer.fleet[0].location]!;
        var view = m_Match.Computer.WorldGridView!.GetCellByLocation(cell.id)!;
        // Goes from view to screen point and back to the cell, which proves that picking agrees
        // with where the cell is drawn.
        Assert.Same(cell, Utils.GetCellByScreenPosition(WorldMatch.Camera, WorldMatch.PointAt(view)));

        cell.Attack();
        m_Match.Game.EndTurn(reverse: false);
        m_Host.Run(0.7f);
        // After 0.7 seconds the only shot is close to its target, yet the cell must still look
        // like water.
        Assert.True(Vector3.Distance(Assert.Single(Shots).Node.Spatial.Position, view.Node.Spatial.Position) < 1.5f);
        Assert.Equal(GridStyle.Shared.m_WaterColour, view.Colour);

        m_Host.Run(0.4f);
        Assert.Empty(Shots);
        // At 1.1 seconds the shot is gone and the colour has changed, but the view is still busy
        // and the camera hasn't moved from 24.3.
        Assert.Equal((GridStyle.Shared.m_HitColour, false, 24.3f), (view.Colour, view.IsReady(), CameraX));

        m_Host.RunUntil(view.IsReady, seconds: 0.5f);
        m_Host.Run(0.2f);
        // Once the cell is ready the camera travels from 24.3 to 4.3, so 0.2 seconds later it must
        // be somewhere between.
        Assert.InRange(CameraX, 10, 20);
        m_Host.RunUntil(m_Match.View.IsReady, seconds: 0.4f);
        Assert.Equal(4.3f, CameraX);
    }

    [Fact]
    public void MinesSonarsAndInstantRefreshesNeedNoShot()
    {
        m_Match.DeployInLine();
        var sea = m_Match.Human.grid;
        sea[new Coord(1, 2)]!.state = Cell.State.MINE;
        sea[new Coord(1, 3)]!.state = Cell.State.PROBE;
        m_Host.Step();
        var probed = m_Match.Board.GetCellByLocation(new Coord(1, 3))!;
        var count = probed.Node.FindAll<Sheet>().Select(sheet => sheet.Graphic).OfType<Label>().Single();
        // The probe's label is a live count: attacking the ship cell at (2, 3) next to it brings 6
        // down to 5 below.
        Assert.Equal("6", count.Text);

        sea[new Coord(2, 3)]!.Attack();
        // An instant refresh applies the hit at once, which is why no projectile may exist
        // afterwards.
        m_Match.Board.Refresh(instant: true);
        m_Match.Game.currentTurn = 3;
        m_Host.Step();
        Assert.Equal(("5", true), (count.Text, m_Match.Board.IsReady()));
        Assert.Equal(GridStyle.Shared.m_HitColour, m_Match.Ships[1][default]!.Colour);
        Assert.Empty(Shots);
        // The one hit leaves 17 of 18 compartments, and a currentTurn of 3 is shown as turn 2.
        Assert.Equal(["Turn: 2", "0", "17 / 18", "17 / 17"], m_Match.Human.WorldView!.Node.FindAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public void ABoardFollowsAGridAndFleetThatWereReplaced()
    {
        m_Match.DeployInLine();
        var arrived = new ComputerMatch { Commanders = ("VIK", "AAF") }.Create().players;
        m_Match.Game.UpdatePlayer(arrived[0], Game.PlayerOneId);
        m_Match.Game.UpdatePlayer(arrived[1], Game.PlayerTwoId);
        var status = m_Match.Node.FindFirst<OpponentView>()!;
        // Neither view may be ready: both have yet to take over the replaced players.
        Assert.False(m_Match.Board.IsReady() || status.IsReady());

        m_Host.Step(2);
        Assert.True(m_Match.Board.IsReady() && status.IsReady());
        Assert.Equal(arrived[1].GetNumCompartments(), status.Node.FindAll<OpponentShipCellView>().Count);
        // Compares by reference, so a block still tied to the old fleet, or drawn over the wrong
        // cell, fails.
        Assert.All(m_Match.Board.Node.FindAll<PlayerShipCompartmentView>(), block => Assert.Same(
            block.shipView.ship![block.compartmentIndex],
            Utils.GetCellByScreenPosition(WorldMatch.Camera, WorldMatch.PointAt(block))?.GetShipCompartment()));
    }

    [Fact]
    public void AHighlightEasesInAfreshEachTimeItIsShown()
    {
        var highlight = new Highlight().Under(m_Host.Scene);
        var tint = highlight.Node.Require<Sheet>();
        highlight.Show(true);
        m_Host.Run(5);
        Assert.Equal(0.3f, tint.Color.A, 0.01f);

        highlight.Show(false);
        Assert.False(tint.IsLive);
        highlight.Show(true);
        m_Host.Step();
        // One step after being shown again the alpha is barely above zero; resuming from the
        // earlier 0.3 would fall outside this range.
        Assert.InRange(tint.Color.A, 0.001f, 0.01f);
    }
}
