/*
 * Builds a fresh emitter per call. Each named spray hands its sprite and ranges to Of, which
 * scales size and speed by reach and then lets the spray's callback set its extras. Lifetimes are
 * left unscaled, so a larger reach throws particles further in the same time. Lasting changes an
 * emitter that is already built.
 */
namespace Norvane.Feedback.Effects;

/// <summary>The particles that effects share. <c>reach</c> scales their size and speed; 1 suits one cell.</summary>
internal static class Sprays
{
    private static readonly (float, float) s_AnyAngle = (0, 360);

    public static ParticleEmitter Sparks(int count, float reach = 1) =>
        Of("Spark", count, reach, size: (30, 52), speed: (420, 760), life: (0.22f, 0.36f), spray =>
            (spray.FacesTravel, spray.Drag, spray.EndScale) = (true, 5, 0.5f));

    /// <summary>
    /// Gravity grows with reach as speed does, so the arc keeps its shape: at reach 2, speeds of
    /// 600 to 1040 meet a pull of -2600.
    /// </summary>
    public static ParticleEmitter Wreckage(string sprite, int count, float reach = 1) =>
        Of(sprite, count, reach, size: (22, 38), speed: (300, 520), life: (0.42f, 0.55f), spray =>
            (spray.Spread, spray.Gravity, spray.Rotation, spray.Spin) = (170, new(0, -1300 * reach), s_AnyAngle, (-700, 700)));

    /// <summary>
    /// The pull is upwards here, unlike in Wreckage and Droplets, so the smoke rises.
    /// </summary>
    public static ParticleEmitter Smoke(int count, float reach = 1, string sprite = "SmokeDark") =>
        Of(sprite, count, reach, size: (46, 70), speed: (110, 240), life: (0.42f, 0.55f), spray =>
        {
            (spray.Spread, spray.Drag, spray.Gravity, spray.Area) = (200, 3, new(0, 340 * reach), new Vector2(30 * reach));
            (spray.EndScale, spray.FadeIn, spray.FadeOut) = (1.6f, 0.1f, 0.5f);
        });

    /// <summary>
    /// Thrown straight up at 560, a droplet turns after 560 / 1750 = 0.32 s, within its shortest
    /// life of 0.4 s, so it is seen falling. Reach cancels out.
    /// </summary>
    public static ParticleEmitter Droplets(int count, float reach = 1) =>
        Of("Droplet", count, reach, size: (14, 26), speed: (330, 560), life: (0.4f, 0.52f), spray =>
            (spray.Spread, spray.Gravity, spray.EndScale) = (85, new(0, -1750 * reach), 0.6f));

    public static ParticleEmitter Bubbles(int count, float reach = 1) =>
        Of("Bubble", count, reach, size: (12, 28), speed: (40, 130), life: (0.35f, 0.55f), spray =>
            (spray.Area, spray.EndScale) = (new Vector2(50 * reach), 1.3f));

    public static ParticleEmitter Sparkles(int count, float reach = 1) =>
        Of("Sparkle", count, reach, size: (14, 30), speed: (220, 420), life: (0.45f, 0.7f), spray =>
            (spray.Drag, spray.EndScale, spray.Colors) = (2.5f, 0.3f, [Color.White, UI.Palette.Gold]));

    /// <summary>Makes a spray go on for a while instead of bursting once.</summary>
    public static ParticleEmitter Lasting(this ParticleEmitter spray, float perSecond, float seconds)
    {
        (spray.Rate, spray.Duration) = (perSecond, seconds);
        return spray;
    }

    private static ParticleEmitter Of(
        string sprite,
        int count,
        float reach,
        (float Min, float Max) size,
        (float Min, float Max) speed,
        (float Min, float Max) life,
        Action<ParticleEmitter> adjust)
    {
        var spray = new ParticleEmitter
        {
            Sprite = Storyboard.SpriteOf(sprite),
            Burst = count,
            Size = (size.Min * reach, size.Max * reach),
            Speed = (speed.Min * reach, speed.Max * reach),
            Lifetime = life,
        };
        // Runs after the shared values are set, so a spray's callback can override them.
        adjust(spray);
        return spray.Named(sprite);
    }
}
