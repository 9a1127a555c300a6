using Norvane.Data;

namespace Norvane.View.Grid;

/// <summary>An attachment on several cells that move and turn as one.</summary>
public interface IGridCellGroupAttachment : IGridAttachment
{
    /// <summary>Offsets from the location, before the rotation.</summary>
    Coord[] coordinates { get; }

    Coord location { get; }

    Coord.Rotation rotation { get; }

    /// <summary>The index of the member under a point, or -1.</summary>
    int Contains(Vector2 worldPosition);

    void SetCoordinates(Coord[] coordinates);

    void SetLocation(Coord location);

    void SetRotation(Coord.Rotation rotation);

    void SetValid(bool valid);
}
