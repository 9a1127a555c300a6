/*
 * Links a thumb and a scroll area both ways: the pointer only sets the area's VerticalPosition,
 * and OnFrameEnd places the thumb from it.
 */
namespace Keel;

/// <summary>An upright track whose thumb shows and drags the position of a scroll area. The thumb hides while everything fits.</summary>
public sealed class Scrollbar(ScrollArea area, Node thumb) : PointerTarget, IPressHandler, IDragHandler
{
    private const float SmallestShare = 0.1f;

    private float m_Grip;

    private float ThumbShare => Math.Clamp(area.Viewport.Size.Y / Math.Max(area.Content.Size.Y, 1), SmallestShare, 1);

    public void OnPointerDown(Vector2 position)
    {
        // A press beside the thumb grips its middle, so it jumps to centre on the pointer where
        // the ends allow.
        m_Grip = thumb.Contains(position) ? ShareAt(position) - thumb.AnchorMin.Y : ThumbShare / 2;
        OnDrag(position);
    }

    public void OnPointerUp(bool clicked)
    {
    }

    public void OnDragBegin(Vector2 position)
    {
    }

    public void OnDrag(Vector2 position)
    {
        // The thumb's bottom travels 1 - ThumbShare: at a share of 0.2, a bottom at 0.4 gives 0.5.
        // A share of 1 would divide by zero.
        if (ThumbShare < 1)
            area.VerticalPosition = (ShareAt(position) - m_Grip) / (1 - ThumbShare);
    }

    public void OnDragEnd()
    {
    }

    protected internal override void OnFrameEnd()
    {
        // An elastic area can be pulled past its ends, which would carry the thumb off the track.
        var bottom = Math.Clamp(area.VerticalPosition, 0, 1) * (1 - ThumbShare);
        thumb.Between(new Vector2(0, bottom), new Vector2(1, bottom + ThumbShare));
        thumb.SetActive(ThumbShare < 1);
    }

    private float ShareAt(Vector2 position) => (Node.ToLocal(position).Y - Node.Rect.Bottom) / Node.Rect.Height;
}
