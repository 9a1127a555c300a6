/*
 * Fills a 36-bar Score of six beats a bar, a loop of 72 seconds. Harp, bass and strings follow
 * AllChords from end to end, while the tunes pass between players at the bars named by the section
 * constants. Constants, chord strings and eight-bar tunes share one plan, so a section resized in
 * one must be resized in the others.
 */
namespace Norvane.Content.Sound;

/// <summary>
/// The menus' music: a boat song in D major and six-eight time. Two bars of harp, two verses, a bridge, a last verse and a close.
/// </summary>
internal static class HarbourTheme
{
    /// <summary>
    /// The closing bar line also separates words. Without it "A4" and "B4:2" would join as
    /// "A4B4:2", read as one A4 of two beats, and the rest would come a beat early.
    /// </summary>
    private const string Opening = "A4:2 D5 F#5:2 E5 | D5:2 B4 G4:2 B4 | A4:2 D5 F#5:2 G5 | E5:5 A4 |";
    private const string Question = Opening + "B4:2 D5 F#5:2 A5 | B5:2 A5 G5:2 F#5 | E5:2 F#5 G5 F#5 D5 | E5:5";
    private const string Answer = Opening + "F#5:2 A5 B5:2 A5 | G5:2 F#5 E5:2 D5 | E5:2 D5 C#5 B4 C#5 | D5:5";
    private const string Bridge = "F#5:3 B5:3 | A5:2 F#5 C#5:3 | D5:2 E5 G5:2 B5 | A5:5 F#5 |"
        + "G5:3 B5:2 G5 | F#5:2 E5 D5:3 | E5:2 G5 C6:2 B5 | A5:3 G5 F#5 E5";
    private const string Descant = "F#4:6 | G4:3 D4:3 | F#4:3 A4:3 | A4:3 C#4:3 | D4:6 | B3:3 G4:3 | G4:3 E4:3 | F#4:6";

    private const string QuestionChords = "D G D A Bm G Em A ";
    private const string AnswerChords = "D G D A Bm G A D ";
    private const string BridgeChords = "Bm F#m G D Em Bm C A ";
    private const string AllChords = "D A " + QuestionChords + AnswerChords + BridgeChords + AnswerChords + "G Gm";

    private const int FirstVerse = 2;
    private const int SecondVerse = 10;
    private const int Middle = 18;
    private const int LastVerse = 26;
    private const int Close = 34;
    private const int Bars = 36;

    public static Score Compose()
    {
        var score = new Score(1 / 3.0, 6, Bars);
        Player harp = new(Instruments.Harp, 0.3, -0.4);
        Player bass = new(Instruments.Pizzicato, 0.5, 0.1);
        Player strings = new(Instruments.Strings, 0.11, 0.3);
        Player violins = new(Instruments.Strings, 0.42, -0.25);
        Player flute = new(Instruments.Flute, 0.26, 0.1);
        Player concertina = new(Instruments.Concertina, 0.32, 0.2);
        Player horn = new(Instruments.Horn, 0.2, -0.3);
        Player bells = new(Instruments.Glockenspiel, 0.13, 0.5);
        Player timpani = new(Instruments.Timpani, 0.3, -0.1);
        Player shaker = new(Instruments.Shaker, 0.05, 0.6);

        int[] ripple = [0, 2, 3, 4, 3, 2];
        score.Accompany(harp, 0, AllChords, chord =>
            ripple.Select((tone, beat) => new Note(beat, 1, chord.Tone(tone, 47), beat % 3 == 0 ? 1 : 0.72)));
        // The fifth stays in the octave from 38, so it may lie below the root: D gives 38 then 45,
        // G gives 43 then 38.
        score.Accompany(bass, 0, AllChords, chord => [new(0, 1, chord.Tone(0, 36)), new(3, 1, chord.CloseTone(2, 38), 0.6)]);
        score.Accompany(strings, 0, AllChords, score.Sustained(54), 0.7);
        score.Accompany(strings, Middle, BridgeChords + AnswerChords, chord =>
            [new(0, 6, chord.Tone(0, 40), 1.4), new(0, 6, chord.CloseTone(1, 64), 0.7)]);

        score.Melody(flute, FirstVerse, Question);
        score.Melody(concertina, SecondVerse, Answer);
        score.Melody(horn, SecondVerse, Descant, strength: 0.7);
        score.Melody(violins, Middle, Bridge);
        score.Melody(horn, Middle, Bridge, -12, 0.8);
        score.Melody(flute, LastVerse, Answer);
        score.Melody(violins, LastVerse, Answer, strength: 0.6);
        score.Melody(bells, LastVerse, Answer, 12, 0.7);
        score.Melody(horn, LastVerse, Descant);
        // The third bar here is bar 36, past the end. Render wraps it to bar 0, so the tune comes
        // to rest on the loop's opening D chord.
        score.Melody(concertina, Close, "B4:2 D5 G5:3 | Bb4:2 D5 E5:3 | F#5:6", strength: 0.65);
        score.Melody(bells, 1, "A6 E6 C#6 A5:3");
        score.Melody(bells, SecondVerse - 1, "-:3 A5 C#6 E6");

        score.Drum(shaker, SecondVerse, Close - SecondVerse, "9.47.4");
        foreach (var bar in new[] { Middle, LastVerse })
            score.Melody(new Player(Instruments.CymbalSwell, 0.07, 0.4), bar - 1, "C4:6");
        // Timpani ignores length, so the lengths only space the strokes onto chord roots: D at bar
        // 26, A at 29, B at 30, A at 32 and D at 33.
        score.Melody(timpani, LastVerse - 1, "-:3 A2 A2 A2 | D3:18 A2:6 B2:12 A2:6 D3");
        // A wave starts every 18 beats and lasts 22, so neighbours overlap. Steps of three flip
        // bar % 2 each time, which swaps the side and the pitch; Surf uses pitch only to seed its
        // noise, with 261 or 277.
        for (var bar = 0; bar < Bars; bar += 3)
            score.Melody(new Player(Instruments.Surf, 0.055, bar % 2 == 0 ? -0.7 : 0.7), bar, "C4:22", bar % 2);
        return score;
    }
}
