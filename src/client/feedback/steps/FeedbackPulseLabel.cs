using Norvane.Feedback;

namespace Norvane;

/// <summary>
/// Scales a counter, switches its text at the peak and brings it back, each way in <paramref name="time"/>. Cut short, it leaves the
/// counter as it stands, and whoever cuts it puts the counter right.
/// </summary>
public sealed class FeedbackPulseLabel(Label label, string newText, float time, float scale) : TweenedFeedback
{
    public event Action? OnSwitchText;

    public override void OnStart() => Play(Tween.Scale(label.Node, new Vector2(scale), time)).Then(SwitchText);

    private void SwitchText()
    {
        label.Text = newText;
        OnSwitchText?.Invoke();
        Play(Tween.Scale(label.Node, Vector2.One, time));
    }
}
