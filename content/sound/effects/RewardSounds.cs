/*
 * Holds the recipes for winning, losing, scores, missions and ranks. Most are written as strings
 * of notes, with a length in beats after a colon, and played through Hall, either directly or by
 * way of Sparkle, Fanfare and Lament. SoundStep calls each recipe and masters it to its level.
 * Where a screen depends on the length, Lasting comes after the hall, so that the echo is faded
 * out as well.
 */
using static Norvane.Content.Sound.Foley;
using static Norvane.Content.Sound.Instruments;
using static Norvane.Content.Sound.Oscillators;
using static Norvane.Content.Sound.SoundEffect;

namespace Norvane.Content.Sound;

/// <summary>The fanfares, laments and chimes that follow a match.</summary>
internal static class RewardSounds
{
    /// <summary>
    /// The last argument of a Fanfare or Lament must match its notes: in the first tune the lengths
    /// before A5:9 add up to 9, and so do those of the harmony and drums. Change a length and that
    /// number has to follow. The drum roll's 36 strokes swell until the last at 1.47 seconds, just
    /// ahead of the crash at 1.55.
    /// </summary>
    public static IEnumerable<SoundEffect> All =>
    [
        // The end-of-game banner stays for as long as these two last.
        new("SoundWinCelebration2", Loud, () => Fanfare(
            "A4 A4 A4 D5:3 A4 D5 F#5 A5:9", "F#4 F#4 F#4 D4+F#4:3 F#4 A4 D5 D3+A3+F#4+D5:9", "A2:3 D3:3 A2 A2 A2 D3", 9).Lasting(3.2, 0.6)),
        new("SoundLoseSadness2", Clear, () =>
            Lament("A4:2 G4 F4 E4:2 D4:4", "D3+F3+A3:2 G2+Bb3+D4:2 A2+A3+C#4:2 D2+D3+F3+A3:4", 6).Lasting(3.3, 0.6)),
        new("SoundWinCelebration", Loud, () => Fanfare("D5 F#5 A5 D6:7", "A4 D5 F#5 D4+A4+F#5:7", "A2:3 D3", 3).Lasting(2.2, 0.5)),
        new("SoundLoseSadness", Clear, () => Lament("F4 E4 D4:4", "Bb2+D3+G3 A2+C#3+G3 D2+D3+F3:4", 2).Lasting(2.5, 0.6)),
        new("SoundRankUpCelebration", Loud, () => (Sparkle("D6 F#6 A6 D7 A6 F#6 A6 D7").At(1.3) * 0.3) + Fanfare(
            "D5:2 D5 D5:3 F5:3 G5:3 A5:10", "D4+A4:2 F#4+A4 D4+F#4:3 Bb3+F4+D5:3 C4+G4+E5:3 D3+A3+F#4+D5:10", "D3:6 Bb2:3 C3:3 D3", 12)),
        new("SoundScoreWinner", Clear, () => Hall(Play(Trumpet, 0.1, "A4+D5 D5+F#5+A5:4") * 0.3) + (Sparkle("-:2 D6 F#6 A6 D7") * 0.6)),
        new("SoundScoreLoser", Quiet, () => Hall(Play(Horn, 0.2, "F3+A3 D3+F3:2.5") + (Play(Pizzicato, 0.2, "A2 D2") * 0.8))),
        new("SoundScoreCounterWinner", Faint, () => (Clang(2350, 0.014) + (Knock(1175, 0.006) * 0.5)).Lasting(0.09)),
        new("SoundResultsDrumRoll", Clear, () => Hall(
            Series(36, 0.042, i => Hiss(3200, 0.5, 0.04, i) * (0.12 + (0.012 * i)) + (Snare(0, 0) * ((i % 2 == 0 ? 0.012 : 0.008) * i)))
            + (Snare(0, 0) + Timpani(Notation.Hertz("D3"), 0) + (Cymbal(0, 0) * 0.6)).At(1.55)).Lasting(3, 0.8)),

        // The bars fill one step for each playing of this, so its length sets their speed.
        new("SoundMissionBarIncreasing", Faint, () => Play(Marimba, 1, "D6").Lasting(0.05, 0.035)),
        new("SoundMissionBarCompleted", Clear, () => Sparkle("D6 F#6 A6") + Hall(Play(Harp, 0.06, "D4 A4 D5 F#5") * 0.5).Lasting(1.6, 0.6)),
        new("SoundMissionReplacement", Quiet, () => Whoosh(0.45, 600, 3200, 1) + (Hiss(2800, 0.6, 0.02, 2).At(0.36) * 0.5)
            + (Play(Marimba, 0.08, "E5 A5").At(0.38) * 0.5)),
        new("SoundCollectingMedals", Clear, () => Hall(Scatter(9, 0.28, 3, r => Clang(2100 + (1500 * r), 0.05)) * 0.5) + Sparkle("A6 D7")),
        new("SoundRankBadgeAppearing", Clear, () => Hall(
            (Whoosh(0.6, 300, 4200, 4, 0.8) * 0.7) + (Play(Harp, 0.05, "D4 F#4 A4 B4 D5 E5 F#5 A5 B5 D6") * 0.4)).Lasting(1.8, 0.7)),
        new("SoundRankBadgeSwitching", Clear, () => Hall(
            (Whoosh(0.14, 900, 4500, 5, 0.8) * 0.6) + (Thump(170, 0.07) + (Clang(587, 0.16) * 0.7) + Knock(300)).At(0.11))),
        new("SoundRankNumberChanging", Quiet, () => Series(3, 0.045, i => Knock(900 + (150 * i), 0.007)) + (Sparkle("-:2 A5+E6") * 0.5)),
        new("SoundRankStarAddedToBadge", Clear, () => (Knock(500) * 0.6) + Sparkle("A6 D7+D6") + (Whoosh(0.4, 5000, 9000, 6, 0.1) * 0.12)),
    ];

    private static Signal Hall(Signal sound) => sound.InSpace(1.6, 0.35);

    /// <summary>
    /// Already in the hall, so the recipes add it beside a Hall call and not inside one.
    /// </summary>
    private static Signal Sparkle(string notes) => Hall(Play(Glockenspiel, 0.06, notes));

    /// <summary>Trumpet, horns and drums, with a cymbal on the beat <paramref name="climax"/>.</summary>
    private static Signal Fanfare(string tune, string harmony, string drums, int climax)
    {
        // Seconds to a beat; a climax on beat 9 falls at 1.125 seconds.
        const double Beat = 0.125;
        // The snare plays two strokes a beat and stops half a beat short of the climax, where the
        // cymbal takes over. With a climax of 9 its 18 strokes grow from 0.1 to about 0.38. The
        // harmony is played twice, by trumpet and by horn, each well below the tune.
        return Hall(Play(Trumpet, Beat, tune) + (Play(Trumpet, Beat, harmony) * 0.28) + (Play(Horn, Beat, harmony) * 0.25)
            + (Play(Timpani, Beat, drums) * 0.8) + Series(climax * 2, Beat / 2, i => Snare(0, 0) * (0.1 + (0.15 * i / climax)))
            + (Cymbal(0, 0).At(climax * Beat) * 0.7));
    }

    /// <summary>A lone horn over low strings, with a drum on the beat <paramref name="ending"/>.</summary>
    private static Signal Lament(string tune, string harmony, int ending)
    {
        // More than twice the fanfare's beat, so an ending on beat 6 comes at 1.62 seconds.
        const double Beat = 0.27;
        // The drum is placed by hand at the ending, under the final chord, since no drum part is
        // passed in.
        return Hall(Play(Horn, Beat, tune) + (Play(Strings, Beat, harmony) * 0.45)
            + (Timpani(Notation.Hertz("D2"), 0).At(ending * Beat) * 0.7));
    }
}
