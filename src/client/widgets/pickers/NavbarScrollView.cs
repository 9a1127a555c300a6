using Orl.Input;

namespace Norvane.UI;

/// <summary>A row of items that scrolls sideways, of which one is selected. It follows both clicks and the focus.</summary>
public abstract class NavbarScrollView<T> : ScrollArea where T : Component, IScrollItem
{
    private const float ScrollSeconds = 0.25f;

    /// <summary>How many items stay in view while the focus steps through them.</summary>
    private const int EntriesWindow = 4;

    protected T? m_PrevItem;
    protected T? m_CurrentItem;
    protected T[] m_ScrollItems = [];

    private readonly RowLayout m_Row = new RowLayout { Spacing = 16 }.Named("Items").At(Anchor.Left);
    private int m_WindowStart;
    private Tween? m_ScrollTween;
    private Node? m_FollowedFocus;

    protected NavbarScrollView()
    {
        (Content, Horizontal, Vertical, Elastic, FollowsFocus) = (m_Row.Node, true, false, true, false);
        this.Containing(Kit.Group("Viewport", m_Row).Fill().With(new Mask()));
    }

    /// <summary>Raised whenever an item becomes the selected one.</summary>
    public event Action<T>? OnItemClicked;

    public T? CurrentScrollItem => m_CurrentItem;

    public IReadOnlyList<T> Items => m_ScrollItems;

    /// <summary>Fills the picker, which must have its size by now. A companion's items are twice as large.</summary>
    public abstract void Init(Template<T> template, IReadOnlyList<string> ids, int startIndex, bool isLmSelection = false);

    public abstract void SetSelectedItem(T item);

    public abstract void Sort();

    /// <summary>Selects without a sound, and reports it even when the item was selected already.</summary>
    public void SetSelectedIndex(int index, bool instant)
    {
        m_PrevItem?.SetSelected(false);
        m_CurrentItem?.SetSelected(false);
        m_PrevItem = m_CurrentItem = null;
        ScrollToItemIndex(index, instant);
        _OnItemClicked(m_ScrollItems[index], forceUpdate: false, playSound: false);
    }

    /// <summary>Brings an item to the middle for a mouse, and just into view for a controller.</summary>
    public virtual void ScrollToItemIndex(int index, bool instant)
    {
        var lastStart = Math.Max(m_ScrollItems.Length - EntriesWindow, 0);
        m_WindowStart = Math.Clamp(Math.Clamp(m_WindowStart, index - EntriesWindow + 1, index), 0, lastStart);
        m_ScrollTween?.Cancel();
        if (!IsSteeredByController)
            _StartScroll((float)index / Math.Max(m_ScrollItems.Length - 1, 1));
        else if (instant)
            HorizontalPosition = (float)m_WindowStart / Math.Max(lastStart, 1);
        else
            _StartScroll((float)m_WindowStart / Math.Max(lastStart, 1));
    }

    public virtual void Unload() => m_PrevItem = m_CurrentItem = null;

    public override void OnDragBegin(Vector2 position)
    {
        m_ScrollTween?.Cancel();
        base.OnDragBegin(position);
    }

    protected static Node CreateSpacer(Vector2 size, Node parent) => new Node("Spacer").Sized(size.X, size.Y).Under(parent);

    protected virtual void _OnItemClicked(T item, bool forceUpdate, bool playSound) => OnItemClicked?.Invoke(item);

    /// <summary>Lays the row out now. One that is shorter than the viewport stands in its middle.</summary>
    protected void ArrangeItems()
    {
        m_Row.FitsWidth = true;
        m_Row.Arrange();
        m_Row.Fixed().Sized(Math.Max(Content.Size.X, Viewport.Size.X), Viewport.Size.Y).Arrange();
    }

    protected override void OnFrame()
    {
        var focus = IsSteeredByController ? Engine.Current.Navigator.Selected : null;
        if (focus == m_FollowedFocus)
            return;

        m_FollowedFocus = focus;
        if (m_CurrentItem is not null && focus?.FindAbove<T>() is { } item && item != m_CurrentItem)
            SetSelectedItem(item);
    }

    private static bool IsSteeredByController => ControllerInputManager.Existing?.CurrentControlScheme == EControlScheme.Controller;

    private void _StartScroll(float end) =>
        m_ScrollTween = Tween.Value(this, HorizontalPosition, end, ScrollSeconds, position => HorizontalPosition = position)
            .Eased(static t => t * t * (3 - (2 * t)));
}
