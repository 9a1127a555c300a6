using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Style;

namespace Norvane.UI.Elements;

/// <summary>Small drawings of a fleet's ships in rows or columns, fitted to its node's size when it is initialised.</summary>
public sealed partial class FleetPreview : Component
{
    private const int WidestShip = 4;
    private const int LongestShip = 5;

    private readonly List<ShipPreview> m_ShipPreview = [];

    public ShipStyle m_ShipStyle { get; set; } = ShipStyle.Default;

    /// <summary>How many ships go in a row, or in a column.</summary>
    public int m_Limit { get; set; } = 5;

    /// <summary>Whether the limit counts columns rather than rows.</summary>
    public bool m_LimitCols { get; set; } = true;

    public void Init(FleetDesc fleet) => Show(fleet.ships, ContextTag.Frontend);

    public void Init(GamePlayer gamePlayer) => Show([.. gamePlayer.fleet.Select(ship => ship.descriptor)], ContextTag.InGame);

    public ShipPreview? GetShipPreview(int index) => m_ShipPreview.ElementAtOrDefault(index);

    private void Show(ShipDesc[] ships, string tag)
    {
        Node.DestroyChildren();
        m_ShipPreview.Clear();

        var lines = Math.Max(1, (ships.Length + m_Limit - 1) / m_Limit);
        var (columns, rows) = m_LimitCols ? (m_Limit, lines) : (lines, m_Limit);
        var slot = Node.Size / new Vector2(columns, rows);

        // Ships that stand end to end need a cell's room between them.
        var cellSize = Math.Min(slot.X / WidestShip, slot.Y / (columns == 1 ? LongestShip + 1 : LongestShip));
        var style = m_ShipStyle.GetStyle(cellSize, 1);
        foreach (var (index, ship) in ships.Index())
        {
            var (line, place) = Math.DivRem(index, m_Limit);
            var (column, row) = m_LimitCols ? (place, line) : (line, place);
            var preview = new ShipPreview()
                .Named(ship.id).At(Anchor.TopLeft, column * slot.X, -row * slot.Y).Sized(slot.X, slot.Y).Under(Node);
            preview.SetSize(cellSize);
            preview.Init(ship, style, tag);
            m_ShipPreview.Add(preview);
        }
    }
}
