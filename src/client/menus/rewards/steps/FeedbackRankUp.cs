/*
 * Plays the rank-up animation on a copy of the badge while the real one is scaled away. Play mutes
 * the music, moves the copy to the spotlight, darkens the rest and runs one segment of the
 * animation, whose events change the copy through OnAnimationEvent. OnEnd removes the copy and
 * sets the final badge and music, whether Play finished or was stopped.
 */
using Norvane.Audio;

namespace Norvane.UI.MenuSystem;

/// <summary>The screen's badge comes forward over <paramref name="stage"/>, the rest goes dark, and it turns into the new rank's.</summary>
public sealed class FeedbackRankUp(PlayerBadge playerBadge, int newRank, Node stage) : RewardStep(playerBadge)
{
    private const float MoveSeconds = 0.5f;
    private const float DarkenSeconds = 0.5f;
    private const float LingerSeconds = 0.7f;
    private const float LeaveSeconds = 0.3f;
    private const float MusicFadeSeconds = 0.5f;
    private const float Enlargement = 2;

    /// <summary>
    /// Set only once the show exists, which tells OnEnd that there is something to undo.
    /// </summary>
    private RankUpAnimation? m_RankAnimation;
    private float m_MusicStartVolume;

    public override void OnEnd()
    {
        base.OnEnd();
        if (m_RankAnimation is null)
            return;

        m_RankAnimation.Node.Destroy();
        m_RankAnimation = null;
        // Repeats what Play does near its end, since a stopped routine may have left the badge at
        // scale 0 with the old rank.
        playerBadge.Init(newRank);
        playerBadge.Node.Scale = Vector2.One;
        AudioSystem.Instance.FadeMusicToValue(m_MusicStartVolume, MusicFadeSeconds);
    }

    protected override IEnumerator<Wait> Play()
    {
        var template = ResourceManager.LoadAnimation(RankUpAnimation.TemplateName, ContextTag.InGame);
        // Without the animation the step is over at once, and OnEnd leaves badge and music as they
        // were.
        if (template?.Instantiate(stage).Get<RankUpAnimation>() is not { } show)
            yield break;

        m_RankAnimation = show;
        // Starts from the rank below, so for rank 7 the copy first shows 6, and the stars of 6
        // choose the segment to play.
        show.Badge.Init(newRank - 1);
        show.Announce(newRank);
        show.Relay.OnAnimationEventTriggered += name => OnAnimationEvent(show.Badge, name);
        var (start, end) = RankUpAnimation.SegmentAfter(show.Badge.BadgeStars);

        var audio = AudioSystem.Instance;
        // Read before the music is muted, so that OnEnd has a volume to return to.
        m_MusicStartVolume = audio.GetMusicVolume();
        audio.SetMusicVolume(0);
        audio.PlayAudioFile(EAudioFile.SoundRankBadgeAppearing);

        // Scaled away rather than hidden, since this routine runs on it.
        playerBadge.Node.Scale = Vector2.Zero;
        show.Mount.Position = playerBadge.Node.Position;
        Tween.Scale(show.Mount, new Vector2(Enlargement), MoveSeconds).Eased(Ease.OutCubic);
        yield return Await(Tween.MoveAnchored(show.Mount, RankUpAnimation.Spotlight, MoveSeconds).Eased(Ease.OutCubic));

        audio.PlayAudioFile(EAudioFile.SoundRankUpCelebration, interruptPlaying: false);
        yield return Await(Tween.Value(show, 0, 1, DarkenSeconds, alpha => show.Backdrop.Alpha = alpha));

        show.Animator.Play(RankUpAnimation.StateName, start);
        // Also ends when the animator stops by itself, so that the step cannot hang short of the
        // segment's end.
        yield return Wait.Until(() => !show.Animator.IsPlaying || show.Animator.NormalizedTime >= end);

        show.Animator.Speed = 0;
        // The real badge is back in place before the copy fades, so no gap shows between them.
        playerBadge.Scaled(1).Init(newRank);
        yield return Wait.Seconds(LingerSeconds);
        yield return Await(Tween.Value(show, 1, 0, LeaveSeconds, alpha => show.Fade.Alpha = alpha));
    }

    private void OnAnimationEvent(PlayerBadge badge, string name)
    {
        switch (name)
        {
            case RankUpAnimation.BadgeEvent:
                AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundRankBadgeSwitching);
                badge.SetBadge(newRank, adjustScale: false);
                break;
            case RankUpAnimation.LabelEvent:
                AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundRankNumberChanging);
                badge.Init(newRank);
                break;
            case RankUpAnimation.StarEvent:
                AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundRankStarAddedToBadge);
                break;
        }
    }
}
