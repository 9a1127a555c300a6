namespace Keel;

/// <summary>Moves a content node behind a viewport, by drag, wheel and focus. Clipping is the business of a mask on the viewport.</summary>
public class ScrollArea : PointerTarget, IDragHandler, IWheelHandler
{
    private const float WheelStep = 110;
    private const float Friction = 7;
    private const float SpringRate = 14;
    private const float Stretchiness = 0.35f;
    private const float RestSpeed = 5;
    private const float FocusMargin = 24;

    private Vector2 m_Velocity;
    private Vector2? m_Grip;
    private Node? m_LastFocus;

    /// <summary>A child of the viewport, larger than it in the directions that scroll. Until it is set, the first child.</summary>
    public Node Content { get => field ??= Node.Children[0]; set; }

    public Node Viewport => Content.Parent ?? Node;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether a drag may pull the content past its ends, from where it springs back.</summary>
    public bool Elastic { get; set; }

    /// <summary>Whether a control in the content is brought into view when it is selected.</summary>
    public bool FollowsFocus { get; set; } = true;

    public bool IsDragging => m_Grip is not null;

    /// <summary>From 0 at the left end to 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Overflow.X > 0 ? Offset.X / Overflow.X : 0;
        set => JumpTo(Offset with { X = value * Overflow.X });
    }

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    public float VerticalPosition
    {
        get => Overflow.Y > 0 ? 1 - (Offset.Y / Overflow.Y) : 1;
        set => JumpTo(Offset with { Y = (1 - value) * Overflow.Y });
    }

    /// <summary>How much of the content does not fit.</summary>
    public Vector2 Overflow => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How far the content is scrolled from its top left corner: x to the right, y downwards.</summary>
    private Vector2 Offset
    {
        get
        {
            var corner = Content.LocalPosition + new Vector2(Content.Rect.Left, Content.Rect.Top);
            return new Vector2(Viewport.Rect.Left - corner.X, corner.Y - Viewport.Rect.Top);
        }
        set => Content.AnchoredPosition += (value - Offset) * new Vector2(Horizontal ? -1 : 0, Vertical ? 1 : 0);
    }

    /// <summary>Scrolls just far enough to show a node of the content.</summary>
    public void Reveal(Node node)
    {
        var view = Viewport.Rect;
        var item = Rect.Enclosing(Viewport.ToLocal(node.WorldRect.Min), Viewport.ToLocal(node.WorldRect.Max)).Grown(FocusMargin);
        var right = Math.Min(Math.Max(item.Right - view.Right, 0), item.Left - view.Left);
        var down = Math.Min(Math.Max(view.Bottom - item.Bottom, 0), view.Top - item.Top);
        JumpTo(Offset + new Vector2(right, down));
    }

    public virtual void OnDragBegin(Vector2 position)
    {
        m_Velocity = Vector2.Zero;
        m_Grip = Offset - PullOf(position);
    }

    public virtual void OnDrag(Vector2 position)
    {
        if (m_Grip is not { } grip)
            return;

        Vector2 before = Offset, wanted = grip + PullOf(position);
        Offset = Vector2.Lerp(Limit(wanted), wanted, Elastic ? Stretchiness : 0);
        if (Clock.DeltaTime > 0)
            m_Velocity = Vector2.Lerp(m_Velocity, (Offset - before) / Clock.DeltaTime, 0.5f);
    }

    public virtual void OnDragEnd() => m_Grip = null;

    public virtual void OnWheel(Vector2 notches)
    {
        // A plain wheel also drives an area that only scrolls sideways. The push is the one that friction spends over one step.
        var push = Vertical ? new Vector2(notches.X, -notches.Y) : new Vector2(notches.X - notches.Y, 0);
        m_Velocity += push * WheelStep * Friction;
    }

    protected override void OnDisabled() => (m_Grip, m_Velocity) = (null, Vector2.Zero);

    protected internal override void OnFrameEnd()
    {
        FollowFocus();
        if (IsDragging)
            return;

        var seconds = Clock.DeltaTime;
        Vector2 offset = Offset, limited = Limit(offset);
        if (Vector2.Distance(offset, limited) > 0.01f)
        {
            m_Velocity = Vector2.Zero;
            Offset = Elastic ? Vector2.Lerp(limited, offset, MathF.Exp(-SpringRate * seconds)) : limited;
        }
        else if (m_Velocity != Vector2.Zero)
        {
            var wanted = offset + (m_Velocity * seconds);
            Offset = Limit(wanted);
            var goesOn = m_Velocity.Length() > RestSpeed && Vector2.Distance(Offset, offset) > 0.01f;
            m_Velocity *= goesOn ? MathF.Exp(-Friction * seconds) : 0;
        }
    }

    private void FollowFocus()
    {
        var focus = Engine.Current.Navigator.Selected;
        if (FollowsFocus && focus != m_LastFocus && focus?.IsWithin(Content) == true)
            Reveal(focus);
        m_LastFocus = focus;
    }

    private void JumpTo(Vector2 offset)
    {
        m_Velocity = Vector2.Zero;
        Offset = Limit(offset);
    }

    private Vector2 Limit(Vector2 offset)
    {
        var limited = Vector2.Clamp(offset, Vector2.Zero, Overflow);
        return new Vector2(Horizontal ? limited.X : offset.X, Vertical ? limited.Y : offset.Y);
    }

    private Vector2 PullOf(Vector2 pointer) => Viewport.ToLocal(pointer) * new Vector2(-1, 1);
}
