/*
 * Checks the drawn board, UIGridView: finding cells by position, the colours of cells, ships and
 * attachments, the order of drawing and the move between the big and the small placeholder. The
 * constructor builds a classic board on a host with the foundation loaded. Construct then replaces
 * both the match and the views whenever a test wants another arena. Tests mostly change the match
 * data in m_Player, refresh or rebuild the board, and read the views that result. Positions come
 * from the board itself, so few tests depend on a given size.
 */
using Norvane.Data;
using Norvane.Data.Logic;
using Norvane.Style;
using Norvane.View;
using Norvane.View.Grid;

namespace Norvane.Tests;

public sealed class GridViewTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the foundation is loaded by the
    /// time the board is created.
    /// </summary>
    private readonly TestHost m_Host = new TestHost().WithFoundation();
    private readonly UIGridView m_Board;
    /// <summary>
    /// Owner of the board on show, set by Construct, which the constructor calls before a test can
    /// read it.
    /// </summary>
    private GamePlayer m_Player = null!;

    public GridViewTests()
    {
        // The placeholders become the board's children 0 (big) and 1 (small), and tests pick them
        // by those indexes.
        m_Board = UIGridView.Create("Grid", UIGridView.Placeholder("Big", 810, 100), UIGridView.Placeholder("Small", 340, -600, -200));
        m_Board.Under(m_Host.Scene);
        Construct(DataStore.ClassicArenaId);
    }

    private IGridAttachmentFactory Factory => m_Board.attachmentFactory;

    private GridStyle Style => m_Board.gridStyle;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EveryPointOfEveryArenaFindsItsCellAndHolesFindNone()
    {
        foreach (var arena in DataStore.ListPossibleArenas())
        {
            Construct(arena);
            // Half a step less 0.1 reaches almost to the corners of a cell's share of the board:
            // cells of 68 with gaps of 2 would give 34.9. The gaps thus belong to the cells beside
            // them.
            var reach = new Vector2((m_Board.cellSize + m_Board.cellSpacing) / 2 - 0.1f);
            // Runs from -1 to 12 both ways, so positions outside the board are tried as well.
            foreach (var coord in GridLogic.Rectangle(new(-1, -1), 14, 14))
            {
                var centre = m_Board.GetWorldPositionForCoordinate(coord);
                // Off the board and in holes both sides are null, so finding a cell there would
                // fail too.
                Assert.All(
                    [centre - reach, centre + reach], point => Assert.Same(m_Player.grid[coord], m_Board.GetCellByPosition(point)?.data));
            }
        }
    }

    [Fact]
    public void TheAttackerSeesOnlyWaterUntilAPegLandsOrTheFleetIsRevealed()
    {
        // A mine in the water must be as invisible to the attacker as a ship.
        m_Player.grid.cellList.First(cell => cell.ship is null).state = Cell.State.MINE;
        var struck = ViewsOf(m_Player.fleet[1])[0];
        // Changes the match data alone. The refresh that follows must not give the hit away,
        // because the view shows it just when UpdateCellColour is called, as when the peg lands.
        struck.data.Attack();
        m_Board.Refresh(instant: true);
        Assert.All(m_Board.Node.FindAll<UICellView>(), cell => Assert.Equal(Style.m_WaterColour, cell.currentColor));
        Assert.Empty(m_Board.Node.FindAll<UIPlayerShipView>());

        struck.UpdateCellColour();
        Assert.Equal(Style.m_HitColour, struck.currentColor);

        m_Board.ForceDefensive();
        // Looks at a ship other than the struck one, which would show the colour of a hit.
        Assert.All(ViewsOf(m_Player.fleet[0]), cell => Assert.Equal(Style.m_ShipColour, cell.currentColor));
    }

    [Fact]
    public void ASunkShipDarkensAllOverAndStaysSoOnARebuiltBoard()
    {
        var ship = m_Player.fleet[3];
        foreach (var cell in ViewsOf(ship))
        {
            cell.data.Attack();
            cell.SetPeg((UIGridCellAttachment)Factory.CreateCellHitAttachment(cell.data.id));
            // Called while the ship is still afloat for all cells but the last. The earlier cells
            // must darken as well when that last hit sinks it.
            cell.UpdateCellColour();
        }

        Assert.All(ViewsOf(ship), cell => Assert.Equal(Style.m_DestroyedShipColour, cell.currentColor));

        // Rebuilt from the same player, so the dark colour has to come from the match data, not
        // from the old views.
        m_Board.Construct(0, false, m_Player, EClientType.Standalone, 0);
        m_Host.Step();
        Assert.All(ViewsOf(ship), cell => Assert.Equal(Style.m_DestroyedShipColour, cell.currentColor));
        // The pegs went with the old board and were not made again, and the old cell views are
        // gone: 100 are left for the 10 by 10 cells.
        Assert.Empty(m_Board.m_TopLayer.Children);
        Assert.Equal(100, m_Board.Node.FindAll<UICellView>().Count);
    }

    [Fact]
    public void AProbedCellKeepsOneMarkerWithTheCurrentCount()
    {
        // A water cell with a ship beside it, so that the count starts above zero.
        var probe = m_Player.grid.cellList.First(cell => cell.ship is null && GridLogic.IsShipNearby(cell.grid, cell.id, 1));
        probe.state = Cell.State.PROBE;
        m_Board.Refresh(instant: true);
        var marker = Assert.IsType<UIGridSonarAttachment>(Assert.Single(m_Board.attachments));
        Assert.NotEqual("0", marker.text);

        // With every neighbour hit, the diagonal ones included, there is nothing left to count.
        // The marker must change its text, not be replaced by a second one.
        Array.ForEach(GridLogic.CellNeighbours(probe, includeDiagonals: true), cell => cell.Attack());
        m_Board.Refresh(instant: true);
        Assert.Same(marker, Assert.Single(m_Board.attachments));
        Assert.Equal("0", marker.text);

        // The count stands a thirteenth of a cell above the cell's bottom edge, whatever size the board is drawn at.
        var count = marker.cellAttachment.Node.FindFirst<Label>()!;
        Assert.True(count.Node.ActiveSelf);
        Assert.Equal(m_Board.cellSize / 13, count.Node.OffsetMin.Y, 3);
        Assert.Equal(m_Board.cellSize * 15 / 26, count.FontSize, 3);
    }

    [Fact]
    public void ShipsAndAttachmentsFollowTheBoardToItsOtherPlace()
    {
        m_Board.CreatePlayerFleet(localPlayer: true);
        var peg = Factory.CreateCellMissAttachment(new(7, 2));
        // Three cells in a row from (4, 5). Turned by 90 degrees, the offset (2, 0) becomes (0,
        // 2), so the last cell lies on (4, 7) and (5, 5) is no longer covered.
        var area = Factory.CreateBombPreview([new(0, 0), new(1, 0), new(2, 0)], new(4, 5), default, true);
        area.SetRotation(Coord.Rotation.R90);

        // The board starts on the big placeholder, so going to the small one first and then back
        // tests a move each way.
        foreach (var (place, small) in new[] { (1, true), (0, false) })
        {
            m_Board.SetGridPlaceholder(m_Board.Node.Children[place]);
            Assert.True(m_Board.IsReady());
            Assert.True(peg.Contains(CentreOf(new(7, 2))));
            // Contains answers with the index of the cell that was met, 2 for the third, or -1 for
            // none.
            Assert.Equal([2, -1], [area.Contains(CentreOf(new(4, 7))), area.Contains(CentreOf(new(5, 5)))]);
            // The views of ships are hidden on the small board, but their parts must still move
            // with it.
            Assert.All(m_Board.playerShipView, view => Assert.Equal(!small, view!.isVisible));
            foreach (var (ship, view) in m_Player.fleet.Zip(m_Board.playerShipView))
                Assert.All(ship.compartmentList, part => Assert.True(view![part.id]!.Node.Contains(CentreOf(part.GetGridCoord()))));
        }
    }

    [Fact]
    public void EveryKindOfAttachmentFindsItsArtAndLeavesNothingBehind()
    {
        // Counted before the first attachment, as the number to which the tree has to return each
        // time.
        var nodes = m_Board.Node.SelfAndDescendants().Count();
        // Arrays of coordinates get a 3 by 3 block; other parameters get the default of their
        // type. A creator with a parameter that has no parameterless constructor, such as a
        // string, needs a case of its own here.
        object Argument(Type type) =>
            type == typeof(Coord[]) ? GridLogic.Rectangle(default, 3, 3).ToArray() : Activator.CreateInstance(type)!;

        // Found by reflection, so that a creator added to the interface is tested without a change
        // here. Methods without parameters are passed over.
        foreach (var creator in typeof(IGridAttachmentFactory).GetMethods().Where(method => method.GetParameters().Length > 0))
        {
            var attachment = (IGridAttachment)creator.Invoke(Factory, [.. creator.GetParameters().Select(p => Argument(p.ParameterType))])!;
            Assert.Same(attachment, Assert.Single(m_Board.attachments));
            (attachment as IGridCellGroupAttachment)?.SetCoordinates([new(1, 1), new(1, 2)]);
            m_Host.Step();

            attachment.Deactivate();
            // The second call must do nothing: no error and no further change to the tree.
            attachment.Deactivate();
            m_Host.Step();
            Assert.Empty(m_Board.attachments);
            Assert.Equal(nodes, m_Board.Node.SelfAndDescendants().Count());
        }

        Assert.False(m_Host.Logged("not found"));
    }

    [Fact]
    public void ASonarRegionIsDrawnAroundEachOfItsParts()
    {
        // Takes one cell out of the player's grid; the board has to be built again to see it.
        m_Player.grid.cellList = [.. m_Player.grid.cellList.Where(cell => cell.id != new Coord(4, 4))];
        m_Board.Construct(0, false, m_Player, EClientType.Standalone, 0);
        var sonar = (UIGridPreviewSonarAttachment)Factory.CreateSonarPreview(new(0, 0), true);
        Assert.Single(sonar.Node.FindAll<Polyline>());

        sonar.SetLocation(new(4, 4));
        // The missing cell now lies inside the region, so there is an outer rim and a second one
        // around the hole.
        Assert.Equal(2, sonar.Node.FindAll<Polyline>().Count);
    }

    /// <summary>The letters and numbers grow and shrink with the cells, so that they fit the margin on any board.</summary>
    [Fact]
    public void TheRulersNameRowsByLetterAndColumnsByNumberAtTheCellsScale()
    {
        var labels = m_Board.Node.FindAll<Label>().Where(label => label.Node.Name == "GridRulerLabel").ToList();
        string[] names = [.. "ABCDEFGHIJ".Select(letter => $"{letter}"), .. Enumerable.Range(1, 10).Select(number => $"{number}")];
        // Both sides are sorted, as the order of the labels in the tree is not the point here.
        Assert.Equal(names.Order(), labels.Select(label => label.Text).Order());
        // A cell of 71 units gets letters of size 18.
        Assert.All(labels, label => Assert.Equal(m_Board.cellSize * 18 / 71, label.FontSize, 3));
    }

    [Fact]
    public void APreviewOnTheTopRowLeavesItsColumnNumberInSight()
    {
        // A two by two bomb on columns 5 and 6 counted from zero; its arrow reaches the number of
        // the first, which reads "6".
        var bomb = (Component)Factory.CreateBombPreview([.. GridLogic.Rectangle(default, 2, 2)], new(5, 0), default, true);
        var arrow = bomb.Node.FindAll<Picture>().First(picture => picture.Node.Name == "Arrow");
        var number = m_Board.Node.FindAll<Label>().Single(label => label.Node.Name == "GridRulerLabel" && label.Text == "6");
        // They have to overlap, or the order of drawing checked below would prove nothing.
        Assert.True(arrow.Node.WorldRect.Overlaps(number.Node.WorldRect));

        // The hints are see-through, so neither they nor the number hide the other.
        var hints = bomb.Node.FindAll<Picture>(includeInactive: true).Where(picture => picture.Node.Name is "Arrow" or "RotateIndicator").ToList();
        Assert.Equal(5, hints.Count);
        Assert.All(hints, hint => Assert.Equal(Color.FromBytes(255, 255, 255, 100), hint.Color));

        // Later in the tree is drawn later, over what comes before: the number lies under the arrow, and shows through it.
        var drawn = m_Board.Node.SelfAndDescendants().ToList();
        Assert.True(drawn.IndexOf(number.Node) < drawn.IndexOf(arrow.Node));
    }

    /// <summary>
    /// The lines and labels of a board are children of its outline, in the order in which they are drawn: the rims of islands first,
    /// so that the marks of the cells lie over them. The outline lies under the ships and everything on the top layer.
    /// </summary>
    [Fact]
    public void TheRimsOfIslandsAndThenTheRulersAreDrawnFirstAndAllOfItUnderTheShips()
    {
        // The search ends at the first arena with more than one outline, which leaves the board
        // built for that arena. The rest of the test relies on it.
        Assert.Contains(DataStore.ListPossibleArenas(), arena =>
        {
            Construct(arena);
            return m_Board.layout.gridOutlines.Count > 1;
        });
        m_Board.CreatePlayerFleet(localPlayer: true);
        var outline = m_Board.Node.FindAll<Polyline>().Single(line => line.Node.Name == "Outline").Node;

        var names = outline.Children.Select(child => child.Name).ToList();
        // Keeps a name just where it differs from the one before, so A A B B becomes A B. A kind
        // that came back later in the list would show up as an extra run.
        string[] runs = [.. names.Where((name, index) => index == 0 || names[index - 1] != name)];
        Assert.Equal(
            ["GridOutline", "GridRulersOutline", "GridSmallRulersOutline", "GridRulerLabel", "GridCellPattern", "GridCellOutline", "GridCellCrosshairs"],
            runs);
        // One outline fewer than the layout has, because the first is drawn by the "Outline" node
        // itself.
        Assert.Equal(m_Board.layout.gridOutlines.Count - 1, outline.Children.Count(child => child.Name == "GridOutline"));
        Assert.All(m_Board.Node.FindAll<Label>().Where(label => label.Node.Name == "GridRulerLabel"), label => Assert.Same(outline, label.Node.Parent));

        var layers = m_Board.Node.Children.ToList();
        Assert.True(layers.IndexOf(outline) < layers.IndexOf(m_Board.m_ShipLayer), "The outline lies over the ships.");
        Assert.True(layers.IndexOf(m_Board.m_ShipLayer) < layers.IndexOf(m_Board.m_TopLayer));
        Assert.NotEmpty(m_Board.m_ShipLayer.Children);
    }

    [Fact]
    public void ATorpedosArrowStandsAheadOfItsStartAndPointsAlongTheLane()
    {
        var torpedo = (UIGridPreviewTorpedoAttachment)Factory.CreateTorpedoPreview([new(5, 0), new(5, 1)], default, default, true);
        var arrow = torpedo.Node.Find("DirectionArrow")!;

        foreach (var travel in new Coord[] { new(1, 0), new(0, 1), new(-1, 0), new(0, -1) })
        {
            // Set takes the direction opposite to the travel, hence the minus.
            torpedo.Set(new(5, 5), -travel, enableRotator: true);
            Assert.Equal(new Coord(5, 5) + travel, m_Board.GetCellByPosition(arrow.Position)?.data.id);
            // With travel (1, 0) the arrow stands on (6, 5), and a point one cell along its own
            // upward axis falls on (7, 5). That second point proves that the arrow is turned, not
            // just moved.
            Assert.Equal(new Coord(5, 5) + travel * 2, m_Board.GetCellByPosition(arrow.ToWorld(new(0, m_Board.cellSize)))?.data.id);
        }
    }

    [Fact]
    public void AShipPlacedByHandIsFoundWhereItsShipWouldLieAndStaysPutWhileFloating()
    {
        var view = UIPlayerShipView.Create(m_Board.m_ShipLayer);
        view.Init(m_Board, m_Player.fleet[0].descriptor, 0);
        // The second Init has to replace the parts of the first; leftovers would make the count
        // below too high.
        view.Init(m_Board, m_Player.fleet[4].descriptor, 4);
        view.SetLocation(new(4, 4));
        view.SetRotation(Coord.Rotation.R270);

        // A ship made from the view's own place and turn tells where the parts should be, so the
        // test needs no coordinates of its own.
        var parts = view.CreateTempShip(4).compartmentList;
        Assert.Equal(parts.Length, view.Node.FindAll<UIPlayerShipCompartmentView>().Count);
        Assert.All(parts, (part, index) => Assert.Equal(
            index, m_Board.GetShipCompartmentByPosition(CentreOf(part.GetGridCoord()))?.compartmentIndex));

        view.SetFloating(true);
        view.Node.Position = Vector2.One;
        // While the view floats, a refresh must not pull it back to its cells.
        view.Refresh(instant: true);
        Assert.Equal(Vector2.One, view.Node.Position);
    }

    /// <summary>The colours are those of the owner's seat, whoever sits at this device, and the board built last sets the ships'.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ABoardWearsTheColoursOfItsOwnersSeat(int humanSeat)
    {
        var seats = m_Player.game.players;
        // Either seat may hold the human, and both rows expect the same colours.
        seats[humanSeat].logicType = GamePlayer.ELogicType.Human;

        m_Board.Construct(0, defence: false, seats[1], EClientType.Standalone, 0);
        Assert.Equal((PlayerGridColours.Second, Style.m_OpponentShipColour), (m_Board.activePlayerColours, Style.m_ShipColour));

        m_Board.Construct(0, defence: true, seats[0], EClientType.Standalone, 1);
        Assert.Equal((PlayerGridColours.First, PlayerGridColours.First.m_ShipFillColour), (m_Board.activePlayerColours, Style.m_ShipColour));
    }

    [Theory]
    [InlineData(EClientType.Standalone, true)]
    [InlineData(EClientType.LocalMultiplayerHost, false)]
    [InlineData(EClientType.LocalMultiplayerClient, false)]
    public void SharedPlayHidesTheSmallBoardWhileNoHumanHasTheTurn(EClientType role, bool shown)
    {
        ComputerMatch.Start(m_Player.game);
        m_Board.Construct(0, false, m_Player, role, 0);
        // The big board stays visible in all three roles; the role matters once the board moves to
        // the small place.
        Assert.True(m_Board.canvas.Enabled);

        m_Board.SetGridPlaceholder(m_Board.Node.Children[1]);
        Assert.Equal(shown, m_Board.canvas.Enabled);
    }

    /// <summary>
    /// Starts a new match on the arena and shows the second player's board as the opponent sees it.
    /// Cells, ships and views taken before the call belong to the old match and must be fetched
    /// again.
    /// </summary>
    private void Construct(string arena)
    {
        m_Player = new ComputerMatch { Arena = arena }.Create().players[1];
        m_Board.Construct(0, defence: false, m_Player, EClientType.Standalone, 0);
        m_Board.CreatePlayerFleet(localPlayer: false);
    }

    /// <summary>
    /// Position of a cell on the board as it is placed now, so ask again after a move. The cell
    /// must exist: a hole has no view, and reading its node would throw.
    /// </summary>
    private Vector2 CentreOf(Coord cell) => m_Board.GetCellByCoordinate(cell)!.Node.Position;

    /// <summary>
    /// The views under a ship, in the order of its compartments. Construct replaces them, so tests
    /// call this again after a rebuild.
    /// </summary>
    private UICellView[] ViewsOf(Ship ship) => [.. ship.compartmentList.Select(part => m_Board.GetCellByCoordinate(part.GetGridCoord())!)];
}
