namespace Norvane.UI;

/// <summary>The card of one arena: its view and its name.</summary>
public sealed class ArenaScrollItem : ScrollItem<string>
{
    private const string FallbackThumb = "BgThumbMontevideo";

    private static readonly Color s_SelectedTint = Color.FromBytes(117, 179, 111);

    private readonly Label m_NameLabel = Kit.Heading(size: 26).Named("Name").Fill(8, 0, 8, 0);

    public ArenaScrollItem()
        : base(300, 200) =>
        Thumbnail.Containing(new Shape { Fill = Palette.Ink.WithAlpha(0.88f) }.Named("Caption").AlongBottom(42).Containing(m_NameLabel));

    public static Template<ArenaScrollItem> Template { get; } = new(static () => new ArenaScrollItem());

    public override void Init(int index, string item)
    {
        base.Init(index, item);
        m_NameLabel.Translating(ArenaIds.NameTerm(item));
        Thumbnail.Sprite = ResourceManager.LoadArenaTexture($"BgThumb{item}", item, ContextTag.Frontend)
            ?? ResourceManager.LoadArenaTexture(FallbackThumb, item, ContextTag.Frontend);
    }

    public override string GetItemId() => Item;

    protected override void UpdateState()
    {
        Thumbnail.Color = Selected ? s_SelectedTint : Color.White;
        SetGrayscale(Locked && !Selected ? 1 : 0);
    }
}
