/*
 * Builds the coin toss as one node tree whose motion hangs on a single animator clip. Build makes
 * the background, two faces, the rim and the glow, then ties height, scale, turning, fade and the
 * glow's start to that clip, so they all run off the same time constants. Turn fakes the flip by
 * squashing flat shapes vertically. CoinTossObject gets the same face array and fills it by index,
 * so both depend on the order of the faces.
 */
using Norvane.UI;

namespace Norvane.Feedback.Effects;

/// <summary>The coin toss: thrown up from below, the coin turns over, bounces twice and lies with the beginner's face up.</summary>
internal static class CoinScene
{
    public const string Name = "CoinToss";

    private const string State = "Toss";
    private const float Diameter = 400;
    private const float FadeSeconds = 0.2f;
    /// <summary>
    /// Has to be even: the angle ends at 8π, whose cosine is 1, so faces[1], the beginner's, is up.
    /// An odd count would end on the other face.
    /// </summary>
    private const int HalfTurns = 8;

    // The sound began with the fade of the background, half a second before this clip.
    private const float Landing = 0.9f;
    /// <summary>
    /// Height, turning and the glow's cue all hang on this moment. It has to stay between the
    /// neighbouring curve keys at 1.22 and 1.6.
    /// </summary>
    private const float Still = 1.45f;
    private const float Seconds = 2.2f;

    private static readonly Curve s_Height = new(
        new CurveKey(0, -760, SlopeOut: 4200),
        new CurveKey(0.52f, 210),
        new CurveKey(Landing, 0, -1100, 520),
        new CurveKey(1.22f, 0, -520, 220),
        new CurveKey(Still, 0, -220));

    private static readonly Curve s_Nearness =
        Curve.Through((0, 0.7f), (0.52f, 1.2f), (Landing, 1), (Still, 1), (1.6f, 1.12f), (1.8f, 1.05f));

    public static Node Build()
    {
        var background = Dusk.Create(0);
        Shape[] faces = [Face(), Face()];
        var edge = new Shape { Ellipse = true, Fill = Palette.Gold.Darker(0.4f) }.Named("Edge").Sized(Diameter);
        // It lies a little nearer than its size, and is made ready at that size.
        var coin = Kit.Group("Coin", [edge, .. faces]).Scaled(0).With(new PeakScale { Rest = s_Nearness.Evaluate(Seconds) });
        var glow = Glow().Add(new CoinGlow());
        var fade = new FadeGroup();

        var toss = new Clip(State, Seconds) { Next = "Landed" }
            .Track(s_Height, height => coin.LocalPosition = new(0, height))
            .Track(s_Nearness, scale => coin.Scaled(scale))
            .Track(0, Still, Ease.OutQuad, share => Turn(faces, edge, share * HalfTurns * MathF.PI))
            .Track(Seconds - FadeSeconds, Seconds, Ease.Linear, share => fade.Alpha = 1 - share)
            .Event(Still - 0.1f, glow.StartGlow);
        var landed = new Clip("Landed", 0) { Behaviours = { new CoinAnimBehaviour() } };

        var step = new FeedbackAnimator();
        step.SetAnimName(State);
        return Kit.Group(Name, background, glow, coin).Fill()
            .With(fade, new CoinTossObject(faces, background), new Animator(toss, landed) { DefaultState = null }, step);
    }

    private static Shape Face() =>
        new Shape { Ellipse = true, Stroke = Palette.Paper, StrokeWidth = 5 }.Named("Face").Sized(Diameter).Containing(Kit.Art().Fill(18));

    private static void Turn(Shape[] faces, Shape edge, float angle)
    {
        const float Thickness = 30, EdgeOn = 0.04f;

        // At a quarter turn facing is 0 and tilt is 1: both faces vanish, while the rim stays 0.04
        // × 400 = 16 units high, at -8 - 30 / 2 = -23.
        var (tilt, facing) = MathF.SinCos(angle);
        faces[0].Scaled(1, Math.Max(-facing, 0));
        faces[1].Scaled(1, Math.Max(facing, 0));
        edge.Scaled(1, Math.Max(Math.Abs(facing), EdgeOn)).Node.LocalPosition = new(0, -8 - (Thickness * Math.Abs(tilt) / 2));
    }

    private static Node Glow()
    {
        // Started at 1.45 - 0.1 = 1.35, the glow ends at 2.2, together with the toss clip.
        const float Lasts = 0.85f;

        var board = new Storyboard("Glow", CoinGlow.State, Lasts);
        board.Show("Rays", 1100, 0, Lasts).Coloured(Palette.Gold).Fading(0.2f, 0);
        board.Show("Ring", 660, 0, 0.4f).Coloured(Palette.Paper).Growing(0.6f, 1).Fading(0, 0.7f);
        board.Emit(Sprays.Sparkles(18, 3.4f), 0.05f);
        return board.Build();
    }
}
