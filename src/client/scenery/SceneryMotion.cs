namespace Norvane.Scenery;

/// <summary>Loops one piece of scenery: it fades in, travels from where it was placed while it bobs, fades out and starts again.</summary>
public sealed class SceneryMotion(Picture picture) : Component
{
    private const float BobSeconds = 3.7f;
    private const float FramesPerSecond = 7;

    private Vector2 m_Home;
    private float m_Opacity;

    /// <summary>The length of one loop.</summary>
    public float Seconds { get; init; } = BobSeconds;

    /// <summary>Where in its loop the piece is when the clock starts, from 0 to 1, so that like pieces keep out of step.</summary>
    public float Phase { get; init; }

    public Vector2 Travel { get; init; }

    /// <summary>How far the piece rises and sinks.</summary>
    public float Bob { get; init; }

    /// <summary>The share of the loop spent fading in, and again fading out. At a half, the piece twinkles.</summary>
    public float Fade { get; init; }

    /// <summary>Pictures shown in turn, if the piece has more than one. All of them are rasterised with the first.</summary>
    public IReadOnlyList<Sprite?> Frames
    {
        get;
        init
        {
            field = value;
            picture.Variants = [.. value.OfType<Sprite>().Distinct()];
        }
    } = [];

    protected override void OnCreated() => (m_Home, m_Opacity) = (Node.AnchoredPosition, picture.Alpha);

    protected override void OnEnabled() => OnFrame();

    // The place is a function of the clock, so a backdrop that is built again for the next screen carries on where it was.
    protected override void OnFrame()
    {
        var time = Clock.Time + Phase * Seconds;
        var progress = time / Seconds % 1;
        Node.AnchoredPosition = m_Home + Travel * progress + new Vector2(0, Bob * MathF.Sin(time / BobSeconds * MathF.Tau));
        if (Fade > 0)
            picture.Alpha = m_Opacity * Math.Min(Math.Min(progress, 1 - progress) / Fade, 1);
        if (Frames.Count > 0)
            picture.Sprite = Frames[(int)(time * FramesPerSecond) % Frames.Count];
    }
}
