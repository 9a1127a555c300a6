/*
 * Holds the recipes for what the player touches or waits for outside the firing itself. All gives
 * each a name, a level and a function that SoundStep calls later, when it masters the result to
 * that level. The recipes lay Foley noises over notes played on instruments; the button presses
 * share Press, and the coin toss has a method of its own because its parts are timed by formula.
 */
using static Norvane.Content.Sound.Foley;
using static Norvane.Content.Sound.Instruments;
using static Norvane.Content.Sound.Notation;
using static Norvane.Content.Sound.Oscillators;
using static Norvane.Content.Sound.SoundEffect;

namespace Norvane.Content.Sound;

/// <summary>The sounds of buttons, banners, clocks and ships being placed: wood and brass, tuned to D like the music.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// The scramble's remainder by 330 makes its knocks leap about: 250, 420, 260, 430, 270. The
    /// three strokes of the short countdown start at 0, 0.65 and 1.3 seconds, and Lasting ends them
    /// at 1.9; the test i &lt; 2 keeps the higher note for the last. The long countdown has six
    /// strokes a second apart, whose notes climb from 74 to 79 while their gain grows from 0.6 to
    /// 1.
    /// </summary>
    public static IEnumerable<SoundEffect> All =>
    [
        new("SoundButtonGeneralPress", Quiet, () => Press("A5")),
        new("SoundButtonBackwardsPress", Quiet, () => Press("A4 D4")),
        new("SoundButtonCancelPress", Quiet, () => Press("E4 Bb3") + (Thump(180, 0.025) * 0.4)),
        new("SoundButtonConfirmationPress", Quiet, () => Press("D5 A5") + (Play(Glockenspiel, 0.07, "- D6") * 0.25)),
        new("SoundButtonAbilityPress", Quiet, () => Press("D4") + (Chain(4, 0.07, 1) * 0.4) + (Whoosh(0.2, 900, 3600, 2) * 0.35)),
        new("SoundButtonReadyPress", Clear, () => (Knock(420) * 0.5) + Series(2, 0.16, _ => Bell(Hertz("D6"), 0.2)).InSpace(0.8, 0.2)),
        new("SoundCarouselTicker", Faint, () => Knock(1250, 0.007) + (Knock(830, 0.006).At(0.016) * 0.45)),
        new("SoundPegPlacement", Quiet, () => Knock(640, 0.014) + (Knock(980, 0.008).At(0.035) * 0.4) + (Thump(240, 0.02) * 0.5)),
        new("SoundPickingShip", Quiet, () => (Knock(380) * 0.7) + (Bubble(420, 0.03).At(0.02) * 0.6) + (Whoosh(0.2, 700, 2400, 3) * 0.4)),
        new("SoundPlacingShip", Quiet, () => Knock(170, 0.04) + (Splash(0.5, 4).At(0.01) * 0.6)),
        new("SoundRotatingShip", Quiet, () => Series(4, 0.04, i => Knock(700 + (90 * i), 0.007)) + (Creak(0.24, 70, 120, 520) * 0.5)),
        new("SoundRearrangeShipsScramble", Quiet, () => Series(5, 0.07, i => Knock(250 + (i * 170 % 330), 0.025))
            + (Whoosh(0.45, 500, 2200, 5) * 0.4) + (Splash(0.5, 6).At(0.28) * 0.45)),
        new("SoundAddEnergy", Quiet, () => (Play(Marimba, 0.045, "D5 A5 D6") + (Play(Glockenspiel, 0.045, "-:3 A6") * 0.4)
            + (Whoosh(0.2, 1500, 6000, 7) * 0.15)).InSpace(0.6, 0.2)),
        new("SoundBattleFeedbackBannerTransition", Quiet, () =>
            (Whoosh(0.55, 350, 2600, 8, 0.45) + (Play(Timpani, 0.11, "-:1.5 A2 D3") * 0.35).Lasting(1.2, 0.7)).InSpace(0.9, 0.2)),
        new("SoundOpponentsGridSwitching", Quiet, () =>
            Whoosh(0.3, 400, 2200, 9) + Whoosh(0.3, 2200, 500, 10).At(0.16) + (Knock(220, 0.03).At(0.42) * 0.6)),
        new("SoundCommandersBannerSlidingDown", Quiet, () => Whoosh(0.5, 2600, 380, 11)
            + Series(3, 0.06, i => Hiss(500, 0.8, 0.022, 12 + i) * (0.9 - (0.25 * i))).At(0.38) + (Thump(150, 0.06).At(0.38) * 0.6)),

        // The three strokes fall as the deployment screen's label changes, and the sound ends as the match begins.
        new("SoundCountdown3", Clear, () =>
            Series(3, 0.65, i => Bell(Hertz(i < 2 ? "A5" : "D6"), 0.17) + (Timpani(Hertz(i < 2 ? "A2" : "D3"), 0) * 0.5))
            .Lasting(1.9, 0.25)),
        new("SoundCountdown5", Quiet, () => Series(6, 1, i =>
            (Knock(1050) + (Knock(760).At(0.5) * 0.5) + (Marimba(Hertz(74 + i), 0) * 0.7) + (Thump(130, 0.05) * 0.6))
            * (0.6 + (0.08 * i)))),
        new("SoundCoinToss", Clear, CoinToss),
    ];

    /// <summary>
    /// InSpace closes over the knock and the notes alone, so a layer that a recipe adds to a Press
    /// stays dry.
    /// </summary>
    private static Signal Press(string notes) => ((Knock(900, 0.006) * 0.6) + Play(Marimba, 0.07, notes)).InSpace(0.3, 0.1);

    /// <summary>The flick, the coin singing as it spins, and its bounces closing up until it lies still.</summary>
    private static Signal CoinToss()
    {
        // The partial at 1.003 lies about 7 Hz above the first, which makes the coin throb; only
        // the decay differs between the long spin and the short bounces.
        static Signal Coin(double decay) =>
            Ring(2350, (1, 1, decay), (1.003, 0.5, decay), (1.72, 0.5, decay * 0.7), (2.33, 0.35, decay * 0.5));
        // Each gap is 0.7 of the one before: the bounces start at 0, 0.165, 0.28 and so on,
        // closing in on 0.55 without reaching it, while each has 0.76 of the last one's strength.
        var bounces = Signal.Sum(Enumerable.Range(0, 9).Select(i =>
            (((Coin(0.05) * 0.4) + Knock(520, 0.01)) * Math.Pow(0.76, i)).At(0.55 * (1 - Math.Pow(0.7, i)))));
        // The spin's level swings between 0.09 and 0.41. Its rate is the slope of the phase, 95 -
        // 28t, so it slows from about 15 swings a second to 9 when the bounces begin at 1.4.
        return ((Knock(1400, 0.005) * 0.6) + (Coin(0.4) * (t => 0.25 + (0.16 * Math.Sin(t * (95 - (14 * t)))))) + bounces.At(1.4))
            .InSpace(0.7, 0.15);
    }
}
