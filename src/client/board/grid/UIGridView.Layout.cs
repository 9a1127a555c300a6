using Norvane.UI;

namespace Norvane.View;

public sealed partial class UIGridView
{
    /// <summary>How far the paper of a board reaches beyond its placeholder on every side.</summary>
    public const float PaperMargin = 10;

    private const float PaperRadius = 16;
    private const float RulerFontShare = 18f / 71;

    private static readonly Color s_RulerColour = Color.FromBytes(41, 41, 41);

    private readonly Template<UICellView> m_CellViewTemplate = new(UICellView.Create);
    private readonly Polyline m_GridOutlineRenderer = new Polyline { Caps = true }.Named("Outline");

    private readonly Node m_Paper = new(
        "Paper",
        new Shape { Radius = PaperRadius, Fill = Palette.Shadow, Offset = new(0, -6) },
        new Shape { Radius = PaperRadius, Fill = Palette.Paper });

    public Template<UIPlayerShipCompartmentView> m_ShipCompartmentTemplate { get; } = new(UIPlayerShipCompartmentView.Create);

    public Template<UIGridCellAttachment> m_GenericGridCellAttachmentTemplate { get; } = new(UIGridCellAttachment.Create);

    public Template<UIGridCellGroupAttachment> m_GenericGridCellGroupAttachmentTemplate { get; } =
        new(() => new UIGridCellGroupAttachment());

    /// <summary>Switched off, it hides the whole board.</summary>
    public Canvas canvas { get; } = new();

    /// <summary>Over the cells and under the lines.</summary>
    public Node m_SlightlyAboveCellLayer { get; } = new("SlightlyAboveCellLayer");

    public Node m_ShipLayer { get; } = new("ShipLayer");

    public Node m_TopLayer { get; } = new("TopLayer");

    /// <summary>
    /// A board that fills its parent, with the places that it can be drawn in as its first children. It starts in the first.
    /// </summary>
    public static UIGridView Create(string name, params Node[] placeholders)
    {
        var view = new UIGridView { m_CurrentGridPlaceholder = placeholders.FirstOrDefault() };
        return view.Named(name).Fill().With(view.canvas, new IgnorePointer())
            .Containing(placeholders)
            .Containing(view.m_SlightlyAboveCellLayer, view.m_GridOutlineRenderer, view.m_ShipLayer, view.m_TopLayer);
    }

    /// <summary>A square place for a board, its centre given from the centre of the board's node.</summary>
    public static Node Placeholder(string name, float side, float x = 0, float y = 0) =>
        new Node(name).CenteredAt(Anchor.Center, x, y).Sized(side);

    private void FollowPlaceholder(Node placeholder)
    {
        var (position, side) = (placeholder.AnchoredPosition, Math.Min(placeholder.Size.X, placeholder.Size.Y));
        foreach (var node in (Node[])[placeholder, m_SlightlyAboveCellLayer, m_GridOutlineRenderer.Node, m_ShipLayer, m_TopLayer])
            node.CenteredAt(Anchor.Center, position.X, position.Y).Sized(side);
        m_Paper.Under(placeholder).SendToBack();
    }

    private void _DrawGridOutline()
    {
        FitPaper();
        m_GridOutlineRenderer.Node.DestroyChildren();
        m_GridOutlineRenderer.Color = activePlayerColours.m_GridOutlineColour;
        foreach (var island in layout.gridOutlines.Skip(1))
            AddLine("GridOutline", island, layout.gridBorderOutlineThickness, m_GridOutlineRenderer.Color);
        m_GridOutlineRenderer.Thickness = layout.gridBorderOutlineThickness;
        m_GridOutlineRenderer.Points = layout.gridOutlines[0];

        AddSegments("GridRulersOutline", layout.gridRulers, layout.gridRulersThickness, s_RulerColour, caps: false);
        AddSegments("GridSmallRulersOutline", layout.gridSmallRulers, layout.gridSmallRulersThickness, s_RulerColour, caps: false);
        foreach (var (row, position) in layout.gridRulersLabelsV.Index())
            AddRulerLabel($"{(char)('A' + row)}", position, new(layout.gridRulersLabelSize, cellSize));
        foreach (var (column, position) in layout.gridRulersLabelsH.Index())
            AddRulerLabel($"{column + 1}", position, new(cellSize, layout.gridRulersLabelSize));

        var lineColour = activePlayerColours.m_GridCellOutlineColour;
        AddSegments("GridCellPattern", layout.cellPattern, layout.cellPatternThickness, activePlayerColours.m_CellPatternColour);
        AddSegments("GridCellOutline", layout.cellOutline, layout.cellOutlineThickness, lineColour);
        AddSegments("GridCellCrosshairs", layout.cellCrosshairs, layout.cellCrosshairThickness, lineColour);
    }

    /// <summary>
    /// A full board's paper takes its whole place, rulers and all. A small one keeps the room that a full board would have, so its
    /// paper wraps the board itself, or it would show an empty margin on two sides.
    /// </summary>
    private void FitPaper()
    {
        if (!layout.smallGridView || layout.gridOutlines is not [var shore, ..] || shore.Length == 0)
        {
            m_Paper.Fill(-PaperMargin);
            return;
        }

        var board = Rect.Enclosing(shore).Grown(PaperMargin + layout.gridBorderOutlineThickness);
        m_Paper.CenteredAt(Anchor.Center, board.Center.X, board.Center.Y).Sized(board.Width, board.Height);
    }

    private Polyline AddLine(string name, Vector2[] points, float thickness, Color colour)
    {
        var line = LineUtils.CreateEmptyPolyline(m_GridOutlineRenderer.Node, name);
        (line.Points, line.Thickness, line.Color) = (points, thickness, colour);
        return line;
    }

    private void AddSegments(string name, Vector2[] pairs, float thickness, Color colour, bool caps = true)
    {
        if (pairs.Length == 0)
            return;

        var line = AddLine(name, pairs, thickness, colour);
        (line.Pairs, line.Caps) = (true, caps);
    }

    private void AddRulerLabel(string text, Vector2 position, Vector2 size) =>
        new Label
        {
            Text = text,
            Typeface = Typeface.Heading,
            FontSize = cellSize * RulerFontShare,
            Color = s_RulerColour,
            Wrap = false,
        }.Named("GridRulerLabel").CenteredAt(Anchor.Center, position.X, position.Y).Sized(size.X, size.Y).Under(m_GridOutlineRenderer.Node);
}
