/*
 * Draws one picture and an optional count on a cell. Init stores the board and cell, sets the
 * picture and lays it out; later calls change the picture, colour or count in place. Sizes derive
 * from the board's cell size, so UpdateLayout has to run again when that changes.
 */
using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>A picture or a tinted square on one cell, with room for a count: every peg and marker.</summary>
public sealed class UIGridCellAttachment : UIGridAttachment, IGridCellAttachment
{
    /// <summary>
    /// With cells of 52 the count is 30 high and its bottom margin is 4.
    /// </summary>
    private const float FontShare = 15f / 26;

    /// <summary>The count sits this share of a cell above the cell's bottom edge.</summary>
    private const float BottomShare = 1f / 13;

    private readonly Label m_Text = new Label { Typeface = Typeface.Heading, Wrap = false }.Named("Count").Fill().Inactive();
    private Sprite? m_DefaultSprite;
    private Sprite? m_SmallSprite;

    public Picture image { get; } = new();

    public string text => m_Text.Text;

    public static UIGridCellAttachment Create()
    {
        var attachment = new UIGridCellAttachment();
        return attachment.Named("Attachment").With(attachment.image).Containing(attachment.m_Text);
    }

    public void Init(UIGridView view, GridAttachmentType type, Coord cell, Color colour, Sprite? defaultSprite, Sprite? smallSprite)
    {
        Bind(view, type, cell);
        (m_DefaultSprite, m_SmallSprite) = (defaultSprite, smallSprite);
        (image.Sprite, image.Color) = (defaultSprite, colour);
        // The count stays hidden until SetText is given some text.
        m_Text.Node.Inactive();
        UpdateLayout();
    }

    public void Init(UIGridView view, GridAttachmentType type, Coord cell, Sprite? texture, Sprite? textureSmall) =>
        Init(view, type, cell, Color.White, texture, textureSmall);

    public override void UpdateLayout()
    {
        gridView.PlaceOnCell(Node, location);
        SizeText();
    }

    /// <summary>
    /// Changes only what is shown now: the next UpdatePegSize puts back a sprite given to Init.
    /// </summary>
    public void SetImage(Sprite? sprite) => image.Sprite = sprite;

    public void SetColour(Color colour) => image.Color = colour;

    public void SetText(string text)
    {
        m_Text.Text = text;
        // An empty text hides the label.
        m_Text.Node.SetActive(text.Length > 0);
        SizeText();
    }

    /// <summary>
    /// Without a small sprite the default one stays, so a marker never vanishes when pegs shrink.
    /// </summary>
    public void UpdatePegSize(bool showSmall) => image.Sprite = showSmall ? m_SmallSprite ?? m_DefaultSprite : m_DefaultSprite;

    /// <summary>
    /// Null when the board has no cell at this location.
    /// </summary>
    public Cell? GetCell() => gridView.GetCellByCoordinate(location)?.data;

    public bool Contains(Vector2 worldPosition) => Node.Contains(worldPosition);

    private void SizeText()
    {
        m_Text.FontSize = gridView.cellSize * FontShare;
        m_Text.Fill(0, 0, 0, gridView.cellSize * BottomShare);
    }
}
