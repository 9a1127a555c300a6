namespace Norvane.UI.MenuSystem;

/// <summary>A controller's large picker, under the name of the item in view and two buttons that step through it.</summary>
public sealed class CompanionPicker<T> : Component where T : ScrollItem<string>
{
    private const float BandHeight = 480;

    private readonly CatalogueScrollView<T> m_ScrollView;
    private readonly Label m_NameLabel = Kit.Title(size: 68).Named("Name").Tinted(Palette.Gold);
    private readonly Button[] m_SideButtons;
    private readonly Func<string, string> m_NameTerm;

    // At the right width, the first and the last item come to rest in the middle.
    public CompanionPicker(CatalogueScrollView<T> scrollView, Func<string, string> nameTerm, float width)
    {
        (m_ScrollView, m_NameTerm) = (scrollView, nameTerm);
        m_ScrollView.OnItemClicked += Show;
        m_SideButtons =
        [
            Kit.RoundButton(Icon.ChevronLeft, () => Step(-1)).At(Anchor.Left),
            Kit.RoundButton(Icon.ChevronRight, () => Step(1)).At(Anchor.Right),
        ];
        this.Named("Picker").At(Anchor.Center, 0, 24).Sized(width, 650).Containing(Kit.Panel(
            Kit.Group("Heading", [m_NameLabel.Fill(110, 0, 110, 0), .. m_SideButtons]).At(Anchor.Top, 0, -40).Sized(1180, 96),
            m_ScrollView.AlongBottom(BandHeight, 24, 8)).Fill());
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
