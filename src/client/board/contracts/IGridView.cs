using Norvane.Data;

namespace Norvane.View.Grid;

/// <summary>One player's board.</summary>
public interface IGridView : IView
{
    /// <summary>Null on a board without previews and markers.</summary>
    IGridAttachmentFactory? attachmentFactory { get; }

    /// <summary>Binds the view to a player's grid and builds its cells. A defence board is shown as its owner sees it.</summary>
    void Construct(int id, bool defence, GamePlayer player, EClientType clientType, int playerIdx);

    ICellView? GetCellByPosition(Vector2 worldPosition);

    ICellView? GetCellByCoordinate(Coord coord);
}
