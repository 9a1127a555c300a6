/*
 * Keeps a list and a position in it, and leaves the drawing to the derived class. LoadData and
 * both buttons go through MoveTo, which records the old and new index, sets the buttons and draws
 * last, so an override can read both indices and change the buttons afterwards.
 */
using Orl.Debugging;

namespace Norvane.UI;

/// <summary>Shows one element of a list at a time, between a previous and a next button. It does not wrap around.</summary>
public abstract class Carousel<T> : Component
{
    protected int m_PreviousIndex;
    protected int m_CurrentIndex;

    private readonly Button m_PreviousButton;
    private readonly Button m_NextButton;
    private T[] m_Data = [];

    protected Carousel()
    {
        m_PreviousButton = Kit.RoundButton(Icon.ChevronLeft, () => Step(-1)).Named("Previous").At(Anchor.Left);
        m_NextButton = Kit.RoundButton(Icon.ChevronRight, () => Step(1)).Named("Next").At(Anchor.Right);
        this.Sized(720, 440).Containing(m_PreviousButton, m_NextButton);
    }

    public T? CurrentElement() => m_Data.Length > 0 ? m_Data[m_CurrentIndex] : default;

    public void LoadData(T[]? newData)
    {
        // Refusing such a list keeps the earlier elements on show and the current index valid.
        if (newData is not { Length: > 0 })
        {
            M.LogWarning("UI.Carousel", "Trying to load empty or null data collection.");
            return;
        }

        m_Data = newData;
        // Reset before MoveTo, so that the previous index becomes 0 as well and not a position in
        // the old list.
        m_CurrentIndex = 0;
        MoveTo(0, animate: false);
    }

    public void SetNextButtonState(bool interactable) => m_NextButton.Interactable = interactable;

    public void SetPreviousButtonState(bool interactable) => m_PreviousButton.Interactable = interactable;

    protected abstract void DrawCurrentElement(bool animate);

    private void Step(int step)
    {
        // With three elements, a step of 1 from index 2 would give 3 and is ignored. The button
        // states alone cannot ensure this, as they can be set from outside.
        if (m_CurrentIndex + step >= 0 && m_CurrentIndex + step < m_Data.Length)
            MoveTo(m_CurrentIndex + step, animate: true);
    }

    private void MoveTo(int index, bool animate)
    {
        (m_PreviousIndex, m_CurrentIndex) = (m_CurrentIndex, index);
        SetNextButtonState(index < m_Data.Length - 1);
        SetPreviousButtonState(index > 0);
        DrawCurrentElement(animate);
    }
}
