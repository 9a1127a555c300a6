using Norvane.Audio;

namespace Norvane.UI.MenuSystem;

/// <summary>A completed mission's medal flies in an arc to the rank bar, across <paramref name="stage"/>, and lights it up.</summary>
/// <remarks>The arc's height is in the screen's units, so it keeps its share of a screen that is drawn smaller.</remarks>
public sealed class FeedbackMedal(Picture target, Picture origin, Node stage) : RewardStep(target)
{
    private const float FlightSeconds = 0.75f;
    private const float ArcHeight = 400;
    private const float PulseSeconds = 0.15f;
    private const float PulseFactor = 1.5f;
    private const float ScaleUpDuration = 0.35f;
    private const float StayDelay = 1;
    private const float ScaleDownDuration = 0.15f;
    private const float GlowTurnSeconds = 2;
    private const float GlowSize = 100;

    private readonly float m_Scale = stage.WorldScale.X;

    private Node? m_Medal;

    public override void OnEnd()
    {
        base.OnEnd();
        m_Medal?.Destroy();
    }

    protected override IEnumerator<Wait> Play()
    {
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundMissionBarCompleted);
        var (start, end) = (origin.Node.WorldRect, target.Node.WorldRect);
        var control = start.Center + new Vector2(0, ArcHeight * m_Scale);
        var medal = m_Medal = Kit.Glyph(Emblem.MedalStar).Named("FlyingMedal").Under(stage).Node;
        origin.Node.SetActive(false);
        Fly(0);
        yield return Await(Tween.Value(medal, 0, 1, FlightSeconds, Fly));

        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCollectingMedals);
        Tween.Scale(target.Node, target.Node.Scale * PulseFactor, PulseSeconds).PingPong(times: 1);
        Glow();

        void Fly(float t)
        {
            medal.SizeDelta = Vector2.Lerp(start.Size, end.Size, t);
            medal.Position = _Bezier(start.Center, end.Center, control, t);
        }
    }

    private static Vector2 _Bezier(Vector2 p0, Vector2 p1, Vector2 c0, float t) =>
        Vector2.Lerp(Vector2.Lerp(p0, c0, t), Vector2.Lerp(c0, p1, t), t);

    /// <summary>It goes on shining while the next steps play.</summary>
    private void Glow()
    {
        var glow = Festivity.Sunburst(GlowSize).Named("MedalGlow").Scaled(0).Under(target.Node.Parent!).Node;
        glow.SendToBack();
        glow.Position = target.Node.Position;
        Tween.Rotate(glow, -90, GlowTurnSeconds);
        Tween.Scale(glow, Vector2.One, ScaleUpDuration);
        Tween.Scale(glow, Vector2.Zero, ScaleDownDuration).Delayed(ScaleUpDuration + StayDelay).Then(glow.Destroy);
    }
}
