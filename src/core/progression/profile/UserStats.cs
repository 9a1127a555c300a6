/*
 * Stores counters in one integer row per commander, indexed by EUserStat, and answers queries for
 * one commander or across them all. Reads and writes of a counter go through RowHolding, which
 * creates or lengthens rows as needed. Highest, Lowest and Total reduce a series of values to one
 * answer, and Stats uses the same three to combine the tables of both modes.
 */
using Newtonsoft.Json;
using Orl.Debugging;

namespace Norvane.Data;

/// <summary>The lifetime statistics of one game mode: a row of counters for each commander.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class UserStats
{
    /// <summary>What every query answers when nothing has been recorded.</summary>
    public const int NoValue = -1;

    private const int RowLength = (int)EUserStat.NumUserStats;

    /// <summary>
    /// A stored row may be null or shorter than RowLength; RowHolding repairs it when a counter it
    /// lacks is asked for.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    private readonly Dictionary<string, int[]?> m_Stats = [];

    /// <summary>The columns of a row. Their order is stored in the profile.</summary>
    public enum EUserStat
    {
        GamesPlayed,
        GamesWon,
        TotalHits,
        TotalMisses,
        BestAccuracy,
        BestHitStreak,
        /// <summary>
        /// Zero here means that no game has been timed yet.
        /// </summary>
        FastestGame,
        TotalAreaDestroyed,
        TotalShipsDestroyed,
        LocalGamesPlayed,
        LocalGamesWon,
        MultiplayerGamesPlayed,
        MultiplayerGamesWon,
        BestScore,
        Detections,
        MissionsCompleted,
        FriendGamesPlayed,
        FriendGamesWon,
        /// <summary>
        /// Must stay last, since its value is the row length; a new column goes directly before it.
        /// </summary>
        NumUserStats,
    }

    /// <summary>
    /// An unknown commander gets NoValue and no row, but reading a known one may replace a row that
    /// is too short.
    /// </summary>
    public int GetStat(string commanderId, EUserStat stat) =>
        m_Stats.ContainsKey(commanderId) ? RowHolding(commanderId, stat)[(int)stat] : NoValue;

    public void SetStat(string commanderId, EUserStat stat, int value) => RowHolding(commanderId, stat)[(int)stat] = value;

    public void SetIfHigher(string commanderId, EUserStat stat, int value)
    {
        if (GetStat(commanderId, stat) < value)
            SetStat(commanderId, stat, value);
    }

    /// <summary>
    /// With FastestGame at 0, a value of 12 is stored, then 15 is ignored and 9 replaces it.
    /// NoValue itself is never stored.
    /// </summary>
    public void SetIfLower(string commanderId, EUserStat stat, int value)
    {
        var current = GetStat(commanderId, stat);
        if (IsRecorded(stat, value) && (!IsRecorded(stat, current) || value < current))
            SetStat(commanderId, stat, value);
    }

    /// <summary>
    /// Raising NoValue to zero first makes a new commander's first increment give 1 instead of 0.
    /// </summary>
    public void Increment(string commanderId, EUserStat stat) => SetStat(commanderId, stat, Math.Max(GetStat(commanderId, stat), 0) + 1);

    public int GetHighest(EUserStat stat) => Highest(Column(stat));

    public int GetLowest(EUserStat stat) => Lowest(stat, Column(stat));

    public int GetTotal(EUserStat stat) => Total(Column(stat));

    /// <summary>The commander with the highest value, the earliest row winning a tie; empty when there is none.</summary>
    public string GetKeyForHighest(EUserStat stat, out int value)
    {
        var key = "";
        value = NoValue;
        // Walks a copy of the keys because GetStat can write to m_Stats.
        foreach (var commanderId in m_Stats.Keys.ToArray())
        {
            var candidate = GetStat(commanderId, stat);
            if (candidate > value)
                (key, value) = (commanderId, candidate);
        }

        return key;
    }

    /// <summary>
    /// The appended NoValue keeps Max from throwing on an empty series.
    /// </summary>
    internal static int Highest(IEnumerable<int> values) => values.Append(NoValue).Max();

    internal static int Lowest(EUserStat stat, IEnumerable<int> values) =>
        values.Where(value => IsRecorded(stat, value)).DefaultIfEmpty(NoValue).Min();

    /// <summary>
    /// Adds up as long and caps at the int limits instead of overflowing. Missing values are left
    /// out, so 5, -1 and 7 give 12, while a series with nothing recorded gives NoValue.
    /// </summary>
    internal static int Total(IEnumerable<int> values) =>
        int.CreateSaturating(values.Where(value => value != NoValue).DefaultIfEmpty(NoValue).Sum(value => (long)value));

    // Rows start as zeros, which would beat every real fastest game.
    private static bool IsRecorded(EUserStat stat, int value) => value != NoValue && (value != 0 || stat != EUserStat.FastestGame);

    private IEnumerable<int> Column(EUserStat stat) => m_Stats.Keys.ToArray().Select(commanderId => GetStat(commanderId, stat));

    /// <summary>
    /// Hands out the stored array itself, so that SetStat's assignment reaches the table.
    /// </summary>
    private int[] RowHolding(string commanderId, EUserStat stat)
    {
        var row = m_Stats.GetValueOrDefault(commanderId);
        if (row is not null && row.Length > (int)stat)
            return row;

        if (row is not null)
            M.LogWarning("Userstats", "stats array outdated");
        // Keeps the old counters and fills the rest with zeros: a row of 16 asked for
        // FriendGamesPlayed, index 16, grows to 18. The result is a new array, so it has to be
        // stored again.
        Array.Resize(ref row, RowLength);
        return m_Stats[commanderId] = row;
    }
}
