namespace Norvane.UI;

/// <summary>"Hit" or "miss", beside the portrait of whoever fired.</summary>
public sealed class ShotBanner() : TwoStateBanner(new Vector2(460, 110), fontSize: 54, Ribbon.Red, Ribbon.Navy)
{
    /// <summary>The banner's scale as it grows.</summary>
    public Curve easingCurve { get; } = Utils.GetAnimationCurveBounce();

    public override void Init(bool state, string extra) => Say(Utils.GetTranslation(state ? "Battle/Text/Hit" : "Battle/Text/Miss"), state);
}
