using Newtonsoft.Json;
using static Norvane.Data.UserStats;

namespace Norvane.Data;

/// <summary>The statistics tables of both game modes, and the queries that span them.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Stats
{
    [JsonProperty("UserStats", NullValueHandling = NullValueHandling.Ignore)]
    private UserStats?[] m_Tables = new UserStats?[(int)EGameMode.NumGameModes];

    [JsonProperty]
    public int Length => m_Tables.Length;

    private IEnumerable<UserStats> Tables => m_Tables.OfType<UserStats>();

    public UserStats? this[EGameMode mode]
    {
        get => m_Tables.ElementAtOrDefault((int)mode);
        set
        {
            // A stored profile may list fewer tables than there are modes.
            if (m_Tables.Length <= (int)mode)
                Array.Resize(ref m_Tables, (int)EGameMode.NumGameModes);
            m_Tables[(int)mode] = value;
        }
    }

    public int GetHighest(EUserStat stat) => Highest(Tables.Select(table => table.GetHighest(stat)));

    public int GetLowest(EUserStat stat) => Lowest(stat, Tables.Select(table => table.GetLowest(stat)));

    public int GetTotal(EUserStat stat) => Total(Tables.Select(table => table.GetTotal(stat)));

    public int GetHighest(string commanderId, EUserStat stat) => Highest(ValuesOf(commanderId, stat));

    public int GetLowest(string commanderId, EUserStat stat) => Lowest(stat, ValuesOf(commanderId, stat));

    public int GetTotal(string commanderId, EUserStat stat) => Total(ValuesOf(commanderId, stat));

    /// <summary>The commander with the highest value in either mode, the classic mode winning a tie; empty when there is none.</summary>
    public string GetKeyForHighest(EUserStat stat)
    {
        (var key, var highest) = ("", NoValue);
        foreach (var table in Tables)
        {
            var candidate = table.GetKeyForHighest(stat, out var value);
            if (value > highest)
                (key, highest) = (candidate, value);
        }

        return key;
    }

    private IEnumerable<int> ValuesOf(string commanderId, EUserStat stat) => Tables.Select(table => table.GetStat(commanderId, stat));
}
