using Newtonsoft.Json;

namespace Norvane.Data.Descriptor;

/// <summary>Which cells the grids of an arena have.</summary>
public sealed class ArenaDesc
{
    public string id = "";
    public string name = "";
    public CellDesc[] cells = [];

    /// <summary>The arena whose scenery shows behind the classic layout; empty for an arena with a layout of its own.</summary>
    [JsonIgnore]
    public string assetId { get; private set; } = "";

    public Bounds bounds { get; private set; }

    public string description => $"{name} {bounds.w}x{bounds.h} {cells.Length} cells";

    public CellDesc? this[int row, int col] => Array.Find(cells, cell => cell.id == new Coord(col, row));

    public static Grid CreateGridInstance(ArenaDesc arenaDesc) => new()
    {
        descriptor = arenaDesc,
        cellList = Array.ConvertAll(arenaDesc.cells, cell => new Cell(cell.id.x, cell.id.y, Cell.State.UNATTACKED)),
    };

    public void Resolve()
    {
        bounds = Extent.Of(cells, cell => cell.id).Bounds;
        if (id.IndexOf(DataStore.ClassicArenaId, StringComparison.Ordinal) is > 0 and int sceneryLength)
            assetId = id[..sceneryLength];
    }
}
