using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>The lane of a torpedo, with an arrow for the way it will run.</summary>
public sealed class UIGridPreviewTorpedoAttachment : UIGridGroupPreview
{
    private const float IconOffset = 0.75f;

    private static readonly Coord[] DIRECTIONS = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    private readonly Picture m_Icon = new Picture().Named("DirectionArrow").Inactive();
    private readonly Picture m_Rotator = new Picture().Named("DirectionRotator").Inactive();
    private Coord m_Direction;

    public override void Init(UIGridView view, GridAttachmentType type, Coord[] cells, bool isPlayerOne)
    {
        m_Icon.Under(Node).Sprite = BoardSprites.Load(BoardSprites.Arrow, isPlayerOne);
        m_Rotator.Under(Node).Sprite = BoardSprites.Load(BoardSprites.Rotation, isPlayerOne);
        base.Init(view, type, cells, isPlayerOne);
    }

    /// <param name="location">The cell that the torpedo starts from.</param>
    /// <param name="direction">The side that it comes from: the opposite of the way it runs.</param>
    /// <param name="enableRotator">Whether another way is open from that cell.</param>
    public void Set(Coord location, Coord direction, bool enableRotator)
    {
        m_Direction = direction;
        m_Rotator.Node.SetActive(enableRotator);
        SetLocation(location);
    }

    public override void UpdateLayout()
    {
        Selection?.UpdateLayout(gridView, default, Coord.Rotation.R0);
        if (m_Direction == default)
            return;

        var turns = Math.Max(0, Array.IndexOf(DIRECTIONS, m_Direction));
        var start = gridView.GetPositionForCoordinate(location);
        var ahead = m_Rotator.Node.ActiveSelf ? gridView.cellSize * IconOffset : 0;
        m_Icon.Node.SetActive(true);
        m_Icon.Rotated(turns * 90).Node.LocalPosition = GridUtils.GetCellCentre(-DIRECTIONS[turns], start, ahead);
        m_Rotator.Node.LocalPosition = start;
        UIGridPreviewMovableSelection.SetHeight(m_Icon, gridView.cellSize * UIGridPreviewMovableSelection.ArrowSize);
        UIGridPreviewMovableSelection.SetHeight(m_Rotator, gridView.cellSize * UIGridPreviewMovableSelection.RotatorSize);
    }

    protected override void Configure(UIGridPreviewMovableSelection selection)
    {
        selection.EnableArrows(false);
        selection.EnableRotator(false);
        selection.EnableHighlight(false);
    }
}
