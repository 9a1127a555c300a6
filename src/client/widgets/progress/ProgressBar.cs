/*
 * Keeps a value, a maximum and a whole-number flag, and mirrors them on a slider with a text label
 * laid over it. Every change, whether from a property setter, a derived bar or a running
 * animation, goes through Set, which stores the three together and then refreshes slider and
 * label. UpdateProgress adds an amount at once or hands it to AnimateProgress, whose routine feeds
 * Value frame by frame.
 */
namespace Norvane.UI;

/// <summary>A gauge that says how much of its maximum it holds.</summary>
public class ProgressBar : Component
{
    protected readonly Slider m_ProgressSlider;
    protected readonly Label m_ProgressLabel = Kit.Heading(size: Kit.SmallestText).Named("Progress").Tinted(Color.White).Outlined();

    private float m_Value;
    private float m_MaxValue;
    private bool m_WholeNumbers;
    private Routine? m_ProgressRoutine;

    public ProgressBar(Color color)
    {
        m_ProgressSlider = Kit.Gauge(color).Containing(m_ProgressLabel.Fill(0, -4, 0, -4));
        this.Sized(280, 30).Containing(m_ProgressSlider.Fill());
    }

    public float MaxValue
    {
        get => m_MaxValue;
        set => Set(m_Value, value, m_WholeNumbers);
    }

    /// <summary>It may exceed the maximum, though the bar never shows that.</summary>
    public float Value
    {
        get => m_Value;
        set => Set(value, m_MaxValue, m_WholeNumbers);
    }

    public bool WholeNumbers
    {
        get => m_WholeNumbers;
        set => Set(m_Value, m_MaxValue, value);
    }

    public bool ShowProgressLabel
    {
        get => m_ProgressLabel.Node.ActiveSelf;
        set => m_ProgressLabel.Node.SetActive(value);
    }

    /// <summary>
    /// A zero or negative maximum yields 0 instead of a division. The value is not capped here, so
    /// 6 of 5 gives 1.2.
    /// </summary>
    public float NormalizedProgress => m_MaxValue > 0 ? m_Value / m_MaxValue : 0;

    /// <summary>Adds to the value, and says whether that fills the bar.</summary>
    public bool UpdateProgress(float delta, bool animate, Action? finishCallback = null)
    {
        // Worked out before the value moves, so an animated call gets its answer at the start: 3
        // plus 2 against a maximum of 5 is true at once.
        var fills = m_MaxValue <= m_Value + delta;
        if (animate)
            AnimateProgress(delta, finishCallback);
        else
            Value += delta;
        return fills;
    }

    /// <summary>Raises the value by one a second, unless it is rising already.</summary>
    public void AnimateProgress(float delta, Action? finishCallback = null)
    {
        // A call made during a rise is dropped whole: its delta is not added and its callback is
        // not run.
        if (m_ProgressRoutine is not { IsRunning: true })
            m_ProgressRoutine = StartRoutine(Rise(delta, finishCallback));
    }

    protected void Set(float value, float maxValue, bool wholeNumbers)
    {
        (m_Value, m_MaxValue, m_WholeNumbers) = (value, maxValue, wholeNumbers);
        _UpdateParams();
    }

    protected virtual void _UpdateProgressLabel() =>
        m_ProgressLabel.Text = $"{Numbers.Whole(Math.Min(m_Value, m_MaxValue))}/{Numbers.Whole(m_MaxValue)}";

    private void _UpdateParams()
    {
        m_ProgressSlider.MaxValue = m_MaxValue;
        m_ProgressSlider.WholeNumbers = m_WholeNumbers;
        m_ProgressSlider.Value = m_Value;
        _UpdateProgressLabel();
    }

    private IEnumerator<Wait> Rise(float remaining, Action? finishCallback)
    {
        while (remaining >= 0)
        {
            remaining -= Clock.DeltaTime;
            Value += Clock.DeltaTime;
            yield return Wait.NextFrame;
        }

        // Cleared before the callback, so that the callback can start another rise while this
        // routine has yet to end.
        m_ProgressRoutine = null;
        finishCallback?.Invoke();
    }
}
