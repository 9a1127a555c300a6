namespace Norvane.Content.Sound;

/// <summary>An instrument's seat in the orchestra: how loud it is, and where between left (-1) and right (1).</summary>
internal sealed record Player(Instrument Instrument, double Level, double Pan);

/// <summary>A piece of music that loops: what rings on past its end is heard at its start.</summary>
internal sealed class Score(double beatSeconds, int beatsPerBar, int bars)
{
    private const double HallDecay = 2.4;
    private const double HallLevel = 0.24;

    /// <summary>Nobody plays exactly on the beat: each note is late by up to this many seconds.</summary>
    private const double Looseness = 0.009;

    private readonly List<(Player Player, Note Note)> m_Notes = [];

    public void Melody(Player player, int bar, string text, int transpose = 0, double strength = 1) =>
        Add(player, bar, Notation.Melody(text).Select(note => note with { Pitch = note.Pitch + transpose, Strength = strength }));

    /// <summary>Plays a one-bar figure on each of the chords in turn.</summary>
    public void Accompany(Player player, int bar, string chords, Func<Chord, IEnumerable<Note>> figure, double strength = 1)
    {
        foreach ((var i, var chord) in Notation.Chords(chords).Index())
            Add(player, bar + i, figure(chord).Select(note => note with { Strength = note.Strength * strength }));
    }

    /// <summary>Repeats a one-bar drum pattern, whose digits are the strengths of its strokes and whose dots are rests.</summary>
    public void Drum(Player player, int bar, int barCount, string pattern)
    {
        for (var i = 0; i < barCount; i++)
            Add(player, bar + i, Rhythm(pattern, 0));
    }

    /// <summary>The strokes of a one-bar pattern, on one pitch.</summary>
    public IEnumerable<Note> Rhythm(string pattern, int pitch) =>
        from stroke in pattern.Index()
        where stroke.Item != '.'
        select new Note((double)stroke.Index * beatsPerBar / pattern.Length, 1, pitch, (stroke.Item - '0') / 9.0);

    /// <summary>The whole chord, held for a bar in the octave above <paramref name="lowest"/>.</summary>
    public Func<Chord, IEnumerable<Note>> Sustained(int lowest) =>
        chord => Enumerable.Range(0, 3).Select(voice => new Note(0, beatsPerBar, chord.CloseTone(voice, lowest)));

    public (Signal Left, Signal Right) Render()
    {
        var sounds = m_Notes.Select(entry => Key(entry.Player, entry.Note)).Distinct().AsParallel()
            .ToDictionary(key => key, key => key.Instrument(Notation.Hertz(key.Pitch), key.Length * beatSeconds).Samples);

        var length = Signal.Count(bars * beatsPerBar * beatSeconds);
        var left = new float[length];
        var right = new float[length];
        var random = new Random(length);
        foreach ((var player, var note) in m_Notes)
        {
            var level = player.Level * note.Strength * (0.9 + (0.1 * random.NextDouble()));
            (var toRight, var toLeft) = double.SinCosPi((player.Pan + 1) / 4);
            var position = Signal.Count((note.Start * beatSeconds) + (random.NextDouble() * Looseness)) % length;
            foreach (var sample in sounds[Key(player, note)])
            {
                left[position] += (float)(sample * level * toLeft);
                right[position] += (float)(sample * level * toRight);
                position = position + 1 == length ? 0 : position + 1;
            }
        }

        // The hall hears the end of the piece first, so that it is already ringing when the piece begins.
        var leadIn = Signal.Count(2 * HallDecay);
        var both = Signal.Generate(length, i => left[i] + right[i]).Samples;
        (var hallLeft, var hallRight) = new Reverb(HallDecay).Process(new Signal([.. both[^leadIn..], .. both]).HighPass(180));
        Signal WithHall(float[] dry, Signal hall) => Signal.Generate(length, i => dry[i] + (hall.Samples[leadIn + i] * HallLevel));
        return (WithHall(left, hallLeft), WithHall(right, hallRight));
    }

    private static (Instrument Instrument, int Pitch, double Length) Key(Player player, Note note) =>
        (player.Instrument, note.Pitch, note.Length);

    private void Add(Player player, int bar, IEnumerable<Note> notes) =>
        m_Notes.AddRange(notes.Select(note => (player, note with { Start = note.Start + (bar * beatsPerBar) })));
}
