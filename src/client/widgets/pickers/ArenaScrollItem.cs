/*
 * Shows an arena's thumbnail with its translated name on a dark strip along the foot. Init fills
 * the card for one id, and UpdateState repaints it from the Selected and Locked flags.
 */
namespace Norvane.UI;

/// <summary>The card of one arena: its view and its name.</summary>
public sealed class ArenaScrollItem : ScrollItem<string>
{
    private const string FallbackThumb = "BgThumbMontevideo";

    private static readonly Color s_SelectedTint = Color.FromBytes(117, 179, 111);

    private readonly Shape m_Caption = new Shape { Fill = Palette.Ink.WithAlpha(0.88f) }.Named("Caption").AlongBottom(42);
    private readonly Label m_NameLabel = Kit.Heading(size: 26).Named("Name").Tinted(Palette.Paper).Fill(8, 0, 8, 0);

    public ArenaScrollItem()
        : base(300, 200) => Thumbnail.Containing(m_Caption.Containing(m_NameLabel));

    public static Template<ArenaScrollItem> Template { get; } = new(static () => new ArenaScrollItem());

    public override void Init(int index, string item)
    {
        base.Init(index, item);
        m_NameLabel.Translating(ArenaIds.NameTerm(item));
        // An arena without a thumbnail of its own gets the fallback picture.
        Thumbnail.Sprite = ArenaIds.LoadThumbnail(item) ?? ResourceManager.LoadArenaTexture(FallbackThumb, item, ContextTag.Frontend);
    }

    public override string GetItemId() => Item;

    protected override void UpdateState()
    {
        Thumbnail.Color = Selected ? s_SelectedTint : Color.White;
        // A locked card loses its grey while it is selected, so that the green tint can be seen.
        SetGrayscale(Locked && !Selected ? 1 : 0);
    }
}
