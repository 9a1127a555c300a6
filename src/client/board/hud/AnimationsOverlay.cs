using Norvane.Feedback;
using Norvane.UI.MenuSystem;

namespace Norvane;

/// <summary>The layer above the screens on which the match's big moments play. It never takes the pointer.</summary>
public sealed class AnimationsOverlay : Component
{
    // Above every screen, and below the pause menu.
    private const int SortOrder = 40;
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.25f;

    private readonly FadeGroup m_FadeGroup = new() { Alpha = 0, BlocksPointer = false };

    public AnimationsOverlay() => this.Fill().With(new Canvas { SortOrder = SortOrder }, m_FadeGroup);

    /// <summary>The steps that play an animation on the overlay, with the in-match screen hidden meanwhile.</summary>
    public static IFeedback AddAnimation(Template? animation, string arenaId)
    {
        var overlay = MenuManager.Instance.AnimationsOverlay;
        var entrance = new FeedbackList();
        entrance.Add(new FeedbackFade(overlay, 0, 1, FadeInSeconds, isStart: true));
        entrance.Add(new FeedbackAnimWrapper(animation, overlay.Node, arenaId));

        var queue = new FeedbackQueue();
        queue.Add(new FeedbackToggleMenu(overlay, hide: true));
        queue.Add(entrance);
        queue.Add(new FeedbackFade(overlay, 1, 0, FadeOutSeconds, isStart: false));
        queue.Add(new FeedbackToggleMenu(overlay, hide: false));
        return queue;
    }

    public void SetVisible(bool state) => m_FadeGroup.Alpha = state ? 1 : 0;

    /// <summary>Fades the whole overlay.</summary>
    public sealed class FeedbackFade : TweenedFeedback
    {
        private readonly Func<Tween> m_Begin;

        public FeedbackFade(AnimationsOverlay overlay, float from, float to, float time, bool isStart)
        {
            m_Begin = () => Tween.Value(overlay, from, to, time, alpha => overlay.m_FadeGroup.Alpha = alpha);
            if (!isStart)
                return;
            overlay.Node.BringToFront();
            overlay.SetVisible(false);
        }

        public override void OnStart() => Play(m_Begin());
    }

    /// <summary>Hides the in-match screen, or shows it again.</summary>
    public sealed class FeedbackToggleMenu(AnimationsOverlay overlay, bool hide) : TweenedFeedback
    {
        public override void OnStart()
        {
            var manager = overlay.Node.FindAbove<MenuManager>();
            if (hide)
                manager?.TempHide();
            else
                manager?.TempShow();
        }

        public override bool IsFinished() => true;
    }
}
