namespace Norvane.View;

/// <summary>A frame over a ship being deployed, which lets a controller step from ship to ship.</summary>
public sealed class UIPlayerShipSelectable : Component
{
    private const float Enlargement = 1.2f;
    private const float BounceSeconds = 0.5f;
    private const float BounceReach = 5;
    private const float EdgeTolerance = 10;

    private readonly Picture m_Image = new() { Fit = PictureFit.Sliced };
    private Tween? m_BounceTween;

    public Button button { get; } = new();

    public UIPlayerShipView shipView { get; private set; } = null!;

    /// <summary>The corners on the screen, however the node is turned: bottom left, top left, top right, bottom right.</summary>
    public static Vector2[] GetCorners(Node node)
    {
        var area = node.WorldRect;
        return [area.Min, new(area.Left, area.Top), area.Max, new(area.Right, area.Bottom)];
    }

    /// <summary>Makes the node an invisible frame round its parent, which is the ship's rectangle.</summary>
    public Button Init(UIPlayerShipView shipView, Sprite? hoverSprite)
    {
        (this.shipView, m_Image.Sprite) = (shipView, hoverSprite);
        this.With(m_Image, button, new IgnorePointer()).Fill().Scaled(Enlargement);
        ChangeColor(0);
        return button;
    }

    /// <summary>The frame bounces only while it is fully shown.</summary>
    public void ChangeColor(float alpha)
    {
        SetAnim(alpha == 1);
        m_Image.Alpha = alpha;
    }

    public void SetAnim(bool on)
    {
        m_BounceTween?.Cancel();
        m_BounceTween = on ? Tween.Value(this, 0, BounceReach, BounceSeconds, reach => this.Fill(-reach)).PingPong() : null;
        if (!on)
            this.Fill();
    }

    /// <summary>Forgets all neighbours.</summary>
    public void SetNavigation() => button.Navigation = new Navigation(NavigationMode.Explicit);

    /// <summary>Makes another ship's frame the neighbour on each side on which it is better placed than the present one.</summary>
    public void _SetNavigation(Button candidate) => button.Navigation = new Navigation(
        NavigationMode.Explicit,
        Left: Choose(button.Navigation.Left, candidate, -Vector2.UnitX),
        Right: Choose(button.Navigation.Right, candidate, Vector2.UnitX),
        Up: Choose(button.Navigation.Up, candidate, Vector2.UnitY),
        Down: Choose(button.Navigation.Down, candidate, -Vector2.UnitY));

    public UICellView? GetFirstCompartment() => shipView.GetFirstCompartment();

    /// <summary>How far along a direction a node begins and ends.</summary>
    private static (float Near, float Far) Reach(Node node, Vector2 direction)
    {
        var corners = GetCorners(node);
        var (one, other) = (Vector2.Dot(corners[0], direction), Vector2.Dot(corners[2], direction));
        return (Math.Min(one, other), Math.Max(one, other));
    }

    private Selectable? Choose(Selectable? current, Button candidate, Vector2 direction)
    {
        var edge = Reach(Node.Parent!, direction).Far;
        var offered = Reach(candidate.Node.Parent!, direction);
        if (offered.Far <= edge)
            return current;
        if (current is null)
            return candidate;

        var lead = EndsBeyond(offered) - EndsBeyond(Reach(current.Node, direction));
        return lead > 0 || (lead == 0 && DistanceTo(candidate) < DistanceTo(current)) ? candidate : current;

        int EndsBeyond((float Near, float Far) ends) =>
            (ends.Near >= edge - EdgeTolerance ? 1 : 0) + (ends.Far >= edge - EdgeTolerance ? 1 : 0);

        float DistanceTo(Selectable other) => Vector2.Distance(Node.Position, other.Node.Position);
    }
}
