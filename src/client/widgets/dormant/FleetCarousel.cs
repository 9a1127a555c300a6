/*
 * Draws the current fleet's commander and id for the Carousel base. An animated step runs two
 * tweens in turn: the old picture fades out, then BringIn swaps the sprite and slides it to its
 * resting place.
 */
using Norvane.Data.Descriptor;
using Norvane.Style;

namespace Norvane.UI;

/// <summary>Steps through fleets: one commander fades out, and the next fades in from the side.</summary>
public sealed class FleetCarousel : Carousel<FleetDesc>
{
    private const float FadeSeconds = 0.15f;
    private const float SlideDistance = 150;

    private readonly FleetStyle m_FleetStyle;
    private readonly Picture m_Commander = Kit.Art().Named("Commander");
    private readonly Label m_FleetLabel = Kit.Heading().Named("Fleet").Outlined();
    /// <summary>
    /// Read once the picture is laid out, so that slides are offsets from it.
    /// </summary>
    private readonly Vector2 m_EndPos;
    private Tween? m_Transition;

    public FleetCarousel(FleetStyle fleetStyle)
    {
        m_FleetStyle = fleetStyle;
        this.Containing(m_Commander.Fill(100, 0, 100, 64), m_FleetLabel.AlongBottom(56));
        m_EndPos = m_Commander.Node.AnchoredPosition;
    }

    protected override void DrawCurrentElement(bool animate)
    {
        var id = CurrentElement()!.id;
        var sprite = m_FleetStyle.GetFleetStyleByName(id)?.Commander;
        // Going from index 1 to 2 starts 150 to the right; a lower or equal index starts 150 to
        // the left.
        var startPos = m_EndPos + new Vector2(m_CurrentIndex > m_PreviousIndex ? SlideDistance : -SlideDistance, 0);
        m_FleetLabel.Text = id;
        m_Transition?.Cancel();
        if (animate)
        {
            // Fading from the present alpha avoids a jump when a step interrupts another. The
            // second tween replaces the first in m_Transition, so Cancel reaches whichever is
            // running.
            m_Transition = Tween.Value(this, m_Commander.Alpha, 0, FadeSeconds, alpha => m_Commander.Alpha = alpha)
                .Then(() => m_Transition = Tween.Value(this, 0, 1, FadeSeconds, BringIn));
        }
        else
        {
            BringIn(1);
        }

        void BringIn(float share)
        {
            m_Commander.Sprite = sprite;
            m_Commander.Alpha = sprite is null ? 0 : share;
            m_Commander.Node.AnchoredPosition = Vector2.Lerp(startPos, m_EndPos, share);
        }
    }
}
