/*
 * Turns the state of a cell or compartment into a colour. Cells are judged from the attacker's or
 * the owner's side, and the order of the switch arms decides which fact wins: hits come before
 * radar, and radar before misses. Anything the attacker has not uncovered ends at the water arm,
 * ahead of the arms that reveal decoys, mines and ships.
 */
using Norvane.Data;
using Norvane.UI;
using Norvane.View;

namespace Norvane.Style;

/// <summary>The colours of cells and ships, and the rules for what each side may see.</summary>
public sealed class GridStyle
{
    /// <summary>The style of all boards. The board that was built last decides its ship colour.</summary>
    public static GridStyle Shared => Engine.Local<GridStyle>();

    public Color m_WaterColour { get; init; } = Palette.Water;

    /// <summary>
    /// Read afresh at each lookup, so a new value shows the next time a cell or compartment is
    /// coloured.
    /// </summary>
    public Color m_ShipColour { get; set; } = PlayerGridColours.First.m_ShipFillColour;

    public Color m_OpponentShipColour { get; init; } = PlayerGridColours.Second.m_ShipFillColour;

    public Color m_ShipOutlineColour { get; init; } = Color.White;

    /// <summary>
    /// Shared by misses and probes.
    /// </summary>
    public Color m_MissColour { get; init; } = Color.FromHex(0x77B3D0);

    /// <summary>
    /// Also used for a decoy that was hit, which therefore looks like a hit on a ship still afloat.
    /// </summary>
    public Color m_HitColour { get; init; } = Color.FromHex(0xF5A592);

    public Color m_NearMissColour { get; init; } = Color.FromHex(0xC9DCA8);

    public Color m_MineColour { get; init; } = Color.FromHex(0xF0D58E);

    public Color m_ExplodedMineColour { get; init; } = Color.FromHex(0x8E9AA0);

    public Color m_DestroyedShipColour { get; init; } = Color.FromHex(0x3E4E61);

    public Color m_RadarColour { get; init; } = Color.FromHex(0x6FCF97);

    /// <summary>
    /// The attacker sees this for a broken shield, while the owner sees it for an intact one on a
    /// ship.
    /// </summary>
    public Color m_ShieldColour { get; init; } = Color.FromHex(0x9A8CE8);

    public Color m_BrokenShieldColour { get; init; } = Color.FromHex(0x6C6699);

    public Color m_DecoyColour { get; init; } = Color.FromHex(0xC9A66B);

    /// <summary>
    /// A cell whose player has no game counts as not ended. Once the match has ended, the owner's
    /// view shows unhit, unshielded ship cells in m_OpponentShipColour.
    /// </summary>
    public Color GetCellColour(bool defence, UICellView cell) =>
        GetCellColour(defence, cell.data, cell.data.grid.player.game?.m_Ended == true);

    /// <summary>The attacker sees water wherever nothing has been found; the owner also sees ships, mines, decoys and shields.</summary>
    public Color GetCellColour(bool defence, Cell cell, bool matchEnded = false) => cell.state switch
    {
        Cell.State.HIT_DECOY => m_HitColour,
        Cell.State.HIT => GetHitColour(cell.ship),
        _ when !defence && cell.GetShipCompartment()?.state == ShipCompartment.State.RADAR => m_RadarColour,
        Cell.State.MISS or Cell.State.PROBE => m_MissColour,
        Cell.State.NEAR_MISS => m_NearMissColour,
        Cell.State.EXPLODED_MINE => m_ExplodedMineColour,
        Cell.State.BROKEN_SHIELD when !defence => m_ShieldColour,
        _ when !defence => m_WaterColour,
        Cell.State.DECOY => m_DecoyColour,
        Cell.State.MINE => m_MineColour,
        _ when cell.ship is not null => GetShieldColour(cell) ?? (matchEnded ? m_OpponentShipColour : m_ShipColour),
        _ => m_WaterColour,
    };

    /// <summary>
    /// Without a ship the compartment is null and counts as unhit, so the cell's shield or the ship
    /// colour decides.
    /// </summary>
    public Color GetShipCompartmentColour(UIPlayerShipCompartmentView view, Cell cell) =>
        GetShipCompartmentColour(view.shipView.ship?[view.compartmentIndex], cell);

    /// <summary>
    /// A hit outranks a shield on the same cell.
    /// </summary>
    public Color GetShipCompartmentColour(ShipCompartment? compartment, Cell cell) =>
        compartment?.IsHit() == true ? GetHitColour(compartment.ship) : GetShieldColour(cell) ?? m_ShipColour;

    /// <summary>
    /// An unknown ship gives the plain hit colour; only a ship known to be inactive gives the
    /// destroyed one.
    /// </summary>
    private Color GetHitColour(Ship? ship) => ship?.IsActive() == false ? m_DestroyedShipColour : m_HitColour;

    /// <summary>
    /// Null means that no shield applies, which lets callers fall through with ?? to a ship colour.
    /// </summary>
    private Color? GetShieldColour(Cell cell) => cell.state switch
    {
        Cell.State.SHIELD => m_ShieldColour,
        Cell.State.BROKEN_SHIELD => m_BrokenShieldColour,
        _ => null,
    };
}
