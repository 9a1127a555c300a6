/*
 * Shows views by putting a match or menu straight into the state that each one needs, then running
 * the host just long enough for the view to be drawn. The three world pages go through WorldMatch,
 * while the fleet status and unlock pages place their nodes themselves. Batter prepares a damaged
 * fleet for the pages that need one. Only the unlock page takes its own pictures; the others leave
 * that to the gallery command, which takes one when they return.
 */
using Norvane.Data;
using Norvane.Data.Logic;
using Norvane.Harness;
using Norvane.UI;
using Norvane.View;

namespace Norvane.Lab.Gallery;

/// <summary>Views that no menu leads to: the boards in space, the fleet status strip, the ship frame and the reveal of an unlock.</summary>
internal sealed class DormantChapter : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("dormant/world-deployment", ShowDeployment),
        new("dormant/world-move", ShowMove),
        new("dormant/world-attack", ShowAttack),
        new("dormant/fleet-status", ShowFleetStatus),
        new("dormant/unlock", ShowUnlock),
    ];

    private static void ShowDeployment(Stage stage)
    {
        var match = new WorldMatch(stage.Host, "ColossusBay", dynamicCosts: true);
        match.Human.fleetDescId += Blueprints.BlueprintSystem.CollectionFleetSuffix;
        match.BeginDeployment();
        // Picks up a ship that is still docked, and the pointer then carries it over the board
        // without a release.
        stage.Host.Press(WorldMatch.PointAt(match.Slots.slots.First(slot => slot.shipIsDocked)));
        stage.Host.MovePointer(match.PointAt(5, 5));
        stage.Host.Step();
    }

    private static void ShowMove(Stage stage)
    {
        var match = new WorldMatch(stage.Host);
        match.DeployInLine();
        match.BeginMove();
        // The drag moves the ship, and the click lands on the cell where the drag ended.
        stage.Host.Drag(match.PointAt(6, 3), match.PointAt(4, 7));
        stage.Host.Click(match.PointAt(4, 7));
    }

    private static void ShowAttack(Stage stage)
    {
        var match = new WorldMatch(stage.Host, "Montevideo");
        var (sea, board) = (match.Computer.grid, match.Computer.WorldGridView!);
        Batter(match.Computer);
        // Batter leaves no probed cell, so one miss is turned into one. The state is set behind
        // the board's back, which is why Refresh follows.
        sea.cellList.Last(cell => cell.state == Cell.State.MISS).state = Cell.State.PROBE;
        board.Refresh(instant: true);

        // Chosen after Batter, so that the shot falls on a cell that can still be shot at.
        var target = GridLogic.GetRandomShootableCell(sea, allowMines: false)!;
        board.GetCellByLocation(target.id)!.Highlight(true, Palette.Hit, speed: 10);
        target.Attack();
        // Stops 0.55 seconds after the shot, so the picture depends on this figure.
        stage.Host.Run(0.55f);
    }

    private static void ShowFleetStatus(Stage stage)
    {
        Kit.Backdrop().Under(stage.Scene);
        var player = new ComputerMatch().Create().players[1];
        Batter(player);
        var rows = new Node("Rows").CenteredAt(Anchor.Center, 0, 330).Scaled(30);
        Kit.Panel(rows).At(Anchor.Left, 300).Sized(240, 830).Under(stage.Scene);
        foreach (var ship in player.fleet)
            new UIOpponentShipView().Under(rows).Init(ship.fleetIndex, ship);

        var board = BoardChapter.AddBoard(stage, player, defence: false, 810, 200, 0);
        // The selection frame hangs from this ship's icon, so the view must exist before the
        // frame.
        var view = board.CreateShipView(player.fleet[3]);
        var frame = new UIPlayerShipSelectable().Under(view.shipIcon);
        frame.Init(view, ResourceManager.LoadResource<Sprite>("BtnSwitchHighlight.png", "Textures/Switch/", "input", ContextTag.InGame));
        frame.ChangeColor(1);
        stage.Host.Run(0.5f);
    }

    private static void ShowUnlock(Stage stage)
    {
        var menu = new SoloRoad().ToArenas(stage.Host);
        var picker = menu.Node.FindFirst<ArenaScrollView>()!;
        // Locks the items from index 4 on, so that Items[4], the one unlocked below, starts out
        // locked.
        foreach (var item in picker.Items.Skip(4))
            item.SetLocked(true);

        FeedbackController.Instance.Append(new FeedbackProgressionUnlock($"arena_{picker.Items[4].Item}", picker, menu));
        // Each time counts from the picture before, so the four are taken 2, 2.55, 3.45 and 5.45
        // seconds after the unlock is appended. A change to one moves all that follow.
        foreach (var (moment, seconds) in new[] { ("shaking", 2f), ("thrown", 0.55f), ("glowing", 0.9f), ("open", 2f) })
        {
            stage.Host.Run(seconds);
            stage.Capture(moment);
        }
    }

    /// <summary>Scatters shots over a player's sea, sinks one ship and shows part of another to the radar.</summary>
    private static void Batter(GamePlayer player)
    {
        GridLogic.GetRandomShootableCells(player.grid, allowMines: false, 20).ForEach(cell => cell.Attack());
        Array.ForEach(player.fleet[1].compartmentList, compartment => player.grid[compartment.GetGridCoord()]!.Attack());
        // Comes after the shots, because it needs a compartment that they have not hit.
        player.fleet[4].compartmentList.First(compartment => !compartment.IsHit()).state = ShipCompartment.State.RADAR;
    }
}
