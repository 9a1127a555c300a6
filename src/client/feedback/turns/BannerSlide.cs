using Norvane.UI;

namespace Norvane.Feedback;

/// <summary>
/// The three motions of a banner that crosses the screen, to the right for a <c>direction</c> of 1 and to the left for -1. Each
/// runs at an even pace. Only pictures fade, never the words: the ribbon fades away as it leaves, and so do the pictures in
/// <paramref name="leavingWith"/>. With <paramref name="fadesIn"/>, the ribbon also fades in as it enters; otherwise it comes in
/// whole.
/// </summary>
internal sealed class BannerSlide(Banner banner, float direction, float textOffset, bool fadesIn, params Picture[] leavingWith)
{
    private readonly float m_ScreenWidth = Engine.Current.VisibleArea.Width;

    public Tween Enter(float seconds)
    {
        Pose(0);
        Shift(banner.Label, -textOffset);
        banner.Node.SetActive(true);
        return Tween.Value(banner, 0, 1, seconds, Pose);

        void Pose(float share)
        {
            if (fadesIn)
                banner.BannerBackground.Alpha = share;
            Shift(banner.BannerBackground, (share - 1) * m_ScreenWidth);
        }
    }

    public Tween Drift(float seconds) => Tween.Value(banner, -textOffset, textOffset, seconds, x => Shift(banner.Label, x));

    /// <summary>The words fly on while the pictures fade, and then it is destroyed.</summary>
    public Tween Leave(float seconds) => Tween.Value(banner, 0, 1, seconds, share =>
    {
        banner.BannerBackground.Alpha = 1 - share;
        foreach (var picture in leavingWith)
            picture.Alpha = 1 - share;
        Shift(banner.Label, float.Lerp(textOffset, m_ScreenWidth, share));
    }).Then(banner.Node.Destroy);

    private void Shift(IPlaced part, float x) => part.Node.AnchoredPosition = part.Node.AnchoredPosition with { X = x * direction };
}
