/*
 * Shows the terms in a scroll area and unlocks the accept button from the scroll position. The
 * constructor swaps the standard body label for one inside the scroll area, so the shared Setup
 * fills that one. OnFrame then watches the position, which runs from 1 at the top to 0 at the end.
 */
using Norvane;
using Norvane.UI;
using Orl.Debugging;
using static Norvane.UI.Kit;

namespace Orl.GDPR;

/// <summary>The whole terms, which can be accepted once they have been scrolled to their end.</summary>
public sealed class TermsAndConditionsPopup : Popup<TermsAndConditionsPopup>
{
    private const float NearTheEnd = 0.1f;

    private readonly ScrollArea m_ScrollView;
    private readonly Button m_Confirm;
    private float m_Position = 1;

    public TermsAndConditionsPopup()
    {
        var text = Body(size: 28).LeftAligned().Growing();
        Frame(Icon.Book, Width, m_ScrollView = ScrollList(0, text).Sized(888, 480), m_Confirm = Confirm("GDPR/Button/Accept").Disabled());
        // This must follow Frame, which assigns BodyLabel itself. The standard label is hidden
        // before the reference to it is replaced.
        BodyLabel.Node.SetActive(false);
        BodyLabel = text;
    }

    public static TermsAndConditionsPopup Show(TermsAndConditionsArgs args) => Open(args);

    /// <summary>
    /// Calls the callback directly, so it does not depend on the button being unlocked.
    /// </summary>
    public void Dismiss() => OnConfirmCallback?.Invoke();

    protected override void Setup()
    {
        base.Setup();
        m_ScrollView.VerticalPosition = 1;
        QaMarker.Write("GDPR TERMS AND CONDITIONS REACHED");
    }

    protected override void OnFrame()
    {
        if (m_ScrollView.Overflow.Y > 0 && m_ScrollView.VerticalPosition != m_Position)
            _OnScrollViewUpdated(m_Position = m_ScrollView.VerticalPosition);
        base.OnFrame();
    }

    private void _OnScrollViewUpdated(float position)
    {
        M.Log("GDPR.TermsAndConditionsPopup", $"{position}");
        // Once unlocked, the button stays so: a position of 0.08 enables it, and scrolling back up
        // to 0.5 does not disable it.
        m_Confirm.Interactable |= position <= NearTheEnd;
    }
}

/// <summary>The terms' title and text.</summary>
public sealed record TermsAndConditionsArgs : PoupupArgs;
