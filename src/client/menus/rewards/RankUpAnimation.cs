namespace Norvane.UI.MenuSystem;

/// <summary>The set for a promotion: a badge that trembles, bursts into its next form among rays and confetti, and gains a star.</summary>
public sealed class RankUpAnimation : Component
{
    public const string TemplateName = "PlayerBadgeRankAnimation";
    public const string StateName = "BadgeAnimation";
    public const string BadgeEvent = "badge";
    public const string LabelEvent = "label";
    public const string StarEvent = "star";
    public const float BadgeSize = 250;

    private const float MAX_FRAMES = 1196;
    private const float FramesPerSecond = 60;

    // Seconds into a segment. The fanfare, which starts half a second before it, peaks at the burst.
    private const float BurstAt = 1;
    private const float SettledAt = 1.6f;
    private const float StarAt = 1.9f;

    /// <summary>The clip's segments, by the stars on the old badge. The first one, after a full badge, changes the badge itself.</summary>
    private static readonly (int Start, int End)[] AnimationFrameOffsets = [(950, 1196), (0, 235), (240, 475), (480, 715), (720, 950)];

    private static readonly Template s_Template = new Template<RankUpAnimation>(static () => new RankUpAnimation());

    private readonly Picture m_Sunburst = Festivity.Sunburst(1000).Inactive();
    private readonly Picture m_Laurel = Kit.Glyph(Emblem.Laurel, 800).Inactive();
    private readonly Picture m_Flash = Festivity.Glow(1300, Color.White).Inactive();
    private readonly Label m_Title = Kit.Title("Rewards/Text/Promoted", 104).Tinted(Palette.Gold).Outlined().Inactive();
    private readonly Label m_RankName = Kit.Title(size: 76);
    private readonly ParticleEmitter m_Confetti = Festivity.Confetti(Engine.Current.VisibleArea.Width);
    private readonly ParticleEmitter m_Sparkles = Festivity.Sparkles(reach: 620);
    private readonly ParticleEmitter m_StarSparkles = Festivity.Sparkles(reach: 220);
    private readonly Node m_Ribbon;

    private RankUpAnimation()
    {
        m_Ribbon = Festivity.Ribbon(m_RankName, 560, 116).Inactive();
        Mount = Kit.Group("Mount", Badge);
        Animator = new Animator(Compose()) { DefaultState = null };
        Animator.EventRaised += Relay.AnimationEventCallback;
        this.Fill().With(Fade, Animator, Relay).Containing(
            Backdrop.Named("Backdrop").With(new CoverScreen(), new PointerTarget()),
            m_Sunburst.CenteredAt(Anchor.Center, Spotlight.X, Spotlight.Y),
            m_Laurel.CenteredAt(Anchor.Center, Spotlight.X, Spotlight.Y - 40),
            Mount,
            m_Flash.CenteredAt(Anchor.Center, Spotlight.X, Spotlight.Y),
            m_Sparkles.CenteredAt(Anchor.Center, Spotlight.X, Spotlight.Y),
            m_StarSparkles.CenteredAt(Anchor.Center, Spotlight.X, Spotlight.Y - 180),
            m_Confetti.CenteredAt(Anchor.Top, 0, Festivity.ConfettiHeight),
            m_Title.CenteredAt(Anchor.Top, 0, -110).Sized(1400, 150),
            m_Ribbon.CenteredAt(Anchor.Bottom, 0, 150));
    }

    /// <summary>Where the badge is shown off, from the middle of the screen.</summary>
    public static Vector2 Spotlight => new(0, 20);

    public PlayerBadge Badge { get; } = new(BadgeSize, showsAvatar: false);

    /// <summary>Carries the badge, which the clip moves within it.</summary>
    public Node Mount { get; }

    public Shape Backdrop { get; } = new() { Gradient = new Gradient(Palette.Ink.Darker(0.5f), Palette.Navy), Alpha = 0 };

    public FadeGroup Fade { get; } = new();

    public Animator Animator { get; }

    public PlayerBadgeAnimated Relay { get; } = new();

    public static void Register() => ResourceManager.RegisterAnimation(TemplateName, s_Template);

    /// <summary>The part of the clip, as shares of its length, that promotes a badge with this many stars.</summary>
    public static (float Start, float End) SegmentAfter(int stars)
    {
        var (start, end) = AnimationFrameOffsets[stars % AnimationFrameOffsets.Length];
        return (start / MAX_FRAMES, end / MAX_FRAMES);
    }

    public void Announce(int rank) => m_RankName.Text = string.Format(Utils.GetTranslation("Rewards/Text/Rank"), rank);

    private Clip Compose()
    {
        var clip = new Clip(StateName, MAX_FRAMES / FramesPerSecond);
        foreach (var (index, segment) in AnimationFrameOffsets.Index())
        {
            var start = segment.Start / FramesPerSecond;
            if (index == 0)
                clip.Event(start + BurstAt, BadgeEvent);
            clip.Track(time => PoseBadge(time - start))
                .Event(start + BurstAt, LabelEvent)
                .Event(start + BurstAt, Burst)
                .Event(start + StarAt, StarEvent)
                .Event(start + StarAt, m_StarSparkles.Play);
        }

        return clip;
    }

    /// <summary>The badge shrinks and shakes ever harder up to the burst, then springs out and settles.</summary>
    private void PoseBadge(float time)
    {
        const float Squeeze = 0.8f, Spring = 1.35f, ShakeDegrees = 7, ShakeSpeed = 45;

        if (time is < 0 or > StarAt)
            return;

        var strain = time < BurstAt ? Ease.InQuad(time / BurstAt) : 0;
        var settled = Ease.OutBack(Math.Clamp((time - BurstAt) / (SettledAt - BurstAt), 0, 1));
        Badge.Scaled(time < BurstAt ? float.Lerp(1, Squeeze, strain) : float.Lerp(Spring, 1, settled))
            .Rotated(ShakeDegrees * strain * MathF.Sin(time * ShakeSpeed));
    }

    private void Burst()
    {
        m_Flash.Node.SetActive(true);
        Tween.Value(m_Flash, 1, 0, 0.5f, alpha => m_Flash.Alpha = alpha).Then(m_Flash.Node.Destroy);
        Festivity.PopIn(m_Sunburst.Node, seconds: 0.4f);
        Tween.Rotate(m_Sunburst.Node, -45, 5).Eased(Ease.OutQuad);
        Festivity.PopIn(m_Laurel.Node, seconds: 0.5f);
        Festivity.PopIn(m_Title.Node, seconds: 0.4f).Delayed(0.15f);
        Festivity.PopIn(m_Ribbon, seconds: 0.4f).Delayed(0.4f);
        m_Sparkles.Play();
        m_Confetti.Play();
    }
}
