namespace Norvane.UI.MenuSystem;

/// <summary>A controller's large picker, with the name of the item in view above it and a button on each side to step through it.</summary>
public sealed class CompanionPicker<T> : Component where T : ScrollItem<string>
{
    private const float BandHeight = 480;

    private readonly CatalogueScrollView<T> m_ScrollView;
    private readonly Label m_NameLabel = Kit.Title(size: 68).Named("Name").Tinted(Palette.Gold);
    private readonly Button[] m_SideButtons;
    private readonly Func<string, string> m_NameTerm;

    public CompanionPicker(CatalogueScrollView<T> scrollView, Func<string, string> nameTerm)
    {
        (m_ScrollView, m_NameTerm) = (scrollView, nameTerm);
        m_ScrollView.OnItemClicked += Show;
        m_SideButtons =
        [
            Kit.RoundButton(Icon.ChevronLeft, () => Step(-1), size: 104).At(Anchor.Left, Kit.Margin),
            Kit.RoundButton(Icon.ChevronRight, () => Step(1), size: 104).At(Anchor.Right, -Kit.Margin),
        ];
        this.Named("Picker").AlongTop(BandHeight + 130, 200).Containing(
            m_NameLabel.Outlined().AlongTop(96, 0, 200),
            Kit.Group("Band", [m_ScrollView.Fill(200, 0, 200, 0), .. m_SideButtons]).AlongBottom(BandHeight));
    }

    /// <summary>Another item has come into view.</summary>
    public event Action<string>? Changed;

    public string Current => m_ScrollView.CurrentScrollItem?.Item ?? "";

    public Node? CurrentButton => m_ScrollView.CurrentScrollItem?.Button.Node;

    public void Fill(Template<T> template, IReadOnlyList<string> ids) => m_ScrollView.Init(template, ids, 0, isLmSelection: true);

    public void Unload() => m_ScrollView.Unload();

    /// <summary>A step past either end does nothing.</summary>
    public void Step(int by)
    {
        if (m_ScrollView.CurrentScrollItem?.Index + by is >= 0 and { } target && target < m_ScrollView.Items.Count)
            m_ScrollView.SetSelectedIndex(target, instant: false);
    }

    private void Show(T item)
    {
        m_NameLabel.Translating(m_NameTerm(item.Item));
        m_SideButtons[0].Interactable = item.Index > 0;
        m_SideButtons[1].Interactable = item.Index < m_ScrollView.Items.Count - 1;
        m_ScrollView.ScrollToItemIndex(item.Index, instant: false);
        Changed?.Invoke(item.Item);
    }
}
