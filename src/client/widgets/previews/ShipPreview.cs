/*
 * Draws a ship's compartments as squares, then the outline, cell lines, crosshairs and picture as
 * far as the style asks for them. SetSize comes before Init, which clears the former drawing and
 * works out the bounds and centre that the later steps share. The lines and squares are kept so
 * that SetColours can recolour them without a new drawing. SetAsSunk builds on a finished Init.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Style;

namespace Norvane.UI.Elements;

/// <summary>A small drawing of one ship's shape, centred in its node.</summary>
public sealed class ShipPreview : LinePreview
{
    private static readonly Color s_SunkLineColour = Color.FromBytes(186, 8, 8);
    private static readonly Color s_SunkFillColour = Color.FromBytes(254, 34, 34).WithAlpha(0.4f);

    private readonly List<Polyline> m_ShipOutlineRenderers = [];
    private readonly List<Polyline> m_CellLineRenderers = [];
    private Picture[] m_Fills = [];
    private ShipDesc? m_ShipDescriptor;
    private Picture? m_Image;
    private Vector2 m_Bounds;
    private float m_CellSize = 70;

    /// <summary>Where the compartment (0,0) is drawn.</summary>
    public Vector2 center { get; set; }

    /// <summary>Takes effect with the next <see cref="Init"/>.</summary>
    public void SetSize(float cellSize) => m_CellSize = cellSize;

    public void Init(ShipDesc shipDescriptor, ShipStyle.Style shipStyle, string tag)
    {
        Clear();
        m_ShipOutlineRenderers.Clear();
        m_CellLineRenderers.Clear();
        (m_ShipDescriptor, m_Image) = (shipDescriptor, null);

        Coord[] cells = [.. shipDescriptor.compartments.Select(compartment => compartment.id)];
        var spacing = shipStyle.cellOutlineThickness;
        // The bounds are first measured with compartment (0,0) at the origin, then everything is
        // shifted by their negated centre: with bounds centred on (36, 0), that compartment is
        // drawn at (-36, 0).
        var bounds = GridUtils.GetBoundingRect(cells, default, m_CellSize, spacing) ?? default;
        (m_Bounds, center) = (bounds.Size, -bounds.Center);
        m_Fills =
        [
            .. cells.Select((cell, index) =>
                AddSquare($"{index}", GridUtils.GetCellCentre(cell, center, m_CellSize + spacing), m_CellSize, shipStyle.fillColour)),
        ];

        Vector2[][] loops =
            [.. LineUtils.CreateNormalisedOutlineSegmented(cells).Select(loop => loop.Calculate(center, m_CellSize, spacing))];
        // Dots need at least two dashes and a ratio below 1, which leaves room for gaps; other
        // styles get a solid line if it has any thickness.
        if (shipStyle is { outlineDottedNum: > 1, outlineDottedRatio: < 1 })
            m_ShipOutlineRenderers.AddRange(loops.Select(loop => AddDottedOutline(loop, shipStyle)));
        else if (shipStyle.outlineThickness > 0)
            m_ShipOutlineRenderers.AddRange(loops.Select(loop => AddLine(loop, shipStyle.outlineThickness, shipStyle.outlineColour)));

        if (spacing > 0)
        {
            var cellLines = LineUtils.CreateCellOutline(cells, center, m_CellSize, spacing);
            m_CellLineRenderers.Add(AddSegments(cellLines, spacing, shipStyle.cellOutlineColour));
        }

        if (shipStyle is { crosshairLength: > 0, crosshairThickness: > 0 })
            m_CellLineRenderers.AddRange(loops.Select(loop => AddCrosshairs(loop, shipStyle)));
        if (shipStyle.showImage)
            AddIcon(tag);
    }

    public void SetColours(Color outlineColour, Color cellOutlineColour, Color fillColour)
    {
        m_ShipOutlineRenderers.ForEach(line => line.Color = outlineColour);
        // This list holds the crosshairs too, so they take the cell outline's colour here,
        // although Init draws them in their own.
        m_CellLineRenderers.ForEach(line => line.Color = cellOutlineColour);
        Array.ForEach(m_Fills, square => square.Color = fillColour);
    }

    public void SetAsSunk()
    {
        SetColours(s_SunkLineColour, s_SunkLineColour, s_SunkFillColour);
        AddIcon(ContextTag.InGame);
    }

    private Polyline AddDottedOutline(Vector2[] loop, ShipStyle.Style style)
    {
        var span = m_CellSize + style.cellOutlineThickness - 2 * style.crosshairLength;
        var share = span / style.outlineDottedNum;
        var (dash, gap) = (MathF.Truncate(share * style.outlineDottedRatio), MathF.Truncate(share * (1 - style.outlineDottedRatio)));
        var first = (span - style.outlineDottedNum * (dash + gap)) / 2 + style.crosshairLength + gap / 2;

        List<Vector2> dashes = [];
        foreach (var (from, to) in loop.Zip(loop.Skip(1)))
        {
            // Normalising a zero vector would give NaN coordinates, so a segment without length
            // gets no direction.
            var along = from == to ? Vector2.Zero : Vector2.Normalize(to - from);
            for (var index = 0; index < style.outlineDottedNum; index++)
            {
                var start = from + along * (first + index * (dash + gap));
                dashes.AddRange(start, start + along * dash);
            }
        }

        return AddSegments([.. dashes], style.outlineThickness, style.outlineColour, caps: false);
    }

    private Polyline AddCrosshairs(Vector2[] loop, ShipStyle.Style style)
    {
        var thickness = style.crosshairThickness;
        // An odd thickness shortens the arm by half a unit: length 6 and thickness 3 give 6 + 1 -
        // 0.5 = 6.5.
        var arm = style.crosshairLength + thickness / 3 - (int.IsOddInteger((int)thickness) ? 0.5f : 0);
        Vector2[] arms = [new(-arm, 0), new(arm, 0), new(0, -arm), new(0, arm)];
        return AddSegments([.. loop.SelectMany(_ => arms, (point, end) => point + end)], thickness, style.crosshairColour, caps: false);
    }

    private void AddIcon(string tag)
    {
        // Init resets m_Image, so each drawing gets one picture at most, and SetAsSunk adds no
        // second one where the style already shows it.
        if (m_Image is not null || m_ShipDescriptor is not { id: var id })
            return;

        // The second argument is the id without its last character, so the id must not be empty.
        // If no sprite is found, the picture is still made but disabled.
        var sprite = ResourceManager.LoadShipTextureSmall($"{id}_UI", id[..^1], tag);
        m_Image = new Picture { Sprite = sprite, Enabled = sprite is not null }.Named("icon").Sized(m_Bounds.X, m_Bounds.Y).Under(Node);
    }
}
