namespace Norvane.UI;

/// <summary>One card of a picker: a thumbnail on a button, which can be selected or locked.</summary>
public abstract class ScrollItem<T> : Component, IScrollItem
{
    private const float ThumbRadius = 10;

    private readonly Shape m_Frame = new Shape { Radius = 19, Fill = Palette.Gold }.Named("Frame").Fill(-4).Inactive();
    private StateFlags m_State;

    protected ScrollItem(float width, float height)
    {
        Thumbnail.With(new Mask { Shape = MaskShape.Rounded, Radius = ThumbRadius });

        // The picker sounds a click itself, and only when the selection changes. The confirm key is the screen's.
        Button = Kit.AsCard(new Button { TakesSubmit = false }, () => Selected, m_Frame, Thumbnail, LockIcon)
            .Named("Button").Sized(width, height).Sounding(null);
        this.Sized(width, height).Containing(Button);
    }

    /// <summary>What an item can be at once.</summary>
    [Flags]
    public enum StateFlags
    {
        Default = 0,
        Selected = 1,
        Locked = 2,
    }

    public T Item { get; set; } = default!;

    /// <summary>The position in the picker.</summary>
    public int Index { get; private set; }

    /// <summary>The room that the item takes in the row.</summary>
    public Vector2 Size { get => Node.SizeDelta; set => Node.SizeDelta = value; }

    public Button Button { get; }

    public Picture Thumbnail { get; } = new Picture { Fit = PictureFit.Cover }.Named("Thumb").Fill(7);

    public Picture LockIcon { get; } = Kit.Art(ResourceManager.LoadUnlockTexture("IconLock")).Sized(72).Named("Lock").Inactive();

    public bool Selected => (m_State & StateFlags.Selected) != 0;

    public bool Locked => (m_State & StateFlags.Locked) != 0;

    public virtual void Init(int index, T item) => (Index, Item) = (index, item);

    public abstract string GetItemId();

    public void SetIndex(int index) => Index = index;

    public void SetSelected(bool state) => Set(StateFlags.Selected, state);

    public void SetLocked(bool state) => Set(StateFlags.Locked, state);

    public void SetFlag(int value) => Set((StateFlags)value, true);

    public void UnsetFlag(int value) => Set((StateFlags)value, false);

    public void SetGrayscale(float amount) => Thumbnail.Greyscale = amount;

    /// <summary>Draws the item larger, as a companion phone does. The thumbnail lies on the button, so it grows with it.</summary>
    public virtual void Enlarge(float scale)
    {
        Button.Scaled(scale);
        Size *= scale;
    }

    protected abstract void UpdateState();

    private void Set(StateFlags flags, bool on)
    {
        m_State = on ? m_State | flags : m_State & ~flags;
        m_Frame.Node.SetActive(Selected);
        LockIcon.Node.SetActive(Locked);
        UpdateState();
    }
}
