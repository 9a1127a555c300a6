using Newtonsoft.Json;
using Norvane.Data.Descriptor;

namespace Norvane.Data;

/// <summary>One player's sea: the arena's cells, in arena order and indexed by row and column.</summary>
public sealed class Grid
{
    [Stored] private Cell[] m_CellList = [];
    private Cell?[,] m_Cells = new Cell[0, 0];

    public Cell[] cellList { get => m_CellList; set => m_CellList = value; }

    [JsonIgnore]
    public ArenaDesc descriptor { get; set; } = null!;

    [JsonIgnore]
    public GamePlayer player { get; private set; } = null!;

    public Bounds bounds { get; private set; }

    /// <summary>Set when the grid was replaced from the network; the board clears it once redrawn.</summary>
    public bool IsDirty { get; set; }

    /// <summary>Null outside the bounds and where the arena has a hole.</summary>
    public Cell? this[int row, int col] => (uint)row < (uint)bounds.h && (uint)col < (uint)bounds.w ? m_Cells[row, col] : null;

    public Cell? this[Coord coord] => this[coord.y, coord.x];

    /// <exception cref="MatchSetupException">The owner's arena cannot be loaded.</exception>
    public void Resolve(GamePlayer owner)
    {
        player = owner;
        descriptor = DataStore.RequireArenaDesc(owner.ArenaDescId);
        bounds = CalculateBounds();
        m_Cells = new Cell[bounds.h, bounds.w];
        foreach (var cell in m_CellList)
        {
            m_Cells[cell.id.y, cell.id.x] = cell;
            cell.Resolve(this);
        }
    }

    public void CalculateMinMaxCoord(out Coord min, out Coord max) => (min, max) = CalculateExtent();

    public Bounds CalculateBounds() => CalculateExtent().Bounds;

    public bool AllShipsDestroyed() => Array.TrueForAll(m_CellList, cell => cell.GetShipCompartment()?.IsHit() ?? true);

    public int GetNumCellsWithState(Cell.State state)
    {
        var count = 0;
        foreach (var cell in m_CellList)
        {
            if (cell.state == state)
                count++;
        }

        return count;
    }

    public int GetNumMisses() => GetNumCellsWithState(Cell.State.MISS);

    /// <summary>The attacked share of the grid, from 0 to 1.</summary>
    public float GetAreaDestroyedPercentage() => 1f - ((float)_GetNumUnattackedCells() / m_CellList.Length);

    private int _GetNumUnattackedCells() =>
        m_CellList.Count(cell => cell.state is Cell.State.UNATTACKED or Cell.State.PROBE or Cell.State.MINE or Cell.State.SHIELD);

    private Extent CalculateExtent() => Extent.Of(m_CellList, cell => cell.id);
}
