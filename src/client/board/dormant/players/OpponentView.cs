/*
 * Shows the opposing fleet as one row per ship, in fleet order. Init destroys the old rows and
 * builds new ones; Refresh goes through Init again when the fleet is dirty, then refreshes the
 * rows. Init must come first, since Refresh and IsReady read the player it stores.
 */
using Norvane.Data;

namespace Norvane.View;

/// <summary>The status of the opponent's fleet in space, a ship to a row.</summary>
public sealed class OpponentView : Component, IView
{
    private OpponentShipView[] m_ShipViews = [];
    private GamePlayer m_Opponent = null!;

    public Template<OpponentShipView> m_OpponentShipViewTemplate { get; init; } = new(static () => new OpponentShipView());

    public void Init(GamePlayer opponent)
    {
        m_Opponent = opponent;
        Array.ForEach(m_ShipViews, view => view.Destroy());
        m_ShipViews = [.. opponent.fleet.Select(_ => m_OpponentShipViewTemplate.Instantiate(Node))];
        foreach (var (index, view) in m_ShipViews.Index())
            view.Init(index, opponent.fleet[index]);
    }

    public void Refresh(bool instant)
    {
        if (m_Opponent.FleetDirty)
        {
            Init(m_Opponent);
            m_Opponent.FleetDirty = false;
        }

        foreach (var view in m_ShipViews)
            view.Refresh(instant);
    }

    /// <summary>
    /// A dirty fleet is not ready, because the rows still show the old ships until Refresh rebuilds
    /// them.
    /// </summary>
    public bool IsReady() => !m_Opponent.FleetDirty && Array.TrueForAll(m_ShipViews, static view => view.IsReady());

    public void Destroy() => Node.Destroy();
}
