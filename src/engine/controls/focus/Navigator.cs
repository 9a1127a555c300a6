namespace Keel;

/// <summary>Holds the selection, and moves and submits it as the keyboard or a gamepad asks.</summary>
public sealed class Navigator
{
    private const float MoveThreshold = 0.4f;
    private const int OwnCategory = 0;

    private static readonly NavigationActions s_OwnActions = new(Horizontal: 0, Vertical: 1, Submit: 2, Cancel: 3);

    private readonly Engine m_Engine;
    private readonly InputMap m_OwnMap;
    private MoveDirection? m_HeldDirection;
    private float m_NextMoveTime;
    private Node? m_Selected;

    internal Navigator(Engine engine)
    {
        m_Engine = engine;
        m_OwnMap = new InputMap(engine.Input);
        m_OwnMap.DefineCategory(OwnCategory, "Navigation");
        DefineAxis(s_OwnActions.Horizontal, Key.Left, Key.Right, GamepadButton.Left, GamepadButton.Right, GamepadAxis.LeftX);
        DefineAxis(s_OwnActions.Vertical, Key.Down, Key.Up, GamepadButton.Down, GamepadButton.Up, GamepadAxis.LeftY);
        m_OwnMap.DefineButton(s_OwnActions.Submit, "Submit", OwnCategory, Key.Enter, Key.Space, GamepadButton.South);
        m_OwnMap.DefineButton(s_OwnActions.Cancel, "Cancel", OwnCategory, Key.Escape, GamepadButton.East);

        void DefineAxis(int id, Key less, Key more, GamepadButton padLess, GamepadButton padMore, GamepadAxis stick) =>
            m_OwnMap.DefineAxis(id, stick.ToString(), OwnCategory, Binding.Negative(less), more, Binding.Negative(padLess), padMore, stick);
    }

    public event Action<Node?>? SelectionChanged;

    /// <summary>The node that has the focus. A destroyed one counts as none.</summary>
    public Node? Selected => m_Selected.Exists() ? m_Selected : null;

    /// <summary>True while the handlers of a change of selection are being told of it; they cannot change it again.</summary>
    public bool IsSelecting { get; private set; }

    /// <summary>Whether keys and gamepads move and submit the selection.</summary>
    public bool SendsEvents { get; set; } = true;

    /// <summary>The seconds that a direction is held before it starts to repeat.</summary>
    public float RepeatDelay { get; set; } = 0.5f;

    /// <summary>The moves per second of a held direction.</summary>
    public float RepeatRate { get; set; } = 10;

    /// <summary>
    /// The actions of the engine's input map to follow. With none, the navigator reads the usual keys and buttons by itself, and a move
    /// with nothing selected selects the first control.
    /// </summary>
    public NavigationActions? Actions { get; set; }

    /// <summary>What the cancel key closes before anything else hears of it, such as an open list.</summary>
    internal Action? Dismiss { get; set; }

    /// <summary>Every live control.</summary>
    internal List<Selectable> Controls { get; } = [];

    public void Select(Node? node)
    {
        if (IsSelecting || node == Selected)
            return;

        var previous = Selected;
        IsSelecting = true;
        m_Selected = node;
        Handlers.Send<ISelectHandler>(previous, static handler => handler.OnDeselected());
        Handlers.Send<ISelectHandler>(node, static handler => handler.OnSelected());
        IsSelecting = false;
        SelectionChanged?.Invoke(node);
    }

    internal void Dispatch()
    {
        // A selection that was destroyed is let go, or it would keep its closed screen alive until the next one.
        if (m_Selected is not null && !m_Selected.Exists())
            m_Selected = null;

        m_OwnMap.BeginFrame();
        var map = Actions is null ? m_OwnMap : m_Engine.InputMap;
        var actions = Actions ?? s_OwnActions;
        if (!SendsEvents)
            return;

        Move(new Vector2(map.GetAxis(actions.Horizontal), map.GetAxis(actions.Vertical)));

        // The press is used up first, so that one key does one thing.
        if (map.WasPressed(actions.Submit) && Handlers.First<ISubmitHandler>(Selected) is { CanSubmit: true } handler)
        {
            m_Engine.InputMap.ConsumePresses();
            handler.OnSubmit();
        }
        else if (map.WasPressed(actions.Cancel) && Dismiss is { } dismiss)
        {
            m_Engine.InputMap.ConsumePresses();
            dismiss();
        }
    }

    /// <summary>Counts a direction as held already, for a control that has acted on its key.</summary>
    internal void Hold(MoveDirection direction) => (m_HeldDirection, m_NextMoveTime) = (direction, Clock.Time + RepeatDelay);

    /// <summary>The control that lies best in a direction: near, and in line with <paramref name="origin"/>.</summary>
    internal Selectable? FindNearest(Selectable origin, MoveDirection direction)
    {
        const float SidewaysCost = 3, OffCentreCost = 0.1f;

        var scope = origin.Node.FindAbove<NavigationScope>();
        var from = origin.Node.WorldRect;
        int along = direction is MoveDirection.Left or MoveDirection.Right ? 0 : 1, across = 1 - along;
        float sign = direction is MoveDirection.Right or MoveDirection.Up ? 1 : -1;

        Selectable? best = null;
        var bestCost = float.PositiveInfinity;
        foreach (var candidate in Controls)
        {
            if (candidate == origin || !candidate.IsReachable || candidate.Node.FindAbove<NavigationScope>() != scope)
                continue;

            var to = candidate.Node.WorldRect;
            var offset = to.Center - from.Center;
            var gap = Vector2.Max(Vector2.Abs(offset) - ((from.Size + to.Size) / 2), Vector2.Zero);
            var isAhead = offset[along] * sign > Math.Max(from.Size[along], to.Size[along]) / 2;
            var cost = gap[along] + (SidewaysCost * gap[across]) + (OffCentreCost * Math.Abs(offset[across]));
            if (isAhead && cost < bestCost)
                (best, bestCost) = (candidate, cost);
        }

        return best;
    }

    private static MoveDirection? DirectionOf(Vector2 push)
    {
        if (push.Length() < MoveThreshold)
            return null;
        if (Math.Abs(push.X) > Math.Abs(push.Y))
            return push.X > 0 ? MoveDirection.Right : MoveDirection.Left;
        return push.Y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    private void Move(Vector2 push)
    {
        var isRepeat = DirectionOf(push) == m_HeldDirection;
        m_HeldDirection = DirectionOf(push);
        if (m_HeldDirection is not { } direction || (isRepeat && Clock.Time < m_NextMoveTime))
            return;

        m_NextMoveTime = Clock.Time + Math.Max(1 / RepeatRate, isRepeat ? 0 : RepeatDelay);
        if (Handlers.First<Selectable>(Selected) is { } control)
            control.OnMove(direction);
        else if (Actions is null)
            Controls.Find(static first => first.IsReachable)?.Select();
    }
}
