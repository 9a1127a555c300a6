/*
 * Lets callers put previews and markers on a board through interfaces alone. They reach it through
 * IGridView.attachmentFactory, which may be null, and keep what it returns, because that is their
 * handle for hiding, moving and deactivating the attachment. The methods for one cell take its id;
 * those for a group take an array of coordinates and, where the signature has them, a location and
 * a rotation.
 */
using Norvane.Data;

namespace Norvane.View.Grid;

/// <summary>
/// Makes the attachments of one board. Each comes registered and shown, and its caller ends it with
/// <see cref="IGridAttachment.Deactivate"/>. Player one's are blue, the other player's orange.
/// </summary>
public interface IGridAttachmentFactory
{
    IGridView gridView { get; }

    IGridCellAttachment CreateMinePreview(Coord cellId, bool isPlayerOne);

    IGridCellAttachment CreateSingleShotPreview(Coord cellId, bool isPlayerOne);

    IGridCellAttachment CreateMineAttachment(Coord cellId);

    IGridCellAttachment CreateSonarPreview(Coord cellId, bool isPlayerOne);

    IGridCellAttachment CreateSonarAttachment(Coord cellId);

    /// <summary>
    /// The coordinates are offsets that are turned first and then added to the location, so offset
    /// (0, 0) stays on the location under any rotation.
    /// </summary>
    IGridCellGroupAttachment CreateArchersPreview(Coord[] coordinates, Coord location, Coord.Rotation rotation, bool isPlayerOne);

    IGridCellGroupAttachment CreateBombPreview(Coord[] coordinates, Coord location, Coord.Rotation rotation, bool isPlayerOne);

    IGridCellGroupAttachment CreateAirstrikePreview(Coord[] coordinates, Coord.Rotation rotation, bool isPlayerOne);

    IGridCellGroupAttachment CreateTorpedoPreview(Coord[] coordinates, Coord location, Coord.Rotation rotation, bool isPlayerOne);

    IGridCellAttachment CreateSalvoPreview(Coord cellId, bool isPlayerOne);

    IGridCellAttachment CreateSurgicalStrikePreview(Coord cellId, bool isPlayerOne);

    IGridCellAttachment CreateRadarPreview(Coord cellId);

    IGridCellAttachment CreateShieldPreview(Coord cellId);

    IGridCellAttachment CreateShieldAttachment(Coord cellId);

    IGridCellAttachment CreateCorvusPreview(Coord cellId);

    /// <summary>
    /// May give null, so check the result before use. It is typed as a plain attachment, which has
    /// no location to set.
    /// </summary>
    IGridAttachment? CreateJammerPreview();

    IGridCellGroupAttachment CreateGuidedProjectilesPreview(Coord[] coordinates, Coord location, bool isPlayerOne);

    IGridCellGroupAttachment CreateProjectilesPreview(Coord[] coordinates, bool isPlayerOne);

    IGridCellAttachment CreateNearMissDetectorPreview(Coord cellId);

    IGridCellAttachment CreateDecoyPreview(Coord cellId);

    IGridCellAttachment CreateDecoyAttachment(Coord cellId);

    IGridCellAttachment CreateCellHighlight(Coord cellId);

    IGridCellGroupAttachment CreateCellGroupHighlight(Coord[] cells);

    IGridCellAttachment CreateCellHitAttachment(Coord cellId);

    IGridCellAttachment CreateCellMissAttachment(Coord cellId);

    IGridCellAttachment CreateMineHitAttachment(Coord cellId);
}
