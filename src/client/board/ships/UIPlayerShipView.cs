using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Style;
using Norvane.UI;

namespace Norvane.View;

/// <summary>
/// A ship on a board: its picture over its squares and their outline. It follows a ship of the match, or is placed by hand.
/// </summary>
public sealed class UIPlayerShipView : Component, IView
{
    private const float QuarterTurn = 90;

    private readonly Polyline m_Outline = new Polyline { Caps = true }.Named("outline");
    private readonly Picture m_Image = new Picture().Named("icon");
    private UIPlayerShipCompartmentView[] m_Compartments = [];
    private LineUtils.Outline? m_CachedOutline;
    private bool m_ShowsFill = true;

    public Ship? ship { get; private set; }

    public ShipDesc shipDesc { get; private set; } = null!;

    public UIGridView gridView { get; private set; } = null!;

    public GridStyle style => gridView.gridStyle;

    /// <summary>Holds the squares and the outline.</summary>
    public Node model { get; } = new("model");

    public Node shipIcon => m_Image.Node;

    /// <summary>The view's own location, which counts when it has no ship or is detached.</summary>
    public Coord location { get; private set; }

    public Coord.Rotation rotation { get; private set; }

    /// <summary>The place in the fleet.</summary>
    public int index { get; private set; }

    public bool isDetached { get; private set; }

    /// <summary>Off the grid and moved by its owner.</summary>
    public bool isFloating { get; private set; }

    public bool isLocked { get; private set; }

    public bool isInvalid { get; private set; }

    public bool isVisible => Node.ActiveSelf;

    public UIPlayerShipCompartmentView? this[Coord coord] => Array.Find(m_Compartments, view => ship?[view.compartmentIndex].id == coord);

    public static UIPlayerShipView Create(Node parent)
    {
        var view = new UIPlayerShipView();
        return view.Named("Ship").Containing(view.model.Containing(view.m_Outline), view.m_Image).Under(parent);
    }

    public void Init(UIGridView grid, Ship ship)
    {
        this.ship = ship;
        Init(grid, ship.descriptor, ship.fleetIndex);
    }

    public void Init(UIGridView grid, ShipDesc shipDesc, int index)
    {
        (gridView, this.shipDesc, this.index) = (grid, shipDesc, index);
        CreateModel();
    }

    public void Init(UIPlayerShipView other) =>
        Init(other.gridView, other.ship ?? throw new ArgumentException("The view shows no ship of the match.", nameof(other)));

    public void SetShip(Ship ship)
    {
        var isSame = this.ship?.id == ship.id;
        (this.ship, shipDesc) = (ship, ship.descriptor);
        if (isSame)
            UpdateTransform();
        else
            CreateModel();
    }

    public void SetLocation(Coord coord)
    {
        (location, isFloating) = (coord, false);
        UpdateTransform();
    }

    public void SetRotation(Coord.Rotation rotation)
    {
        (this.rotation, isFloating) = (rotation, false);
        UpdateTransform();
    }

    /// <summary>Stops following the ship, from where it lies now.</summary>
    public void Detach()
    {
        isDetached = true;
        if (ship is not null)
            (location, rotation) = (ship.location, ship.rotation);
        UpdateTransform();
    }

    public void SetFloating(bool floating) => isFloating = floating;

    public void SetLocked(bool locked) => isLocked = locked;

    public void SetValid(bool valid)
    {
        isInvalid = !valid;
        UpdateColour();
    }

    public void SetScale(float mult) => this.Scaled(mult);

    public void EnableRender(bool enable) => Node.SetActive(enable);

    public void ShowFill(bool show)
    {
        m_ShowsFill = show;
        foreach (var compartment in m_Compartments)
            compartment.Node.SetActive(show);
    }

    public void ShowOutline(bool show) => m_Outline.Node.SetActive(show);

    public void TriggerDeploySplash() => Array.ForEach(m_Compartments, compartment => compartment.TriggerSplash());

    /// <summary>A ship that lies where the view does and belongs to nobody.</summary>
    public Ship CreateTempShip(int fleetIndex)
    {
        var temporary = ShipDesc.CreateShipInstance(fleetIndex, shipDesc);
        (temporary.location, temporary.rotation) = (location, rotation);
        return temporary;
    }

    public UICellView? GetFirstCompartment() => gridView.GetCellByCoordinate(location);

    public void Refresh(bool instant)
    {
        if (m_CachedOutline is null)
            return;

        var (cell, pitch) = (gridView.cellSize, gridView.cellSize + gridView.cellSpacing);
        foreach (var (view, compartment) in m_Compartments.Zip(shipDesc.compartments))
            view.Sized(cell).Node.LocalPosition = GridUtils.GetCellCentre(compartment.id, default, pitch);
        m_Outline.Points = m_CachedOutline.Calculate(default, cell, gridView.cellSpacing);
        m_Outline.Thickness = gridView.layout.cellCrosshairThickness;

        shipDesc.CalculateMinMaxCoord(out var min, out var max);
        m_Image.Sized((max.x - min.x + 1) * cell, (max.y - min.y + 1) * cell);
        shipIcon.LocalPosition = GridUtils.GetCellCentre(min + max, default, pitch / 2);
        UpdateTransform();
    }

    public bool IsReady() => true;

    void IView.Destroy()
    {
    }

    private void CreateModel()
    {
        m_Image.Sprite = ResourceManager.LoadShipTexture($"{shipDesc.id.ToUpperInvariant()}_UI", shipDesc.id[..^1]);
        m_Image.Enabled = m_Image.Sprite is not null;

        Array.ForEach(m_Compartments, compartment => compartment.Node.DestroyNow());
        m_Compartments = [.. shipDesc.compartments.Select(_ => gridView.m_ShipCompartmentTemplate.Instantiate(model))];
        foreach (var (compartmentIndex, view) in m_Compartments.Index())
            view.Init(this, compartmentIndex);
        ShowFill(m_ShowsFill);

        m_CachedOutline = LineUtils.CreateNormalisedOutline([.. shipDesc.compartments.Select(compartment => compartment.id)])
            .FirstOrDefault();
        m_Outline.Node.BringToFront();
        UpdateColour();
        Refresh(instant: true);
    }

    private void UpdateTransform()
    {
        if (isFloating)
            return;

        var (cell, turns) = ship is null || isDetached ? (location, rotation) : (ship.location, ship.rotation);
        Node.LocalPosition = gridView.GetPositionForCoordinate(cell);
        Node.Rotation = -QuarterTurn * (int)turns;
    }

    private void UpdateColour()
    {
        var colours = gridView.activePlayerColours;
        foreach (var compartment in m_Compartments)
            compartment.SetColour(isInvalid ? colours.m_InvalidShipFillColour : colours.m_ShipFillColour);
        m_Outline.Color = isInvalid ? colours.m_InvalidShipOutlineColour : colours.m_ShipOutlineColour;

        // In a match, invalid means sunk.
        m_Image.Greyscale = isInvalid && ship is not null ? 1 : 0;
    }
}
