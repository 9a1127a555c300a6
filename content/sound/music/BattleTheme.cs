/*
 * Fills a 32-bar Score of eight beats a bar, a loop of 76.8 seconds. Compose seats the players,
 * then places chord strings through Accompany, one chord to a bar, and tunes through Melody at the
 * bars named by the section constants. Those constants and the strings describe one plan and must
 * change together. The calls only collect notes; Score.Render turns them into sound later.
 */
namespace Norvane.Content.Sound;

/// <summary>
/// The match's music: a march in D minor over restless low strings, quiet enough to think to. It builds, breaks off and builds again.
/// </summary>
internal static class BattleTheme
{
    private const string Call = "D4:3 A4 A4:4 | G4 F4 E4 F4 D4:4 | D4:3 F4 Bb4:3 A4 | G4:6 -:2 |"
        + "D4:3 A4 A4:2 D5:2 | C5:3 Bb4 A4:4 | Bb4:2 A4 G4 D4:2 G4:2 | E4:6";
    private const string Reply = "Bb4:4 D5:3 C5 | A4:6 F4:2 | G4:4 Bb4:2 Eb5:2 | D5:6 -:2 |" + ReplyClimax;
    private const string ReplyClimax = "D5:3 G5 G5:2 F5 E5 | F5:3 E5 D5:4 | D5:2 F5:2 E5:2 D5:2 | C#5:6";
    private const string Descant = "F5:8 | A5:8 | F5:4 D5:4 | E5:4 G5:4 | F5:8 | A5:4 C6:4 | Bb5:4 G5:4 | A5:8";

    /// <summary>
    /// The closing space keeps chords apart when the strings are joined. Without it "A" and "Gm"
    /// would read as "AGm", one A minor chord, and all that follows would come a bar early.
    /// </summary>
    private const string CallChords = "Dm Dm Bb C Dm F Gm A ";
    private const string ReplyChords = "Gm Dm Eb Bb Gm Dm Bb A ";
    private const string MarchChords = CallChords + ReplyChords + CallChords;
    private const string LullChords = "Dm Bb Gm A";
    /// <summary>
    /// 4 + 24 + 4 chords fill the 32 bars. One too many would not fail: Render would wrap it round
    /// onto the first bar.
    /// </summary>
    private const string AllChords = "Dm Dm Bb A " + MarchChords + LullChords;

    private const int FirstCall = 4;
    private const int Middle = 12;
    private const int SecondCall = 20;
    private const int Lull = 28;
    private const int Bars = 32;

    public static Score Compose()
    {
        var score = new Score(0.3, 8, Bars);
        Player cellos = new(Instruments.Spiccato, 0.6, 0.3);
        Player violas = new(Instruments.Spiccato, 0.15, -0.5);
        Player basses = new(Instruments.Strings, 0.27, 0.1);
        Player strings = new(Instruments.Strings, 0.1, -0.2);
        Player violins = new(Instruments.Strings, 0.38, -0.3);
        Player horn = new(Instruments.Horn, 0.33, -0.1);
        Player trumpet = new(Instruments.Trumpet, 0.2, 0.3);
        Player flute = new(Instruments.Flute, 0.15, 0.2);
        Player harp = new(Instruments.Harp, 0.18, 0.5);
        Player timpani = new(Instruments.Timpani, 0.55, 0);
        Player snare = new(Instruments.Snare, 0.16, 0.2);

        // Three, three and two: the accents that keep the march off balance.
        (int Tone, double Strength)[] pulse = [(0, 1), (0, 0.5), (0, 0.55), (2, 0.9), (0, 0.5), (0, 0.55), (3, 0.85), (2, 0.6)];
        int[] flurry = [3, 2, 1, 2];
        int[] sweep = [0, 2, 3, 4, 5, 4, 3, 2];
        IEnumerable<Note> Sweep(Chord chord) => sweep.Select((tone, beat) => new Note(beat, 1, chord.Tone(tone, 55)));

        score.Accompany(cellos, 0, AllChords, chord =>
            pulse.Select((step, beat) => new Note(beat, 1, chord.Tone(step.Tone, 43), step.Strength)));
        score.Accompany(basses, 0, AllChords, chord => [new(0, 8, chord.Tone(0, 33))]);
        score.Accompany(strings, FirstCall, MarchChords + LullChords, score.Sustained(53));
        score.Accompany(harp, Middle, ReplyChords, Sweep);
        score.Accompany(harp, Lull, LullChords, Sweep);
        // Half-beat notes, accented every two beats against the cellos' three, three and two.
        // Spiccato ignores the length of 1, but it matches the cellos' notes, so Render
        // synthesises a pitch they share only once.
        score.Accompany(violas, SecondCall, CallChords, chord =>
            Enumerable.Range(0, 16).Select(i => new Note(i / 2.0, 1, chord.Tone(flurry[i % 4], 55), i % 4 == 0 ? 1 : 0.6)));

        score.Melody(harp, 0, "D5+A5:6 E5:2 | F5:8 | D5+Bb5:6 F5:2 | E5+A5:8");
        score.Melody(horn, FirstCall, Call);
        score.Melody(violins, Middle, Reply);
        score.Melody(flute, Middle + 4, ReplyClimax);
        score.Melody(trumpet, SecondCall, Call);
        score.Melody(horn, SecondCall, Call, -12);
        score.Melody(violins, SecondCall, Descant, strength: 0.45);
        score.Melody(flute, Lull, "D5:3 A5 A5:4 | G5 F5 E5 F5 D5:4 | D5:3 G5 Bb5:4 | A5:4 E5:4");

        score.Accompany(timpani, 0, AllChords, chord => score.Rhythm("7.......", chord.Tone(0, 38)));
        score.Accompany(timpani, SecondCall, CallChords, chord => score.Rhythm("...6..54", chord.Tone(0, 38)));
        // Bars 4 to 10 here and 16 to 18 below: both stop a bar short of the next section, to
        // leave room for the roll.
        score.Drum(snare, FirstCall, 7, "5...3.224...3.22");
        score.Drum(snare, Middle + 4, 3, "4.....223.....22");
        score.Drum(snare, SecondCall, 8, "9.335.7.4.338.55");
        foreach (var bar in new[] { FirstCall, Middle, SecondCall })
        {
            score.Drum(snare, bar - 1, 1, "4.......2...2...2222333344556677");
            // The swell peaks where its note ends, so eight beats begun a bar early peak on the
            // section's first beat.
            score.Melody(new Player(Instruments.CymbalSwell, 0.07, -0.4), bar - 1, "C4:8");
        }

        // Cymbal ignores length, so 64 beats only set the gap: crashes at bars 20 and 28, the
        // second call and the lull.
        score.Melody(new Player(Instruments.Cymbal, 0.13, 0.4), SecondCall, "C4:64 C4:64");
        return score;
    }
}
