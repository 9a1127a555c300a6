/*
 * Keeps the name outside the face that holds the other parts, so that Paint can scale the face
 * while the name keeps its size.
 */
using Norvane.UI;

namespace Norvane.View;

/// <summary>An ability's button with the name below it.</summary>
public sealed class AbilityButton : BaseAbilityButton
{
    private const float HoverScale = 1.04f;

    private readonly Node m_Face;

    public AbilityButton()
        : base(discSize: 144)
    {
        m_Face = Kit.Group("Face", HighlightNode, AbilityIcon, CostPill.CenteredAt(Anchor.Center, 0, -64)).CenteredAt(Anchor.Top, 0, -80);
        this.Sized(196, 208).Containing(m_Face, NameLabel.AlongBottom(40, 2));
    }

    /// <summary>
    /// Pressing is blended over hovering, so a full press gives PRESSED_SCALE however lit the
    /// button is; a highlighted button stays at 1.
    /// </summary>
    protected override void Paint(Emphasis look) =>
        m_Face.Scale = new Vector2(Highlight ? 1 : float.Lerp(float.Lerp(1, HoverScale, look.Lit), PRESSED_SCALE, look.Pressed));
}
