using Norvane.Data;

namespace Norvane.View.Grid;

/// <summary>One cell of a board.</summary>
public interface ICellView : IView
{
    Cell data { get; set; }

    bool Contains(Vector2 worldPosition);
}
