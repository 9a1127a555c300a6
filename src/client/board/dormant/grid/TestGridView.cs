/*
 * Shows a player's grid as cell views in space, and the ships too if the player is local.
 * Construct places the board, makes the cells and then the fleet. Refresh first rebinds the views
 * if the grid was replaced, then rebuilds a changed fleet, and only then refreshes the cells and
 * ships. The grid and the player carry the dirty flags that ask for this work, and the board
 * clears them when it is done.
 */
using Norvane.Data;
using Norvane.Style;
using Norvane.View.Deploy;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>A player's board that lies flat in space, one unit to a cell, with the local player's ships on it.</summary>
public sealed class TestGridView : Component, IGridView
{
    private const float SecondGridX = 20;

    /// <summary>
    /// Stored row by row, with null where the grid has no cell. Rebind finds each view's new cell
    /// by its index, so the order must stay that of CellAt.
    /// </summary>
    private CellView?[] m_Cells = [];
    private PlayerShipView[] m_PlayerFleet = [];
    private GamePlayer m_Player = null!;

    // The bottom row is one unit up the board, which this puts at z = 0.
    public TestGridView() => this.FacingDown().InSpaceAt(0, 0, -WorldPieces.Pitch);

    public Template<CellView> m_CellViewTemplate { get; init; } = new(static () => new CellView());

    public Template<PlayerShipCompartmentView> m_ShipCompartmentTemplate { get; init; } = new(static () => new PlayerShipCompartmentView());

    public Template<PlayerShipSlot> m_DeployShipSlotTemplate { get; init; } = new(static () => new PlayerShipSlot());

    public GridStyle gridStyle { get; init; } = GridStyle.Shared;

    public Bounds gridBounds { get; private set; }

    public IReadOnlyList<PlayerShipView> playerShipView => m_PlayerFleet;

    public IGridAttachmentFactory? attachmentFactory => null;

    /// <summary>
    /// False as well while there is no game, in which case no ships are built.
    /// </summary>
    private bool IsLocal => GameController.Existing?.GetGame()?.GetLocalPlayer() == m_Player;

    public void Construct(int id, bool defence, GamePlayer player, EClientType clientType, int playerIdx)
    {
        (m_Player, gridBounds) = (player, player.grid.bounds);
        // Board 0 stands at x = 0 and any other at 20. Y and z keep the values from the
        // constructor.
        Node.Spatial.Position = Node.Spatial.Position with { X = id == 0 ? 0 : SecondGridX };
        var cells = Enumerable.Range(0, gridBounds.w * gridBounds.h).Select(CellAt);
        // CellAt reads the player and the bounds, so both are set before the cells are made.
        m_Cells = [.. cells.Select(cell => cell is null ? null : CreateCell(cell, defence))];
        CreatePlayerFleet();
    }

    public void CreatePlayerFleet()
    {
        if (!IsLocal)
            return;

        // The old views are destroyed first, or a second call would leave two models of each ship
        // on the board.
        ClearPlayerFleet();
        m_PlayerFleet = Array.ConvertAll(m_Player.fleet, ship =>
        {
            var view = PlayerShipView.Create(Node);
            view.Init(this, ship);
            view.EnableInput(false);
            return view;
        });

        // Left to its cell, a damaged compartment would only be coloured after a second shot had been shown landing on it.
        foreach (var (view, ship) in m_PlayerFleet.Zip(m_Player.fleet))
        {
            foreach (var compartment in ship.compartmentList)
            {
                if (m_Player.grid[compartment.GetGridCoord()] is { } cell)
                    view[compartment.id]?.UpdateColour(cell);
            }
        }
    }

    public void ClearPlayerFleet()
    {
        Array.ForEach(m_PlayerFleet, view => view.Node.DestroyNow());
        m_PlayerFleet = [];
    }

    /// <summary>The middle of a cell, in the board's own coordinates.</summary>
    public Vector3 GetPositionForCoordinate(Coord coord) => new Vector3(coord.x, gridBounds.h - coord.y, 0) * WorldPieces.Pitch;

    /// <summary>
    /// Searches by the cell's id instead of working out an index, and gives null for a coordinate
    /// without a view.
    /// </summary>
    public CellView? GetCellByLocation(Coord coord) => Array.Find(m_Cells, view => view?.data.id == coord);

    public ICellView? GetCellByCoordinate(Coord coord) => GetCellByLocation(coord);

    /// <summary>Never any: these cells are found by rays.</summary>
    public ICellView? GetCellByPosition(Vector2 worldPosition) => null;

    /// <summary>
    /// A replaced grid makes the board unready until Refresh has rebound it. Gaps in the grid count
    /// as ready.
    /// </summary>
    public bool IsReady() => !m_Player.grid.IsDirty && Array.TrueForAll(m_Cells, static view => view?.IsReady() != false);

    public void Refresh(bool instant)
    {
        // Rebinding comes first, because the cells refreshed below would otherwise compare
        // themselves with data that has been replaced.
        if (m_Player.grid.IsDirty)
            Rebind(instant);
        if (m_Player.FleetDirty && IsLocal)
        {
            CreatePlayerFleet();
            // For a player who is not local the flag stays set, since no fleet was rebuilt.
            m_Player.FleetDirty = false;
        }

        foreach (var view in m_Cells)
            view?.Refresh(instant);
        foreach (var view in m_PlayerFleet)
            view.Refresh(instant: false);
    }

    public void Destroy() => Node.Destroy();

    /// <summary>
    /// Row first, then column: with a width of 10, index 23 reads grid[2, 3].
    /// </summary>
    private Cell? CellAt(int index) => m_Player.grid[index / gridBounds.w, index % gridBounds.w];

    private CellView CreateCell(Cell cell, bool defence)
    {
        var view = m_CellViewTemplate.Instantiate(Node).InSpaceScaled(WorldPieces.CellSize);
        view.Node.Spatial.LocalPosition = GetPositionForCoordinate(cell.id);
        (view.data, view.gridStyle, view.defence) = (cell, gridStyle, defence);
        // Needs the data, style and side set just above. Being instant, it paints earlier attacks
        // without firing a shot for them.
        view.Refresh(instant: true);
        return view;
    }

    /// <summary>Points the views at the cells and ships that have replaced the ones they showed.</summary>
    private void Rebind(bool instant)
    {
        gridBounds = m_Player.grid.bounds;
        foreach (var (index, view) in m_Cells.Index())
        {
            // Views are neither made nor removed here; an index without a view or a new cell is
            // passed over.
            if (view is null || CellAt(index) is not { } cell)
                continue;

            view.data = cell;
            view.Refresh(instant);
        }

        // Pairs by fleet order. On a board without ship views it does nothing.
        foreach (var (view, ship) in m_PlayerFleet.Zip(m_Player.fleet))
            view.SetShip(ship);
        m_Player.grid.IsDirty = false;
    }
}
