/*
 * Colours one square from the live state of its compartment. Init binds the compartment, places
 * the square and paints it; after that the colour changes only when Refresh is called.
 */
using Norvane.Data;
using Norvane.Data.Logic;
using Norvane.Style;

namespace Norvane.View;

/// <summary>A square that shows what is known of one of the opponent's compartments. Hits stay secret until the ship sinks.</summary>
public abstract class FleetStatusCell : Component, IView
{
    protected const float CellSize = 0.95f;
    /// <summary>
    /// Together with CellSize this makes a pitch of 1 unit.
    /// </summary>
    private const float CellSpacing = 0.05f;

    private ShipCompartment m_Compartment = null!;

    public GridStyle m_GridStyle { get; init; } = GridStyle.Shared;

    public abstract Color Colour { get; protected set; }

    public void Init(ShipCompartment compartment)
    {
        m_Compartment = compartment;
        Place(GridUtils.GetCellCentre(compartment.id, default, CellSize + CellSpacing));
        Refresh(instant: true);
    }

    /// <summary>
    /// Destruction is tested first, so a sunk ship's radar-marked compartment takes the hit colour.
    /// </summary>
    public Color GetColorForCompartment() => m_Compartment switch
    {
        { ship: { } ship } when GridLogic.IsShipDestroyed(ship) => m_GridStyle.m_HitColour,
        { state: ShipCompartment.State.RADAR } => m_GridStyle.m_RadarColour,
        _ => Color.White,
    };

    public void Refresh(bool instant) => Colour = GetColorForCompartment();

    /// <summary>
    /// False from the moment the compartment's state calls for another colour until Refresh applies
    /// it.
    /// </summary>
    public bool IsReady() => Colour == GetColorForCompartment();

    public void Destroy() => Node.Destroy();

    protected abstract void Place(Vector2 position);
}
