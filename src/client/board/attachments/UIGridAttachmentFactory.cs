/*
 * Builds attachments for one board view and returns them registered, initialised and laid out.
 * Each creating method, except the jammer's, ends in Add, mostly by way of AddPreview, AddMarker
 * or AddSquare, which differ in how the node is made and what it shows. Previews and markers go in
 * the top layer, highlights in the layer slightly above the cells. The returned object removes
 * itself through its own Deactivate.
 */
using Norvane.Data;
using Norvane.View.Grid;
using static Norvane.View.Grid.GridAttachmentType;

namespace Norvane.View;

/// <summary>Makes every peg, marker, preview and highlight of one board.</summary>
public sealed class UIGridAttachmentFactory(UIGridView view) : IGridAttachmentFactory
{
    /// <summary>
    /// An index, so the pattern needs at least five cells to have an accented one.
    /// </summary>
    private const int ArchersCentre = 4;

    /// <summary>
    /// Blue at 128 of 255, about half opaque, so that the cell beneath still shows.
    /// </summary>
    private static readonly Color s_SquareColour = Color.FromBytes(0, 0, 255, 128);

    public IGridView gridView => view;

    public IGridCellAttachment CreateMinePreview(Coord cellId, bool isPlayerOne) =>
        AddPreview<UIGridPreviewMineAttachment>("MinePreview", PREVIEW_MINE, cellId, isPlayerOne);

    public IGridCellAttachment CreateSingleShotPreview(Coord cellId, bool isPlayerOne) =>
        AddPreview<UIGridPreviewSingleShotAttachment>("SingleShotPreview", PREVIEW_SINGLE_SHOT, cellId, isPlayerOne);

    public IGridCellAttachment CreateMineAttachment(Coord cellId) => AddMarker(ATTACHED_MINE, cellId, BoardSprites.Mine);

    public IGridCellAttachment CreateSonarPreview(Coord cellId, bool isPlayerOne) =>
        AddPreview<UIGridPreviewSonarAttachment>("SonarPreview", PREVIEW_SONAR, cellId, isPlayerOne);

    /// <summary>
    /// The marker is a plain object without a node. Its Init makes the peg that is seen, and only
    /// the marker is registered here.
    /// </summary>
    public IGridCellAttachment CreateSonarAttachment(Coord cellId) =>
        Add(new UIGridSonarAttachment(), marker => marker.Init(view, ATTACHED_SONAR, cellId));

    public IGridCellGroupAttachment CreateArchersPreview(Coord[] coordinates, Coord location, Coord.Rotation rotation, bool isPlayerOne)
    {
        var preview = AddPreview<UIGridPreviewBombAttachment>("ArchersPreview", PREVIEW_BOMB, coordinates, isPlayerOne);
        // A pattern of four cells or fewer has no index 4, so it goes without the accent instead
        // of throwing.
        if (coordinates.Length > ArchersCentre)
            preview.SetAccentedHighlight(coordinates[ArchersCentre]);
        // AddPreview takes no location, so the pattern is moved once it exists, which lays it out
        // a second time.
        preview.SetLocation(location);
        return preview;
    }

    public IGridCellGroupAttachment CreateBombPreview(Coord[] coordinates, Coord location, Coord.Rotation rotation, bool isPlayerOne)
    {
        var preview = AddPreview<UIGridPreviewBombAttachment>("BombPreview", PREVIEW_BOMB, coordinates, isPlayerOne);
        preview.SetLocation(location);
        return preview;
    }

    public IGridCellGroupAttachment CreateAirstrikePreview(Coord[] coordinates, Coord.Rotation rotation, bool isPlayerOne) =>
        AddPreview<UIGridPreviewAirstrikeAttachment>("AirstrikePreview", PREVIEW_AIRSTRIKE, coordinates, isPlayerOne);

    public IGridCellGroupAttachment CreateTorpedoPreview(Coord[] coordinates, Coord location, Coord.Rotation rotation, bool isPlayerOne) =>
        AddPreview<UIGridPreviewTorpedoAttachment>("TorpedoPreview", PREVIEW_TORPEDO, coordinates, isPlayerOne);

    /// <summary>
    /// The sprite is GridCellSelected for player one and GridCellSelectedOrange for the other.
    /// </summary>
    public IGridCellAttachment CreateSalvoPreview(Coord cellId, bool isPlayerOne) =>
        AddMarker(PREVIEW_SALVO, cellId, BoardSprites.ForSide(BoardSprites.Selected, isPlayerOne));

    public IGridCellAttachment CreateSurgicalStrikePreview(Coord cellId, bool isPlayerOne) =>
        AddPreview<UIGridPreviewSurgicalStrikeAttachment>("SurgicalStrikePreview", PREVIEW_SURGICAL_STRIKE, cellId, isPlayerOne);

    public IGridCellAttachment CreateRadarPreview(Coord cellId) => AddSquare(PREVIEW_RADAR, cellId);

    public IGridCellAttachment CreateShieldPreview(Coord cellId) => AddSquare(PREVIEW_SHIELD, cellId);

    public IGridCellAttachment CreateShieldAttachment(Coord cellId) => AddSquare(ATTACHED_SHIELD, cellId);

    public IGridCellAttachment CreateCorvusPreview(Coord cellId) => AddSquare(PREVIEW_CORVUS, cellId);

    /// <summary>
    /// There is nothing to show for a jammer, so callers have to accept null.
    /// </summary>
    public IGridAttachment? CreateJammerPreview() => null;

    public IGridCellGroupAttachment CreateGuidedProjectilesPreview(Coord[] coordinates, Coord location, bool isPlayerOne) => Add(
        view.m_GenericGridCellGroupAttachmentTemplate.Instantiate(view.m_TopLayer),
        group => group.Init(view, PREVIEW_GUIDED_PROJECTILES, coordinates, location, Coord.Rotation.R0));

    public IGridCellGroupAttachment CreateProjectilesPreview(Coord[] coordinates, bool isPlayerOne) => Add(
        new UIGridPreviewProjectilesAttachment().Named("ProjectilesPreview").Under(view.m_TopLayer),
        preview => preview.Init(view, PREVIEW_PROJECTILES, coordinates));

    public IGridCellAttachment CreateNearMissDetectorPreview(Coord cellId) => AddSquare(PREVIEW_NEAR_MISS_DETECTOR, cellId);

    public IGridCellAttachment CreateDecoyPreview(Coord cellId) => AddSquare(PREVIEW_DECOY, cellId);

    public IGridCellAttachment CreateDecoyAttachment(Coord cellId) => AddSquare(ATTACHED_DECOY, cellId);

    /// <summary>
    /// Without a sprite the picture is a plain square in the colour that group highlights use as
    /// well.
    /// </summary>
    public IGridCellAttachment CreateCellHighlight(Coord cellId) => Add(
        view.m_GenericGridCellAttachmentTemplate.Instantiate(view.m_SlightlyAboveCellLayer),
        square => square.Init(view, HIGHLIGHT_TYPE, cellId, UIGridPreviewHighlights.Colour, null, null));

    public IGridCellGroupAttachment CreateCellGroupHighlight(Coord[] cells) => Add(
        new UIGridPreviewHighlights().Named("Highlights").Under(view.m_SlightlyAboveCellLayer),
        highlights => highlights.Init(view, HIGHLIGHT_TYPE, cells));

    /// <summary>
    /// Hit and miss pegs carry a second, small sprite, which UpdatePegSize switches to.
    /// </summary>
    public IGridCellAttachment CreateCellHitAttachment(Coord cellId) => AddMarker(ATTACHED_CELL_HIT, cellId, "PegRed", "PegRedSmall");

    public IGridCellAttachment CreateCellMissAttachment(Coord cellId) =>
        AddMarker(ATTACHED_CELL_MISS, cellId, "PegWhite", "PegWhiteSmall");

    /// <summary>
    /// Shares its kind with an ordinary miss, so attachmentType can't tell the two apart. It has no
    /// small sprite and keeps its one picture at either peg size.
    /// </summary>
    public IGridCellAttachment CreateMineHitAttachment(Coord cellId) => AddMarker(ATTACHED_CELL_MISS, cellId, "PegMineHit");

    /// <summary>
    /// The one path by which an attachment joins the board. Registration comes before initialising,
    /// so at that moment the kind and cell are not yet set, and a sonar marker has no peg to read
    /// them from: reading its properties there would throw. Activate comes last because layout
    /// needs the board and cell that initialising stores.
    /// </summary>
    private T Add<T>(T attachment, Action<T> initialise) where T : IGridAttachment
    {
        view.RegisterAttachment(attachment);
        initialise(attachment);
        attachment.Activate();
        return attachment;
    }

    /// <summary>
    /// The node is placed under its layer before Init runs, so the first layout already has a
    /// parent to work within.
    /// </summary>
    private T AddPreview<T>(string name, GridAttachmentType type, Coord cell, bool isPlayerOne) where T : UIGridCellPreview, new() =>
        Add(new T().Named(name).Under(view.m_TopLayer), preview => preview.Init(view, type, cell, isPlayerOne));

    private T AddPreview<T>(string name, GridAttachmentType type, Coord[] cells, bool isPlayerOne) where T : UIGridGroupPreview, new() =>
        Add(new T().Named(name).Under(view.m_TopLayer), preview => preview.Init(view, type, cells, isPlayerOne));

    /// <summary>
    /// A missing small sprite is passed on as null rather than loaded, and the attachment then
    /// falls back to its normal one.
    /// </summary>
    private UIGridCellAttachment AddMarker(GridAttachmentType type, Coord cell, string sprite, string? smallSprite = null) => Add(
        view.m_GenericGridCellAttachmentTemplate.Instantiate(view.m_TopLayer),
        marker => marker.Init(view, type, cell, BoardSprites.Load(sprite), smallSprite is null ? null : BoardSprites.Load(smallSprite)));

    /// <summary>
    /// Both sprites are null, so UpdatePegSize leaves the square as it is.
    /// </summary>
    private UIGridCellAttachment AddSquare(GridAttachmentType type, Coord cell) => Add(
        view.m_GenericGridCellAttachmentTemplate.Instantiate(view.m_TopLayer),
        square => square.Init(view, type, cell, s_SquareColour, null, null));
}
