namespace Keel;

/// <summary>
/// Finds the interface element under the pointer every frame, and turns what the pointer does into calls of its handlers.
/// </summary>
public sealed class PointerDispatcher
{
    private const float DragThreshold = 12;

    private readonly InputDevices m_Input;
    private readonly Func<Node, bool> m_HoldsProbe;
    private readonly List<Node> m_Hovered = [];
    private Node? m_Pressed;
    private Node? m_Dragged;
    private Vector2 m_Probe;
    private Vector2 m_PressPosition;
    private bool m_IsDragging;

    internal PointerDispatcher(InputDevices input)
    {
        m_Input = input;
        m_HoldsProbe = node => Handlers.First<PointerTarget>(node)?.Contains(m_Probe) == true;
    }

    /// <summary>Raised when the pointer goes down on an element, before that element hears of it.</summary>
    public event Action<Node>? Pressing;

    /// <summary>The frontmost element under the pointer when this frame began.</summary>
    public Node? Target { get; private set; }

    /// <summary>
    /// Whether the pointer was over an interface element when this frame began; so a click that closes one is not also a click on
    /// what lay behind it.
    /// </summary>
    public bool IsOverInterface => Target is not null;

    /// <summary>The frontmost element at a point of the world, as the tree stands now.</summary>
    public Node? TargetAt(Vector2 world)
    {
        m_Probe = world;
        return DrawOrder.Pick(world, m_HoldsProbe, static node => Handlers.First<IgnorePointer>(node) is not null);
    }

    internal void Dispatch()
    {
        var position = m_Input.PointerPosition;
        Target = m_Input.HasPointer ? TargetAt(position) : null;
        UpdateHover();

        if (m_Input.WasPressed(PointerButton.Primary))
            Press(position);
        else if (m_Dragged is not null)
            Drag(position);
        if (m_Input.WasReleased(PointerButton.Primary))
            Release();

        if (m_Input.Wheel != Vector2.Zero)
        {
            var scrolled = Handlers.Nearest<IWheelHandler>(Target);
            Handlers.Send(scrolled, m_Input.Wheel, static (IWheelHandler handler, Vector2 notches) => handler.OnWheel(notches));
        }
    }

    private void UpdateHover()
    {
        for (var i = m_Hovered.Count - 1; i >= 0; i--)
        {
            var left = m_Hovered[i];
            if (Target?.IsWithin(left) == true)
                continue;

            m_Hovered.RemoveAt(i);
            Handlers.Send<IHoverHandler>(left, static handler => handler.OnPointerExit());
        }

        for (var node = Target; node is not null; node = node.Parent)
        {
            if (m_Hovered.Contains(node))
                continue;

            m_Hovered.Add(node);
            Handlers.Send<IHoverHandler>(node, static handler => handler.OnPointerEnter());
        }
    }

    private void Press(Vector2 position)
    {
        m_PressPosition = position;
        m_Pressed = Handlers.Nearest<IPressHandler>(Target);
        m_Dragged = Handlers.Nearest<IDragHandler>(Target);
        if (m_Pressed is not null)
            Log.Guard(() => Pressing?.Invoke(m_Pressed));
        Handlers.Send(m_Pressed, position, static (IPressHandler handler, Vector2 at) => handler.OnPointerDown(at));
    }

    private void Drag(Vector2 position)
    {
        if (!m_IsDragging)
        {
            if (m_Dragged != m_Pressed && Vector2.Distance(position, m_PressPosition) < DragThreshold)
                return;

            m_IsDragging = true;
            if (m_Dragged != m_Pressed)
                EndPress(clicked: false);
            Handlers.Send(m_Dragged, m_PressPosition, static (IDragHandler handler, Vector2 at) => handler.OnDragBegin(at));
        }

        Handlers.Send(m_Dragged, position, static (IDragHandler handler, Vector2 at) => handler.OnDrag(at));
    }

    private void Release()
    {
        if (m_IsDragging)
            Handlers.Send<IDragHandler>(m_Dragged, static handler => handler.OnDragEnd());
        m_IsDragging = false;
        m_Dragged = null;
        EndPress(clicked: m_Pressed == Handlers.Nearest<IPressHandler>(Target));
    }

    private void EndPress(bool clicked)
    {
        var pressed = m_Pressed;
        m_Pressed = null;
        Handlers.Send(pressed, clicked, static (IPressHandler handler, bool wasClick) => handler.OnPointerUp(wasClick));
    }
}
