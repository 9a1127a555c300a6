/*
 * Holds two fixed palettes that differ in the three constructor colours and share the defaults
 * below. UIPlayerShipView chooses between the normal and the invalid pair, and GridStyle takes its
 * initial ship colours from the two fills.
 */
using Norvane.UI;

namespace Norvane.Style;

/// <summary>The colours of one player's board lines and ships.</summary>
public sealed record PlayerGridColours(Color m_GridOutlineColour, Color m_ShipOutlineColour, Color m_ShipFillColour)
{
    public static PlayerGridColours First { get; } = new(Palette.FirstPlayer, Palette.Navy, Color.FromHex(0x2F7FCB));

    public static PlayerGridColours Second { get; } = new(Palette.SecondPlayer, Color.FromHex(0x8A3F08), Color.FromHex(0xE8892F));

    /// <summary>Of the separators and their crosshairs.</summary>
    public Color m_GridCellOutlineColour { get; init; } = Color.FromHex(0xD5EBF3);

    /// <summary>
    /// Almost transparent, so the colour beneath shows through the pattern.
    /// </summary>
    public Color m_CellPatternColour { get; init; } = Color.White.WithAlpha(0.13f);

    public Color m_InvalidShipOutlineColour { get; init; } = Color.FromHex(0xB5241B);

    public Color m_InvalidShipFillColour { get; init; } = Palette.Hit.WithAlpha(0.8f);
}
