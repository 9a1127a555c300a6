namespace Norvane.Missions;

/// <summary>What sets one kind of mission apart. Whatever depends on difficulty is a function of the pool, 0 to 2.</summary>
/// <param name="Describe">The text shown to the player.</param>
/// <param name="Target">The progress that completes the mission.</param>
/// <param name="Rules">What a finished match must meet to count.</param>
public sealed record MissionKind(Func<MissionObjective, string> Describe, Func<int, int> Target, params MissionRule[] Rules)
{
    /// <summary>The pool that is stored and paid, for kinds that have fewer than three difficulties.</summary>
    public Func<int, int> RevisePool { get; init; } = pool => pool;

    public Action<MissionPropertiesWrapper, int>? SetProperties { get; init; }

    /// <summary>What a match that counts is worth.</summary>
    public Func<MissionStats, int> Measure { get; init; } = _ => 1;

    public EProgress Progress { get; init; }

    /// <summary>How a match's worth enters the mission's progress.</summary>
    public enum EProgress
    {
        /// <summary>Adds up over matches.</summary>
        Sum,

        /// <summary>Adds up until a match is worth nothing, then starts again.</summary>
        Streak,

        /// <summary>A feat of one match, which completes the mission and is kept as its progress.</summary>
        Feat,
    }
}
