namespace Norvane.Content.Sound;

/// <summary>An effect's name in the game, the level of its loudest moment in decibels, and its recipe.</summary>
internal sealed record SoundEffect(string Name, double Level, Func<Signal> Make)
{
    /// <summary>For what is heard many times a second.</summary>
    public const double Faint = -28;

    public const double Quiet = -23;
    public const double Clear = -19;
    public const double Loud = -16;
    public const double Loudest = -13;
}
