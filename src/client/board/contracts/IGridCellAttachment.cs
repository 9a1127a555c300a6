using Norvane.Data;

namespace Norvane.View.Grid;

/// <summary>An attachment on one cell.</summary>
public interface IGridCellAttachment : IGridAttachment
{
    Coord location { get; }

    void SetLocation(Coord location);

    bool Contains(Vector2 worldPosition);
}
