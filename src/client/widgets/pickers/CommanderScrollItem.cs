namespace Norvane.UI;

/// <summary>The card of one commander, with a tick on the one who is equipped.</summary>
public sealed class CommanderScrollItem : ScrollItem<string>
{
    private readonly Shape m_CheckIcon = Kit.Tick(44).Named("Check").At(Anchor.BottomRight, -4, 4).Inactive();

    public CommanderScrollItem()
        : base(136, 152) => Thumbnail.Containing(m_CheckIcon);

    public static Template<CommanderScrollItem> Template { get; } = new(static () => new CommanderScrollItem());

    public override void Init(int index, string item)
    {
        base.Init(index, item);
        Thumbnail.Sprite = CommanderIds.LoadThumbnail(item)
            ?? ResourceManager.LoadCommanderTexture($"{CommanderIds.Default}_THUMB", CommanderIds.Default, ContextTag.Frontend);
    }

    public override string GetItemId() => Item;

    public void SetEquiped(bool equipped) => m_CheckIcon.Node.SetActive(equipped);

    /// <summary>The portrait keeps its height over the card's centre in the larger card's proportion.</summary>
    public override void Enlarge(float scale)
    {
        base.Enlarge(scale);
        Thumbnail.Node.AnchoredPosition *= new Vector2(1, scale);
    }

    protected override void UpdateState() => SetGrayscale(Locked ? 1 : 0);
}
