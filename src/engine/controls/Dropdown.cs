namespace Keel;

/// <summary>Shows one choice of a list, and opens the whole list over everything else to pick another.</summary>
/// <param name="caption">Shows the current choice.</param>
/// <param name="buildList">Builds the open list, at its own height, with one toggle button for each option in order.</param>
public class Dropdown(Label caption, Func<IReadOnlyList<string>, Node> buildList) : Selectable, ISubmitHandler
{
    private const int ListSortOrder = 900;
    private const float ListGap = 6;

    private Node? m_Overlay;
    private int m_Value;
    private bool m_HadFocus;

    public event Action<int>? ValueChanged;

    /// <summary>Raised when the player opens the list or picks from it.</summary>
    public event Action? Activated;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            Close();
            field = value;
            SetWithoutNotify(m_Value);
        }
    } = [];

    /// <summary>The position of the current choice. Setting it raises <see cref="ValueChanged"/> when it changes.</summary>
    public int Value
    {
        get => m_Value;
        set
        {
            var before = m_Value;
            SetWithoutNotify(value);
            if (m_Value != before)
                ValueChanged?.Invoke(m_Value);
        }
    }

    public bool IsOpen => m_Overlay is not null;

    public void SetWithoutNotify(int value)
    {
        m_Value = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
        caption.Text = Options.Count > 0 ? Options[m_Value] : "";
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;

        var list = buildList(Options).Named("List");
        var entries = list.FindAll<ToggleButton>();
        entries[m_Value].SetWithoutNotify(true);
        foreach ((var index, var entry) in entries.Index())
            entry.Activated += () => Pick(index);

        var outside = new Button(Close) { Navigation = Navigation.None }
            .Named("Outside")
            .Sized(Engine.Current.VisibleArea.Size.Length() * 4);
        m_Overlay = new Node("Overlay", new Canvas { SortOrder = ListSortOrder }, new NavigationScope(), new ToggleButtonGroup())
            .Fill()
            .Containing(outside, list.With(new PointerTarget()));
        Hang(list);
        m_Overlay.SetParent(Node);

        m_HadFocus = IsFocused;
        Engine.Current.Navigator.Dismiss = Close;
        entries[m_Value].Select();
    }

    public void Close()
    {
        if (m_Overlay is not { } overlay)
            return;

        m_Overlay = null;
        var navigator = Engine.Current.Navigator;
        navigator.Dismiss = null;
        if (navigator.Selected?.IsWithin(overlay) == true)
            navigator.Select(m_HadFocus ? Node : null);
        overlay.SetActive(false);
        overlay.Destroy();
    }

    protected override void OnClick()
    {
        if (IsOpen)
            return;

        Activated?.Invoke();
        Open();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    protected internal override void OnFrame()
    {
        if (m_Overlay is not null && Engine.Current.Navigator.Selected?.IsWithin(m_Overlay) == false)
            Close();
    }

    /// <summary>Puts the list below the control, or above it where the window ends too soon.</summary>
    private void Hang(Node list)
    {
        var height = list.Size.Y;
        Rect window = Engine.Current.VisibleArea, own = Node.WorldRect;
        float below = own.Bottom - window.Bottom, above = window.Top - own.Top;
        if (below >= (height + ListGap) * Node.WorldScale.Y || below >= above)
            list.AlongBottom(height, -height - ListGap);
        else
            list.AlongTop(height, -height - ListGap);
    }

    private void Pick(int index)
    {
        Close();
        Activated?.Invoke();
        Value = index;
    }
}
