namespace Norvane.Content.Sound;

/// <summary>A pitch (60 is middle C), with its start and length in beats and its strength.</summary>
internal readonly record struct Note(double Start, double Length, int Pitch, double Strength = 1);

/// <summary>A major or minor triad.</summary>
internal readonly record struct Chord(int Root, bool Minor)
{
    /// <summary>The root, third, fifth, octave and so on upwards, from the first root at or above <paramref name="lowest"/>.</summary>
    public int Tone(int index, int lowest) => AtOrAbove(Root, lowest) + Interval(index % 3) + (12 * (index / 3));

    /// <summary>
    /// One of the three tones within the octave above <paramref name="lowest"/>, so that voices move little between chords.
    /// </summary>
    public int CloseTone(int index, int lowest) => AtOrAbove(Root + Interval(index), lowest);

    private static int AtOrAbove(int pitch, int lowest) => lowest + ((((pitch - lowest) % 12) + 12) % 12);

    private int Interval(int index) => index switch { 0 => 0, 1 => Minor ? 3 : 4, _ => 7 };
}

/// <summary>Reads music written as text.</summary>
internal static class Notation
{
    private const string Semitones = "C.D.EF.G.A.B";

    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);

    public static double Hertz(string note) => Hertz(Pitch(note));

    /// <summary>
    /// A line such as "A4:2 D5 | -:3 D4+F#4:3": notes, or rests as "-", of one beat unless a length follows. Bars are for the eye.
    /// </summary>
    public static IEnumerable<Note> Melody(string text)
    {
        double start = 0;
        foreach (var word in Words(text).Select(word => word.Split(':')))
        {
            var length = word is [_, var beats] ? double.Parse(beats) : 1;
            foreach (var name in word[0].Split('+').Where(name => name != "-"))
                yield return new Note(start, length, Pitch(name));
            start += length;
        }
    }

    /// <summary>Chords such as "D Bm Eb", one to a bar.</summary>
    public static Chord[] Chords(string text) => [.. Words(text).Select(name => new Chord(PitchClass(name), name.EndsWith('m')))];

    private static string[] Words(string text) => text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    private static int Pitch(string name) => PitchClass(name) + (12 * (name[^1] - '0' + 1));

    private static int PitchClass(string name) => Semitones.IndexOf(name[0]) + (name.Contains('#') ? 1 : name.Contains('b') ? -1 : 0);
}
