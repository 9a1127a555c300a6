/*
 * Draws one ship on a grid as a picture, one square per compartment and an outline round them.
 * Init stores the grid before it calls Show, because CreateModel, Refresh and Place all read
 * gridView. CreateModel rebuilds the squares and caches the outline, then colours and lays out the
 * result. Refresh reuses that cache, so a change of cell size needs no rebuild.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Style;
using Norvane.UI;

namespace Norvane.View;

/// <summary>A ship on a board: its picture over its squares and their outline.</summary>
public sealed class UIPlayerShipView : ShipView
{
    private readonly Polyline m_Outline = new Polyline { Caps = true }.Named("outline");
    private readonly Picture m_Image = new Picture().Named("icon");
    /// <summary>
    /// In the order of the descriptor's compartments; Refresh and the indexer rely on position to
    /// pair the two.
    /// </summary>
    private UIPlayerShipCompartmentView[] m_Compartments = [];
    private LineUtils.Outline? m_CachedOutline;
    private bool m_ShowsFill = true;

    public UIGridView gridView { get; private set; } = null!;

    public GridStyle style => gridView.gridStyle;

    /// <summary>Holds the squares and the outline.</summary>
    public Node model { get; } = new("model");

    public Node shipIcon => m_Image.Node;

    /// <summary>
    /// Compares compartment ids through the ship, so a view that was given only a descriptor finds
    /// nothing and returns null.
    /// </summary>
    public UIPlayerShipCompartmentView? this[Coord coord] => Array.Find(m_Compartments, view => ship?[view.compartmentIndex].id == coord);

    public static UIPlayerShipView Create(Node parent)
    {
        var view = new UIPlayerShipView();
        return view.Named("Ship").Containing(view.model.Containing(view.m_Outline), view.m_Image).Under(parent);
    }

    /// <summary>The picture of a ship seen from above.</summary>
    public static Sprite? IconOf(ShipDesc ship) => ResourceManager.LoadShipTexture($"{ship.id.ToUpperInvariant()}_UI", ship.id[..^1]);

    /// <summary>How many cells the picture of a ship spans, across and up.</summary>
    public static Vector2 CellsOf(ShipDesc ship)
    {
        // Both ends are inclusive, hence the + 1: x from 0 to 2 spans 3 cells.
        ship.CalculateMinMaxCoord(out var min, out var max);
        return new(max.x - min.x + 1, max.y - min.y + 1);
    }

    public void Init(UIGridView grid, Ship ship)
    {
        this.ship = ship;
        Init(grid, ship.descriptor, ship.fleetIndex);
    }

    public void Init(UIGridView grid, ShipDesc shipDesc, int index)
    {
        gridView = grid;
        Show(shipDesc, index);
    }

    public void Init(UIPlayerShipView other) => Init(other.gridView, other.BoundShip);

    public void SetScale(float mult) => this.Scaled(mult);

    public void ShowFill(bool show)
    {
        // Remembered because CreateModel replaces the squares and must apply the same choice to
        // the new ones.
        m_ShowsFill = show;
        foreach (var compartment in m_Compartments)
            compartment.Node.SetActive(show);
    }

    public void ShowOutline(bool show) => m_Outline.Node.SetActive(show);

    public void TriggerDeploySplash() => Array.ForEach(m_Compartments, compartment => compartment.TriggerSplash());

    /// <summary>
    /// The grid's own cell under the ship's location, not one of this view's squares.
    /// </summary>
    public UICellView? GetFirstCompartment() => gridView.GetCellByCoordinate(location);

    public override void Refresh(bool instant)
    {
        // Null until CreateModel has stored an outline, so an earlier call has nothing to lay out.
        if (m_CachedOutline is null)
            return;

        var (cell, pitch) = (gridView.cellSize, gridView.cellSize + gridView.cellSpacing);
        foreach (var (view, compartment) in m_Compartments.Zip(shipDesc.compartments))
            view.Sized(cell).Node.LocalPosition = GridUtils.GetCellCentre(compartment.id, default, pitch);
        m_Outline.Points = m_CachedOutline.Calculate(default, cell, gridView.cellSpacing);
        m_Outline.Thickness = gridView.layout.cellCrosshairThickness;

        shipDesc.CalculateMinMaxCoord(out var min, out var max);
        // Gaps between cells are left out: three cells of 40 give 120, whatever the spacing.
        var size = CellsOf(shipDesc) * cell;
        m_Image.Sized(size.X, size.Y);
        // The centre is (min + max) / 2 cells; using half the pitch instead avoids a fractional
        // coordinate. For x from 0 to 1 that is 1 step of half a pitch.
        shipIcon.LocalPosition = GridUtils.GetCellCentre(min + max, default, pitch / 2);
        UpdateTransform();
    }

    public override void CreateModel()
    {
        m_Image.Sprite = IconOf(shipDesc);
        m_Image.Enabled = m_Image.Sprite is not null;

        // The old squares must go before the array is overwritten, as it holds the references used
        // to destroy them.
        Array.ForEach(m_Compartments, compartment => compartment.Node.DestroyNow());
        m_Compartments = [.. shipDesc.compartments.Select(_ => gridView.m_ShipCompartmentTemplate.Instantiate(model))];
        foreach (var (compartmentIndex, view) in m_Compartments.Index())
            view.Init(this, compartmentIndex);
        ShowFill(m_ShowsFill);

        m_CachedOutline = LineUtils.CreateNormalisedOutline([.. shipDesc.compartments.Select(compartment => compartment.id)])
            .FirstOrDefault();
        // The new squares joined the same parent after the outline and would otherwise cover it.
        m_Outline.Node.BringToFront();
        UpdateColour();
        // Comes last because it needs both the new squares and the cached outline.
        Refresh(instant: true);
    }

    protected override void Place(Coord cell, float degrees) =>
        (Node.LocalPosition, Node.Rotation) = (gridView.GetPositionForCoordinate(cell), degrees);

    /// <summary>
    /// An invalid ship without a match ship behind it changes fill and outline but keeps its
    /// picture in colour.
    /// </summary>
    protected override void UpdateColour()
    {
        var colours = gridView.activePlayerColours;
        foreach (var compartment in m_Compartments)
            compartment.SetColour(isInvalid ? colours.m_InvalidShipFillColour : colours.m_ShipFillColour);
        m_Outline.Color = isInvalid ? colours.m_InvalidShipOutlineColour : colours.m_ShipOutlineColour;

        // In a match, invalid means sunk.
        m_Image.Greyscale = isInvalid && ship is not null ? 1 : 0;
    }
}
