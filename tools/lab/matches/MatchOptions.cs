/*
 * Adds the options for seed, number and parallelism to a command and reads them back as one tuple,
 * so that the commands which play many matches take them alike.
 */
using System.CommandLine;

namespace Norvane.Lab;

/// <summary>The options of a command that plays many matches.</summary>
internal sealed class MatchOptions
{
    private readonly Option<int> m_Count;
    private readonly Option<int> m_Seed = new("--seed") { Description = "The seed of the first match." };
    private readonly Option<int> m_Cores = new("--cores") { Description = "How many matches run at once.", DefaultValueFactory = _ => 3 };

    /// <summary>
    /// Only the default count differs between commands, so that option is made here and the others
    /// in their initializers.
    /// </summary>
    public MatchOptions(Command command, int defaultCount)
    {
        m_Count = new Option<int>("--matches") { Description = "How many matches to play.", DefaultValueFactory = _ => defaultCount };
        command.Add(m_Count);
        command.Add(m_Seed);
        command.Add(m_Cores);
    }

    /// <summary>
    /// At least one core is used, because with none MatchRunner.ForEach would play nothing and the
    /// command would seem to pass.
    /// </summary>
    public (int FirstSeed, int Count, int Cores) Read(ParseResult parsed) =>
        (parsed.GetValue(m_Seed), parsed.GetValue(m_Count), Math.Max(parsed.GetValue(m_Cores), 1));
}
