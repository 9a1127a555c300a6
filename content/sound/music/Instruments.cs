/*
 * Builds the sounds of the orchestra from oscillators, noise and envelopes, as static methods that
 * fit the Instrument delegate. Struck and plucked sounds start from Ring, bowed and blown ones
 * mainly from saws or sines shaped by an envelope, cymbals and surf from filtered noise.
 * Score.Render calls them in parallel and reuses one result for equal notes, so they must share no
 * changing state and depend on their arguments alone; that is why the noise is seeded.
 */
using static Norvane.Content.Sound.Curves;
using static Norvane.Content.Sound.Oscillators;

namespace Norvane.Content.Sound;

/// <summary>
/// Plays one note of a frequency and a length in seconds. Instruments that ring ignore the length, and drums the frequency.
/// </summary>
internal delegate Signal Instrument(double frequency, double length);

/// <summary>The orchestra. Every note peaks at about 1.</summary>
internal static class Instruments
{
    /// <summary>
    /// Low notes ring longer: the decay is 0.8 seconds up to about 189 Hz, 0.52 at 440 Hz, and 0.25
    /// from 1936 Hz up.
    /// </summary>
    public static Signal Harp(double frequency, double length) => Plucked(frequency, Math.Clamp(11 / Math.Sqrt(frequency), 0.25, 0.8), 1.7);

    public static Signal Pizzicato(double frequency, double length) => Plucked(frequency, 0.34, 1.25);

    /// <summary>
    /// The levels add up to 1.02, which bounds the peak without normalising. Ring leaves out
    /// partials above 16000 Hz, such as the fourth of a note at 1976 Hz.
    /// </summary>
    public static Signal Glockenspiel(double frequency, double length) =>
        Ring(frequency, (1, 0.7, 0.3), (2.76, 0.2, 0.09), (5.4, 0.08, 0.035), (8.9, 0.04, 0.012));

    public static Signal Marimba(double frequency, double length) =>
        Ring(frequency, (1, 0.8, 0.075), (3.98, 0.22, 0.022), (9.2, 0.07, 0.007));

    /// <summary>
    /// The 0.6 seconds added to the section make room for the release in Held; with less, the tail
    /// would be cut off.
    /// </summary>
    public static Signal Strings(double frequency, double length) =>
        (Section(frequency, length + 0.6, 4).LowPass(1100 + (frequency * 2.2)) * Held(0.2, length, 0.6)).Normalised();

    /// <summary>Short strokes of a bouncing bow.</summary>
    public static Signal Spiccato(double frequency, double length) =>
        (Section(frequency, 0.5, 3).LowPass(Glide(2600, 600, 0.22)) * Strike(0.085, 0.014)).Lasting(0.5).Normalised();

    public static Signal Horn(double frequency, double length) => Brass(frequency, length, 0.07, 2.4);

    public static Signal Trumpet(double frequency, double length) => Brass(frequency, length, 0.028, 5.5);

    public static Signal Flute(double frequency, double length)
    {
        const double Release = 0.16;
        var pitch = Vibrato(frequency, 0.0055, 5.1);
        double[] harmonics = [1, 0.3, 0.13, 0.04, 0.015];
        // The harmonics multiply one shared vibrato, so they bend together and stay in tune with
        // each other.
        var tone = Signal.Sum(harmonics.Select((level, i) => Sine(length + Release, t => pitch(t) * (i + 1)) * level));
        var breath = Noise(length + Release, (int)frequency).BandPass(frequency * 2, 3) * (t => 0.12 + (0.7 * Math.Exp(-t / 0.05)));
        return ((tone + breath) * Held(0.05, length - 0.04, Release) * (t => 0.85 + (0.15 * double.SinPi(t / length)))).Normalised();
    }

    /// <summary>Two reeds, tuned slightly apart.</summary>
    public static Signal Concertina(double frequency, double length)
    {
        const double Release = 0.1;
        // Two saws 0.35 of a cycle apart, one subtracted, make a pulse wave: 1.3 for 35% of the
        // cycle and -0.7 for the rest, which averages zero.
        Signal Reed(double tuning) =>
            Saw(length + Release, _ => frequency * tuning, 0.2) + (Saw(length + Release, _ => frequency * tuning, 0.55) * -1);
        return ((Reed(0.9985) + (Reed(1.003) * 0.55)).LowPass(2300) * Held(0.04, length - 0.04, Release)).Normalised();
    }

    public static Signal Timpani(double frequency, double length) =>
        (Ring(frequency, (1, 1, 0.42), (1.5, 0.55, 0.3), (1.98, 0.4, 0.24), (2.44, 0.2, 0.15), (2.9, 0.1, 0.1), (0.62, 0.45, 0.06))
         + (Noise(0.2, 11).LowPass(700) * Strike(0.025) * 2.5)).Normalised();

    /// <summary>
    /// Score.Drum passes pitch 0, about 8 Hz, so the ring has a fixed 190 Hz of its own.
    /// </summary>
    public static Signal Snare(double frequency, double length) =>
        ((Noise(0.4, 12).HighPass(1300).LowPass(7000) * Strike(0.055)) + Ring(190, (1, 0.45, 0.03), (1.72, 0.3, 0.022))).Normalised();

    public static Signal Shaker(double frequency, double length) =>
        (Noise(0.2, 13).BandPass(6500, 1.5) * Strike(0.028, 0.012)).Normalised();

    public static Signal Cymbal(double frequency, double length) => (Shimmer(3.2) * Strike(0.5, 0.003)).Lasting(3.2).Normalised();

    /// <summary>A cymbal rolled from nothing up to the end of the note.</summary>
    public static Signal CymbalSwell(double frequency, double length) => (Shimmer(length + 1.2) * Swell(length, length + 1.2)).Normalised();

    /// <summary>One wave that breaks and runs out.</summary>
    public static Signal Surf(double frequency, double length)
    {
        // One curve drives both loudness and cutoff, which climbs from 350 Hz to 2050 at the
        // crest, 35% of the way through.
        var swell = Swell(length * 0.35, length);
        return (Noise(length, (int)frequency).LowPass(t => 350 + (1700 * swell(t))).HighPass(150) * swell).Normalised();
    }

    /// <summary>A short phrase, for the jingles.</summary>
    public static Signal Play(Instrument instrument, double beat, string melody) =>
        Signal.Sum(Notation.Melody(melody)
            .Select(note => instrument(Notation.Hertz(note.Pitch), note.Length * beat * 0.92).At(note.Start * beat)));

    /// <summary>
    /// Higher partials start quieter and die sooner. More mellowness means a duller tone: the
    /// second partial starts at 0.31 of the first for the harp, 0.42 for pizzicato.
    /// </summary>
    private static Signal Plucked(double frequency, double decay, double mellowness) =>
        (Ring(frequency, [.. Enumerable.Range(1, 10).Select(n => ((double)n, Math.Pow(n, -mellowness), decay / Math.Pow(n, 0.85)))])
         * (t => Math.Min(1, t / 0.003))).Normalised();

    /// <summary>Several players on one note, none quite in tune or in step with another.</summary>
    private static Signal Section(double frequency, double seconds, int players)
    {
        var random = new Random((int)frequency);
        return Signal.Sum(Enumerable.Range(0, players).Select(player =>
        {
            // Spreads the players evenly about the true pitch, in steps of 0.26%, each nudged by
            // up to a quarter step: four sit near -1.5, -0.5, 0.5 and 1.5. A player draws three
            // random numbers in a fixed order, so an extra draw would change the players after it.
            var tuning = 1 + ((player - ((players - 1) / 2.0) + (random.NextDouble() * 0.5) - 0.25) * 0.0026);
            return Saw(seconds, Vibrato(frequency * tuning, 0.003, 4.6 + (random.NextDouble() * 1.5)), random.NextDouble());
        }));
    }

    /// <summary>Brass grows brighter as it grows louder, and slides up into its pitch.</summary>
    private static Signal Brass(double frequency, double length, double attack, double brightness)
    {
        const double Release = 0.18;
        var blowing = Held(attack, length - 0.03, Release);
        var vibrato = Vibrato(frequency, 0.002, 5.3);
        double Pitch(double t) => vibrato(t) * (1 - (0.022 * Math.Exp(-t / 0.025)));
        // The cutoff follows the breath but stays at or above the note itself. On a long note at
        // 440 Hz it settles near 1382 Hz for the horn and 2405 for the trumpet.
        double Cutoff(double t) => frequency + ((200 + (frequency * brightness)) * blowing(t) * (0.75 + (0.35 * Math.Exp(-t / 0.22))));
        var players = Saw(length + Release, Pitch) + (Saw(length + Release, t => Pitch(t) * 1.0035, 0.6) * 0.45);
        return (players.LowPass(Cutoff) * blowing).Normalised();
    }

    /// <summary>
    /// The depth grows over 0.45 seconds, so quick notes stay nearly straight: at 0.3 seconds it
    /// has reached two thirds.
    /// </summary>
    private static Curve Vibrato(double frequency, double depth, double rate) =>
        t => frequency * (1 + (depth * Math.Min(1, t / 0.45) * double.SinPi(2 * rate * t)));

    private static Signal Shimmer(double seconds)
    {
        var noise = Noise(seconds, 14);
        double[] modes = [3100, 3870, 4630, 5590, 6840, 8230];
        return Signal.Sum(modes.Select(mode => noise.BandPass(mode, 22))) + (noise.HighPass(4500).LowPass(11000) * 0.4);
    }
}
