namespace Norvane.Feedback;

// For a caller that fades the torpedo itself.
public sealed partial class FeedbackTorpedoDiving
{
    public void TorpedoColorUpdate(float alpha) => Fade.Alpha = alpha;
}
