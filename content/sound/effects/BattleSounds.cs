/*
 * Holds the recipes for firing, scanning, splashes, hits and sinking. All pairs a name and a level
 * with a function that mixes Foley noises: At delays a layer, a factor sets its share, and the
 * plus sign sums them. No signal is made until SoundStep calls Make; it then passes the result to
 * Mastering.Effect with the level, so the factors balance the layers and the level sets the
 * loudness. Most recipes go through Outdoors, which puts the whole mix in one space.
 */
using static Norvane.Content.Sound.Curves;
using static Norvane.Content.Sound.Foley;
using static Norvane.Content.Sound.Oscillators;
using static Norvane.Content.Sound.SoundEffect;

namespace Norvane.Content.Sound;

/// <summary>The sounds of the weapons and of what they do.</summary>
internal static class BattleSounds
{
    /// <summary>
    /// A Gun takes three seeds running, its own and the next two, so the salvo's guns at 3 and 6
    /// share none, nor do the bombardment's at 20, 23, 26 and 29. In the surgical strike seven
    /// knocks 0.19 apart fill 1.33 seconds, and the shot falls where an eighth would. The archers'
    /// remainder by 70 scatters the bows' pitches without a random source: 135, 172, 139, 176, 143.
    /// </summary>
    public static IEnumerable<SoundEffect> All =>
    [
        new("SoundFiringShot", Loud, () => Outdoors(Gun(0.9, 1) + (Whistle(0.4, 2100, 1200, 2).At(0.12) * 0.06))),
        new("SoundFiringSalvo", Loud, () => Outdoors(Gun(0.8, 3) + (Gun(1, 6).At(0.085) * 0.8))),
        new("SoundFiringProjectiles", Clear, () => Outdoors(Gun(0.42, 9) + (Whoosh(0.4, 2400, 700, 10, 0.3).At(0.04) * 0.3))),
        new("SoundFiringBomb", Loud, () => Outdoors(
            (Thump(210, 0.06) + Hiss(420, 2.5, 0.06, 12) + (Gun(0.6, 13) * 0.5)).Driven(1.8)
            + (Whistle(0.75, 1900, 650, 14).At(0.1) * 0.3))),
        new("SoundFiringBombardment", Loud, () => Outdoors(
            Series(4, 0.16, i => Gun(1.1 + (i % 2 * 0.35), 20 + (3 * i)) * (1 - (0.1 * i)))
            + (Whistle(0.8, 1700, 700, 15).At(0.35) * 0.14))),
        new("SoundFiringSurgicalStrike", Loud, () => Outdoors(
            Series(7, 0.19, i => Knock(1300 + (120 * i), 0.006) * 0.4) + (Gun(0.55, 33) + (Whistle(0.3, 4200, 1500, 34) * 0.22)).At(1.33))),
        new("SoundFiringArchers", Clear, () => Outdoors(Series(5, 0.055, i => Bow(135 + (i * 37 % 70), 40 + i) * (1 - (0.1 * i))))),
        new("SoundFiringAirstrike", Loud, () => Outdoors(
            FlyBy(2.8, 104, 50) + (FlyBy(2.8, 117, 51).At(0.2) * 0.6) + (Whistle(0.8, 2300, 900, 52).At(0.6) * 0.14))),
        new("SoundFiringTorpedo", Loud, () => Outdoors(
            (Clang(170, 0.07) * 0.6) + (Thump(140, 0.08) * 0.7) + (Hiss(2400, 0.8, 0.11, 55).At(0.03) * 0.6)
            + (Splash(0.7, 56).At(0.2) * 0.6)
            + (Screw(1.7).At(0.35) * 0.35) + (Bubbles(50, 1.5, 57).At(0.35) * 0.3))),
        new("SoundSonarScanning", Clear, () => Series(3, 0.42, i => Ping(1245 - (14 * i)) * Math.Pow(0.3, i)).InSpace(2.2, 0.5)
            + (Bubbles(8, 1, 58) * 0.04)),
        new("SoundPlacingMineAbility", Clear, () => (Chain(16, 0.32, 60) * 0.5) + (Splash(0.6, 61).At(0.22) * 0.7)
            + (Clang(210, 0.12).LowPass(700).At(0.42) * 0.5) + (Bubbles(12, 0.5, 62).At(0.4) * 0.3)),
        new("SoundMissWaterSplash", Clear, () => Splash(1, 63).InSpace(0.8, 0.15)),
        new("SoundShipHit", Loudest, () =>
            Outdoors(Explosion(0.75, 64) + (Splinters(22, 0.5, 65).At(0.03) * 0.35) + (Clang(240, 0.1) * 0.2))),
        new("SoundMineExploding", Loudest, () => Outdoors(
            (Clang(620, 0.04) * 0.3) + Explosion(1.1, 66).LowPass(Glide(4000, 500, 0.5)).At(0.06) + (Splash(1.8, 67).At(0.2) * 0.5))),
        new("SoundShipDestroyed", Loudest, () => Outdoors(
            Explosion(1.2, 70) + (Explosion(0.7, 72).At(0.36) * 0.65) + (Splinters(40, 1.1, 73).At(0.1) * 0.3)
            + (Creak(1.5, 62, 24, 260).At(0.8) * 0.5) + (Bell(587, 0.4).At(1.15) * 0.1) + (Splash(2, 74).At(1.6) * 0.35)
            + (Bubbles(70, 1.6, 75).At(1.9) * 0.25))),
    ];

    private static Signal Outdoors(Signal sound) => sound.InSpace(1.4, 0.22);

    /// <summary>
    /// The second partial lies 0.6 per cent above the first, so a ping at 1245 beats about 7.5
    /// times a second.
    /// </summary>
    private static Signal Ping(double frequency) =>
        Ring(frequency, (1, 1, 0.16), (1.006, 0.3, 0.22), (2, 0.06, 0.05)) * Held(0.005, 2, 0.1);

    /// <summary>A propeller that runs up to speed under water and draws away.</summary>
    private static Signal Screw(double seconds) =>
        ((Saw(seconds, Glide(70, 170, 0.6)) + Noise(seconds, 59)).LowPass(Glide(1300, 350, seconds), 2)
         * (t => 1 + (0.5 * Math.Sin(t * 110))) * Swell(0.25, seconds)).Normalised();
}
