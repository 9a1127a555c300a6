/*
 * Builds a row of squares from a ship's compartments and passes Refresh and IsReady on to them.
 * Subclasses only decide how a row is placed.
 */
using Norvane.Data;

namespace Norvane.View;

/// <summary>One row of the opponent's fleet status: a ship drawn in squares one unit apart.</summary>
public abstract class FleetStatusShip<TCell> : Component, IView where TCell : FleetStatusCell, new()
{
    private const float ShipSpacingY = 5.5f;

    private TCell[] m_CellViews = [];

    public Template<TCell> m_ShipCellTemplate { get; init; } = new(static () => new TCell());

    public IReadOnlyList<TCell> cellViews => m_CellViews;

    public void Init(int index, Ship ship)
    {
        // Rows run downwards: index 0 lies at 0, index 2 at -11.
        Place(-ShipSpacingY * index);
        m_CellViews = [.. ship.compartmentList.Select(_ => m_ShipCellTemplate.Instantiate(Node))];
        foreach (var (view, compartment) in m_CellViews.Zip(ship.compartmentList))
            view.Init(compartment);
    }

    public void Refresh(bool instant) => Array.ForEach(m_CellViews, static view => view.Refresh(instant: true));

    /// <summary>
    /// With no squares, as before Init, this is true.
    /// </summary>
    public bool IsReady() => Array.TrueForAll(m_CellViews, static view => view.IsReady());

    public void Destroy() => Node.Destroy();

    protected abstract void Place(float y);
}
