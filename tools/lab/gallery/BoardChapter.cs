/*
 * Draws the board pages of the gallery: mid-match boards, attack previews, deployment, and
 * thumbnails of arenas and fleets. Pages pairs each name with a method that fills the Stage it is
 * given. The match pages take a fresh Game from Begin, change its state where needed, then build
 * views with AddBoard; thumbnails load arena and fleet descriptions instead. Views are made from
 * the state as it stands, so shots and mines come before AddBoard and AddPegs.
 */
using Norvane.Data;
using Norvane.Data.Logic;
using Norvane.Harness;
using Norvane.Style;
using Norvane.UI;
using Norvane.UI.Elements;
using Norvane.View;
using Norvane.View.Deploy;

namespace Norvane.Lab.Gallery;

/// <summary>The boards with everything that can stand on them, and the small drawings of fleets and arenas.</summary>
internal sealed class BoardChapter : IGalleryChapter
{
    /// <summary>
    /// Random shots at each grid, before the aimed ones. They must yield a miss and leave open
    /// water unattacked, or ShowMidMatch throws.
    /// </summary>
    private const int ShotsInMidMatch = 34;

    /// <summary>
    /// Each read lists the arenas anew, and nothing is drawn until a page's lambda receives its
    /// stage.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new("board/classic", stage => ShowMidMatch(stage, DataStore.ClassicArenaId)),
        .. DataStore.ListPossibleArenas().Select(arena => new GalleryPage($"board/arena-{arena}", stage => ShowMidMatch(stage, arena))),
        new("board/previews", ShowPreviews),
        new("board/deployment", ShowDeployment),
        new("board/thumbnails", ShowThumbnails),
    ];

    private static void ShowMidMatch(Stage stage, string arena)
    {
        var game = Begin(stage, arena);
        foreach (var player in game.players)
        {
            GridLogic.GetRandomShootableCells(player.grid, allowMines: false, ShotsInMidMatch).ForEach(cell => cell.Attack());
            // Aims at every compartment of the third ship, whatever the random shots hit, to give
            // AddPegs a ship that is out of action.
            Array.ForEach(player.fleet[2].compartmentList, compartment => player.grid[compartment.GetGridCoord()]!.Attack());
            // The mine goes in after the shooting, so that no shot lands on it. Last and First
            // throw when no cell matches, and the probe replaces a miss that the shots must have
            // made.
            player.grid.cellList.Last(cell => cell is { state: Cell.State.UNATTACKED, ship: null }).state = Cell.State.MINE;
            player.grid.cellList.First(cell => cell.state == Cell.State.MISS).state = Cell.State.PROBE;
        }

        // Sides and centres fit together: the boards span x from -905 to -95, -30 to 550 and 590
        // to 930, and the two defence boards reach the large one's top and bottom at 405 and -405.
        AddPegs(AddBoard(stage, game.players[1], defence: false, 810, -500, 0));
        AddPegs(AddBoard(stage, game.players[0], defence: true, 580, 260, 115));
        AddPegs(AddBoard(stage, game.players[0], defence: true, 340, 760, -235));
    }

    private static void ShowPreviews(Stage stage)
    {
        var game = Begin(stage, DataStore.ClassicArenaId);
        // The first player is paired with false and stands on the right, the second with true on
        // the left; the bomb preview is thus valid on the left board only.
        foreach (var (player, isPlayerOne) in game.players.Zip([false, true]))
        {
            var factory = AddBoard(stage, player, defence: false, 810, isPlayerOne ? -450 : 450, 0).attachmentFactory;
            factory.CreateBombPreview([.. GridLogic.Rectangle(default, 2, 2)], new(1, 1), default, isPlayerOne).SetValid(isPlayerOne);
            factory.CreateArchersPreview([.. GridLogic.Rectangle(new(-1, -1), 3, 3)], new(5, 1), default, isPlayerOne);
            factory.CreateAirstrikePreview([.. GridLogic.Rectangle(new(0, 4), 10, 1)], default, isPlayerOne);
            factory.CreateSonarPreview(new(1, 7), isPlayerOne);
            factory.CreateMinePreview(new(4, 7), isPlayerOne);
            factory.CreateSurgicalStrikePreview(new(8, 1), isPlayerOne);
            factory.CreateSalvoPreview(new(6, 6), isPlayerOne);
            factory.CreateSingleShotPreview(new(6, 7), isPlayerOne);
            factory.CreateMineHitAttachment(new(6, 8));
            factory.CreateCellGroupHighlight([.. GridLogic.Rectangle(new(8, 6), 2, 3)]);
            var torpedo = factory.CreateTorpedoPreview([.. GridLogic.Rectangle(new(0, 9), 10, 1)], default, default, isPlayerOne);
            ((UIGridPreviewTorpedoAttachment)torpedo).Set(new(0, 9), new(-1, 0), enableRotator: true);
        }

        stage.Host.Run(0.25f);
    }

    private static void ShowDeployment(Stage stage)
    {
        var game = Begin(stage, DataStore.ClassicArenaId);
        // Begin's match lends only its modifiers and arena; the player shown belongs to this
        // second game.
        var player = new Game([EPlayerType.Remote, EPlayerType.AI], game.GameModifiers, game.arenaId, "ITA", "ENG", null).players[0];
        var board = AddBoard(stage, player, defence: false, 810, 0, 0);
        var costs = new AbilitiesCostPanel();
        Kit.Panel(costs.Fill(20)).At(Anchor.Right, -Kit.Margin).Sized(440, 304).Under(stage.Scene);
        var slots = new UIPlayerDeployView();
        Kit.Panel(slots).At(Anchor.Left, 300).Sized(170, 700).Under(stage.Scene);
        slots.Init(player, costs, classicMode: false, dynamicCosts: true);

        // The first slot is left as Init made it. The others step diagonally with alternating
        // rotation: index 3 goes to (6, 5) with rotation 1, and is the one marked invalid.
        foreach (var slot in slots.slots.Skip(1))
        {
            var ship = UIPlayerShipView.Create(board.m_ShipLayer);
            ship.Init(board, slot.shipDesc, slot.index);
            ship.SetLocation(new(2 * slot.index, 2 * slot.index - 1));
            ship.SetRotation((Coord.Rotation)(slot.index % 2));
            ship.SetValid(slot.index != 3);
            slot.SetDocked(false);
            if (slot.index == 1)
                ship.TriggerDeploySplash();
        }

        // Runs after the splash is triggered, so that the page shows it under way.
        stage.Host.Run(0.2f);
    }

    private static void ShowThumbnails(Stage stage)
    {
        Kit.Backdrop().Under(stage.Scene);
        foreach (var (index, arena) in DataStore.ListPossibleArenas().Prepend(DataStore.ClassicArenaId).Index())
        {
            var preview = new GridPreview { m_ButtonColours = index % 2 == 0 }.Sized(190);
            (preview.m_ButtonColours ? Kit.Panel(preview) : Kit.PaperPanel(preview))
                .At(Anchor.TopLeft, 30 + 234 * index, -30).Sized(220).Under(stage.Scene);
            preview.Init(DataStore.LoadArenaDesc(arena)!);
        }

        foreach (var (index, commander) in DataStore.ListPossibleCommanders().Index())
        {
            var (large, tally) =
                (new FleetPreview().Sized(560, 150), new FleetPreview { m_ShipStyle = ShipStyle.InColour(Palette.SecondPlayer) });
            // Two columns, filled row by row: index 3 lands at x 970, y -475.
            Kit.Panel(large.At(Anchor.Left, 20), tally.At(Anchor.Right, -20).Sized(280, 80))
                .At(Anchor.TopLeft, 30 + 940 * (index % 2), -280 - 195 * (index / 2)).Sized(920, 180).Under(stage.Scene);
            foreach (var preview in (FleetPreview[])[large, tally])
            {
                preview.Init(DataStore.LoadFleetDesc(commander)!);
                // Sinks a different ship for each commander; where there is no preview at that
                // index, none is sunk.
                preview.GetShipPreview(index)?.SetAsSunk();
            }
        }
    }

    private static Game Begin(Stage stage, string arena)
    {
        Kit.Backdrop().Under(stage.Scene);
        return new ComputerMatch { Arena = arena }.Create();
    }

    /// <summary>A square board of that side, its centre that far from the scene's centre, with the player's fleet on it.</summary>
    internal static UIGridView AddBoard(Stage stage, GamePlayer player, bool defence, float side, float x, float y)
    {
        var board = UIGridView.Create("Grid", UIGridView.Placeholder("Place", side, x, y)).Under(stage.Scene);
        // Construct hands the board its player, which CreatePlayerFleet is not given and AddPegs
        // later reads from the board.
        board.Construct(0, defence, player, EClientType.Standalone, 0);
        board.CreatePlayerFleet(defence);
        return board;
    }

    private static void AddPegs(UIGridView board)
    {
        foreach (var cell in board.player!.grid.cellList)
        {
            // Tested before the cell's state, so that a ship out of action is shown whole instead
            // of by hit pegs. Without a ship the comparison is null == false, which fails, and the
            // state decides. Probes, untouched cells and mines on a board that is not defence get
            // nothing.
            if (cell.ship?.IsActive() == false)
                board.CreateShipView(cell.ship).SetValid(false);
            else if (cell.state == Cell.State.HIT)
                board.attachmentFactory.CreateCellHitAttachment(cell.id);
            else if (cell.state == Cell.State.MISS)
                board.attachmentFactory.CreateCellMissAttachment(cell.id);
            else if (cell.state == Cell.State.MINE && board.isDefence)
                board.attachmentFactory.CreateMineAttachment(cell.id);
        }
    }
}
