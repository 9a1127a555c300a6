namespace Keel;

/// <summary>How a control should look. Where several apply, the later member wins.</summary>
public enum ControlState
{
    Normal,
    Focused,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>The base of every control: a pointer target that can be hovered, pressed, selected and switched off.</summary>
public class Selectable : PointerTarget, IHoverHandler, IPressHandler, ISelectHandler
{
    private const float SubmitFlashSeconds = 0.12f;

    private bool m_IsHovered;
    private bool m_IsPressed;
    private float m_FlashUntil;

    /// <summary>The control's own switch; off, it looks disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control answers now: it is live and switched on, and no fade group above it holds input back.</summary>
    public bool IsInteractable => IsLive && Interactable && FadeGroup.AllowsInteraction(Node);

    public Navigation Navigation { get; set; }

    /// <summary>Off for a control that leaves the confirm key to its screen while it is selected.</summary>
    public bool TakesSubmit { get; set; } = true;

    public bool CanSubmit => TakesSubmit && IsInteractable;

    public bool IsFocused => Engine.Current.Navigator.Selected == Node;

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : (m_IsPressed && (m_IsHovered || this is IDragHandler)) || Clock.Time < m_FlashUntil ? ControlState.Pressed
        : m_IsHovered && IsInteractable ? ControlState.Hovered
        : IsFocused ? ControlState.Focused
        : ControlState.Normal;

    internal bool IsReachable => Navigation.Mode != NavigationMode.None && IsInteractable;

    public void Select() => Engine.Current.Navigator.Select(Node);

    /// <summary>Where the selection would go from here. A named neighbour that is hidden or disabled passes it on.</summary>
    public Selectable? FindNeighbour(MoveDirection direction)
    {
        var navigator = Engine.Current.Navigator;
        var next = Navigation[direction];
        for (var hops = navigator.Controls.Count; next is { IsInteractable: false } && hops > 0; hops--)
            next = next.Navigation[direction];

        if (next is { IsInteractable: true })
            return next;
        return Navigation.Mode == NavigationMode.Automatic ? navigator.FindNearest(this, direction) : null;
    }

    public virtual void OnPointerEnter() => m_IsHovered = true;

    public virtual void OnPointerExit() => m_IsHovered = false;

    public virtual void OnPointerDown(Vector2 position) => m_IsPressed = IsInteractable;

    public virtual void OnPointerUp(bool clicked)
    {
        var wasPressed = m_IsPressed;
        m_IsPressed = false;
        if (clicked && wasPressed && IsInteractable)
            OnClick();
    }

    public virtual void OnSelected()
    {
    }

    public virtual void OnDeselected()
    {
    }

    public virtual void OnMove(MoveDirection direction) => FindNeighbour(direction)?.Select();

    /// <summary>
    /// Does what a click does, and looks pressed for a moment. A control takes the confirm key by being an <see cref="ISubmitHandler"/>.
    /// </summary>
    public void OnSubmit()
    {
        if (!IsInteractable)
            return;

        m_FlashUntil = Clock.Time + SubmitFlashSeconds;
        OnClick();
    }

    protected virtual void OnClick()
    {
    }

    protected override void OnEnabled() => Engine.Current.Navigator.Controls.Add(this);

    protected override void OnDisabled()
    {
        Engine.Current.Navigator.Controls.Remove(this);
        m_IsHovered = m_IsPressed = false;
    }
}
