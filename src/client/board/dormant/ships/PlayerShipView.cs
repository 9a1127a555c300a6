using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Style;

namespace Norvane.View;

/// <summary>A ship of outlined blocks on a board in space. It follows a ship of the match, or is placed by hand.</summary>
public sealed class PlayerShipView : Component, IView
{
    private const float QuarterTurn = 90;
    private const float OutlineWidth = 0.05f;

    /// <summary>How far a block dips into the board.</summary>
    private const float Draught = 0.001f;

    private readonly Node m_Model = new Node("model").InSpaceAt(0, 0);
    private readonly Node m_Outline = new Node("outline").InSpaceAt(-0.5f, 0.5f, -0.01f);
    private PlayerShipCompartmentView[] m_Compartments = [];

    private PlayerShipView() => this.Named("Ship").InSpaceAt(0, 0).Containing(m_Model.Containing(m_Outline));

    public Ship? ship { get; private set; }

    public ShipDesc shipDesc { get; private set; } = null!;

    public TestGridView gridView { get; private set; } = null!;

    public GridStyle style => gridView.gridStyle;

    /// <summary>The place in the fleet.</summary>
    public int index { get; private set; }

    /// <summary>The view's own location, which counts when it has no ship or is detached.</summary>
    public Coord location { get; private set; }

    public Coord.Rotation rotation { get; private set; }

    public bool isDetached { get; private set; }

    /// <summary>Off the grid, and moved by whoever drags it.</summary>
    public bool isFloating { get; private set; }

    public bool isLocked { get; private set; }

    public bool isInvalid { get; private set; }

    public PlayerShipCompartmentView? this[Coord coord]
    {
        get
        {
            foreach (var view in m_Compartments)
            {
                if (ship?[view.compartmentIndex].id == coord)
                    return view;
            }

            return null;
        }
    }

    public static PlayerShipView Create(Node parent) => new PlayerShipView().Under(parent);

    public void Init(TestGridView grid, Ship ship)
    {
        this.ship = ship;
        Init(grid, ship.descriptor, ship.fleetIndex);
    }

    public void Init(TestGridView grid, ShipDesc descriptor, int fleetIndex)
    {
        (gridView, shipDesc, index) = (grid, descriptor, fleetIndex);
        CreateModel();
        UpdateTransform();
    }

    public void Init(PlayerShipView other) =>
        Init(other.gridView, other.ship ?? throw new ArgumentException("Only a ship of the match can be copied.", nameof(other)));

    public void CreateModel()
    {
        Array.ForEach(m_Compartments, view => view.Node.DestroyNow());
        m_Compartments = [.. shipDesc.compartments.Select(CreateCompartment)];
        var (rows, colour) = (gridView.gridBounds.h, style.m_ShipOutlineColour);
        LineUtils.CreateShipOutline(m_Outline, shipDesc, rows, OutlineWidth, colour, WorldPieces.Pitch, WorldPieces.CellSpacing);
    }

    public void SetShip(Ship replacement)
    {
        var isOtherShape = ship?.id != replacement.id;
        (ship, shipDesc) = (replacement, replacement.descriptor);
        if (isOtherShape)
            CreateModel();
        UpdateTransform();
    }

    public void SetLocked(bool locked) => SetState(locked, isInvalid, isFloating);

    public void SetValid(bool valid) => SetState(isLocked, !valid, isFloating);

    public void SetFloating(bool floating) => SetState(isLocked, isInvalid, floating);

    public void EnableInput(bool enable) => Array.ForEach(m_Compartments, view => view.EnableInput(enable));

    public void EnableRender(bool enable) => Node.SetActive(enable);

    /// <summary>Stops following the ship, from where it lies now.</summary>
    public void Detach()
    {
        (location, rotation) = (ship?.location ?? location, ship?.rotation ?? rotation);
        isDetached = true;
        UpdateTransform();
    }

    public void SetLocation(Coord coord) => SetPlace(coord, rotation);

    public void SetRotation(Coord.Rotation heading) => SetPlace(location, heading);

    /// <summary>Puts the view down on the grid, so that it floats no longer.</summary>
    public void SetPlace(Coord coord, Coord.Rotation heading)
    {
        (location, rotation, isFloating) = (coord, heading, false);
        UpdateTransform();
    }

    public void UpdateTransform()
    {
        if (isFloating)
            return;

        var followed = isDetached ? null : ship;
        Node.Spatial.LocalPosition = gridView.GetPositionForCoordinate(followed?.location ?? location);
        Node.Spatial.LocalRotation = Spatial.Turn(Vector3.UnitZ, -QuarterTurn * (int)(followed?.rotation ?? rotation));
    }

    /// <summary>A ship that lies where the view does and belongs to nobody.</summary>
    public Ship CreateTempShip(int fleetIndex)
    {
        var made = ShipDesc.CreateShipInstance(fleetIndex, shipDesc);
        (made.location, made.rotation) = (location, rotation);
        return made;
    }

    public void Refresh(bool instant) => UpdateTransform();

    bool IView.IsReady() => true;

    void IView.Destroy() { }

    private PlayerShipCompartmentView CreateCompartment(ShipCompartmentDesc compartment, int compartmentIndex)
    {
        var view = gridView.m_ShipCompartmentTemplate.Instantiate(m_Model).InSpaceScaled(WorldPieces.CellSize);
        view.InSpaceAt(compartment.id.x, -compartment.id.y, Draught - (view.Node.Spatial.LocalScale.Z / 2));
        view.Init(this, compartmentIndex);
        return view;
    }

    private void SetState(bool locked, bool invalid, bool floating)
    {
        (isLocked, isInvalid, isFloating) = (locked, invalid, floating);
        foreach (var view in m_Compartments)
            view.SetColour(invalid ? WorldPieces.Red : locked ? style.m_ShipColour : Color.White);
    }
}
