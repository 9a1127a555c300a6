using Norvane.Data;

namespace Norvane.View;

/// <summary>The drawing of cells being aimed at: a pulsing frame, tinted squares, and hints that it can be moved and turned.</summary>
public sealed class UIGridPreviewMovableSelection
{
    /// <summary>The height of a rotation hint, in cells.</summary>
    public const float RotatorSize = 0.55f;

    /// <summary>The height of an arrow, in cells.</summary>
    public const float ArrowSize = 0.25f;

    private const float ArrowOffset = 0.4f;
    private const float TextureBorderCompensation = 8;
    private const float OutlineRim = 20;
    private const float ExpandSize = 4;
    private const float PulseSeconds = 0.5f;
    private const float AccentLift = 0.1f;

    private static readonly Vector2[] DIRECTIONS = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    private static readonly Color s_ValidColour = Color.FromBytes(32, 158, 255, 90);
    private static readonly Color s_InvalidColour = Color.FromBytes(254, 34, 34, 102);

    /// <summary>The arrows and the rotation hint only tell what can be done, so they let the rulers and pegs show through.</summary>
    private static readonly Color s_HintColour = Color.FromBytes(255, 255, 255, 100);

    private readonly Coord[] m_Coordinates;
    private readonly Picture m_OutlineValid;
    private readonly Picture m_OutlineInvalid;
    private readonly Picture m_RotateIndicator;
    private readonly Picture[] m_Arrows;
    private readonly Picture[] m_HighlightedCells;
    private readonly Vector2[] m_ArrowPositions = new Vector2[DIRECTIONS.Length];
    private readonly HashSet<Coord> m_AccentedHighlights = [];
    private readonly Tween m_BounceOutline;
    private Vector2 m_Size;
    private bool m_Valid = true;

    /// <param name="parent">A node that shares the space of the board's layers.</param>
    /// <param name="coordinates">The pattern, relative to wherever it will be laid out.</param>
    /// <param name="gridView">The board.</param>
    /// <param name="isPlayerOne">Blue rather than orange.</param>
    public UIGridPreviewMovableSelection(Node parent, Coord[] coordinates, UIGridView gridView, bool isPlayerOne)
    {
        m_Coordinates = coordinates;
        m_OutlineValid = CreateOutline(parent, "PreviewOutlineValid", BoardSprites.Load(BoardSprites.Selected, isPlayerOne));
        m_OutlineInvalid = CreateOutline(parent, "PreviewOutlineInValid", BoardSprites.Load(BoardSprites.Invalid)).Inactive();
        m_RotateIndicator = CreateHint(parent, "RotateIndicator", BoardSprites.Load(BoardSprites.Rotation, isPlayerOne));
        var arrowSprite = BoardSprites.Load(BoardSprites.Arrow, isPlayerOne);
        m_Arrows = [.. DIRECTIONS.Select((_, side) => CreateHint(parent, "Arrow", arrowSprite).Rotated(-90 * side))];
        m_HighlightedCells =
            [.. coordinates.Select(_ => CreateEmptyImage(gridView.m_SlightlyAboveCellLayer, PictureFit.Stretch, "NewImage"))];
        m_BounceOutline = Tween.Value(m_OutlineValid, -ExpandSize, ExpandSize, PulseSeconds, Pulse).PingPong();
    }

    public static Picture CreateEmptyImage(Node parent, PictureFit imageType, string name) =>
        new Picture { Fit = imageType }.Named(name).Under(parent);

    public void EnableArrows(bool enableAll) => Array.ForEach(m_Arrows, arrow => arrow.Node.SetActive(enableAll));

    public void EnableArrows(bool[] topRightBottomLeft)
    {
        foreach (var (arrow, enable) in m_Arrows.Zip(topRightBottomLeft))
            arrow.Node.SetActive(enable);
    }

    public void EnableRotator(bool enable) => m_RotateIndicator.Node.SetActive(enable);

    public void EnableHighlight(bool enable) => Array.ForEach(m_HighlightedCells, square => square.Node.SetActive(enable));

    public void EnableOutline(bool enable)
    {
        m_OutlineValid.Node.SetActive(enable && m_Valid);
        m_OutlineInvalid.Node.SetActive(enable && !m_Valid);
    }

    /// <summary>The squares lie in another layer than the rest, so hiding the parent does not hide them.</summary>
    public void SetVisible(bool visible) => Array.ForEach(m_HighlightedCells, square => square.Enabled = visible);

    public void SetValid(bool valid)
    {
        if (valid == m_Valid)
            return;

        m_Valid = valid;
        UpdateColours();
        EnableOutline(true);
    }

    /// <summary>Brightens a cell of the pattern from the next layout on.</summary>
    public void SetAccentedHighlight(Coord coordinate) => m_AccentedHighlights.Add(coordinate);

    public void UpdateLayout(UIGridView gridView, Coord location, Coord.Rotation rotation)
    {
        var cells = Array.ConvertAll(m_Coordinates, offset => location + offset * rotation);
        foreach (var (square, cell) in m_HighlightedCells.Zip(cells))
            gridView.PlaceOnCell(square.Node, cell);
        UpdateColours();

        if (GridUtils.GetBoundingRect(cells, gridView.GetCellStartPos(), gridView.cellSize, gridView.cellSpacing) is not { } bounds)
            return;

        m_Size = bounds.Grown(TextureBorderCompensation).Size;
        m_OutlineValid.Node.LocalPosition = m_OutlineInvalid.Node.LocalPosition = m_RotateIndicator.Node.LocalPosition = bounds.Center;
        SetHeight(m_RotateIndicator, gridView.cellSize * RotatorSize);
        m_RotateIndicator.Color = s_HintColour;
        for (var side = 0; side < m_Arrows.Length; side++)
        {
            SetHeight(m_Arrows[side], gridView.cellSize * ArrowSize);
            m_Arrows[side].Color = s_HintColour;
            m_ArrowPositions[side] = bounds.Center + DIRECTIONS[side] * (m_Size / 2 + new Vector2(gridView.cellSize * ArrowOffset));
        }

        Pulse(0);
    }

    /// <summary>The index in the pattern of the cell under a point, or -1.</summary>
    public int Contains(Vector2 worldPoint) => Array.FindIndex(m_HighlightedCells, square => square.Node.Contains(worldPoint));

    public void Destroy()
    {
        m_BounceOutline.Cancel();
        foreach (var picture in (Picture[])[m_OutlineValid, m_OutlineInvalid, m_RotateIndicator, .. m_Arrows, .. m_HighlightedCells])
            picture.Node.Destroy();
    }

    /// <summary>Sizes a picture by its height, in its sprite's proportions.</summary>
    internal static void SetHeight(Picture picture, float height) => picture.Sized(height * (picture.Sprite?.Aspect ?? 1), height);

    private static Picture CreateOutline(Node parent, string name, Sprite? sprite) =>
        new Picture { Sprite = sprite, Fit = PictureFit.Sliced, Border = OutlineRim }.Named(name).Under(parent);

    private static Picture CreateHint(Node parent, string name, Sprite? sprite) =>
        new Picture { Sprite = sprite }.Named(name).Under(parent);

    private void Pulse(float expansion)
    {
        m_OutlineValid.Node.Size = m_OutlineInvalid.Node.Size = m_Size + new Vector2(expansion);
        for (var side = 0; side < m_Arrows.Length; side++)
            m_Arrows[side].Node.LocalPosition = m_ArrowPositions[side] + DIRECTIONS[side] * expansion;
    }

    private void UpdateColours()
    {
        var colour = m_Valid ? s_ValidColour : s_InvalidColour;
        var accent = new Color(colour.R + AccentLift, colour.G + AccentLift, colour.B + AccentLift);
        foreach (var (square, offset) in m_HighlightedCells.Zip(m_Coordinates))
            square.Color = m_AccentedHighlights.Contains(offset) ? accent : colour;
    }
}
