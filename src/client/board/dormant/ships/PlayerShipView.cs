/*
 * Builds a ship on a board from blocks and an outline, either for a real Ship or for a bare
 * descriptor. Each Init overload ends in the one that stores the grid and calls Show; the
 * overrides then read the grid for block templates, style and cell positions. Blocks and outline
 * hang under one model node, so they move and turn with the ship.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Style;

namespace Norvane.View;

/// <summary>A ship of outlined blocks on a board in space.</summary>
public sealed class PlayerShipView : ShipView
{
    private const float OutlineWidth = 0.05f;

    /// <summary>How far a block dips into the board.</summary>
    private const float Draught = 0.001f;

    private static readonly Color s_InvalidColour = new(1, 0, 0);

    private readonly Node m_Model = new Node("model").InSpaceAt(0, 0);
    /// <summary>
    /// Shifts the origin from the centre of cell (0,0) to its top left corner.
    /// </summary>
    private readonly Node m_Outline = new Node("outline").InSpaceAt(-0.5f, 0.5f, -0.01f);
    private PlayerShipCompartmentView[] m_Compartments = [];

    private PlayerShipView() => this.Named("Ship").InSpaceAt(0, 0).Containing(m_Model.Containing(m_Outline));

    public TestGridView gridView { get; private set; } = null!;

    public GridStyle style => gridView.gridStyle;

    public PlayerShipCompartmentView? this[Coord coord]
    {
        get
        {
            foreach (var view in m_Compartments)
            {
                // Without a Ship the left side is null and no block matches, so the indexer
                // returns null.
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
        // The grid must be stored before Show, because the model, colours and placing all depend
        // on it.
        gridView = grid;
        Show(descriptor, fleetIndex);
    }

    public void Init(PlayerShipView other) => Init(other.gridView, other.BoundShip);

    public override void CreateModel()
    {
        // The old blocks go before their replacements are made; the outline node is kept and drawn
        // again.
        Array.ForEach(m_Compartments, view => view.Node.DestroyNow());
        m_Compartments = [.. shipDesc.compartments.Select(CreateCompartment)];
        var (rows, colour) = (gridView.gridBounds.h, style.m_ShipOutlineColour);
        LineUtils.CreateShipOutline(m_Outline, shipDesc, rows, OutlineWidth, colour, WorldPieces.Pitch, WorldPieces.CellSpacing);
    }

    public void EnableInput(bool enable) => Array.ForEach(m_Compartments, view => view.EnableInput(enable));

    protected override void Place(Coord cell, float degrees)
    {
        Node.Spatial.LocalPosition = gridView.GetPositionForCoordinate(cell);
        Node.Spatial.LocalRotation = Spatial.Turn(Vector3.UnitZ, degrees);
    }

    protected override void UpdateColour()
    {
        // Invalid wins over locked, and a ship that is neither is white.
        foreach (var view in m_Compartments)
            view.SetColour(isInvalid ? s_InvalidColour : isLocked ? style.m_ShipColour : Color.White);
    }

    private PlayerShipCompartmentView CreateCompartment(ShipCompartmentDesc compartment, int compartmentIndex)
    {
        var view = gridView.m_ShipCompartmentTemplate.Instantiate(m_Model).InSpaceScaled(WorldPieces.CellSize);
        // The scale is set before this line, which reads its Z to keep the block's face at Draught
        // whatever its depth. Rows run down, so compartment (2,1) lies at x 2, y -1.
        view.InSpaceAt(compartment.id.x, -compartment.id.y, Draught - (view.Node.Spatial.LocalScale.Z / 2));
        view.Init(this, compartmentIndex);
        return view;
    }
}
