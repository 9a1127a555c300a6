using Norvane.Feedback;

namespace Norvane;

/// <summary>Scales a counter, switches its text at the peak and brings it back, each way in <paramref name="time"/>.</summary>
public sealed class FeedbackPulseLabel(Label label, string newText, float time, float scale) : TweenedFeedback
{
    public event Action? OnSwitchText;

    public override void OnStart() => Play(Tween.Scale(label.Node, new Vector2(scale), time)).Then(SwitchText);

    public override void OnEnd()
    {
        base.OnEnd();
        label.Node.Scale = Vector2.One;
    }

    private void SwitchText()
    {
        label.Text = newText;
        OnSwitchText?.Invoke();
        Play(Tween.Scale(label.Node, Vector2.One, time));
    }
}
