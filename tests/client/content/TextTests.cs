/*
 * Compares the terms in the tab-separated text tables with the terms that the game's assemblies
 * can ask for. Asked terms are recovered from the string literals in the compiled metadata, and
 * Families supplies the endings for stems that the game completes at run time. The single test
 * collects mismatches in both directions, along with duplicates, missing texts and differing
 * placeholders, so one run shows them together. A new composed term therefore needs its stem and
 * endings in Families as well as a row in a table.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.FTUE;
using Norvane.GameLogic.Player;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests;

public sealed partial class TextTests : IDisposable
{
    /// <summary>
    /// Fixes the order of the columns and, by its length, the number of fields in each row.
    /// Families also uses it to keep only the languages that have a column.
    /// </summary>
    private static readonly string[] s_Header = ["term", "en", "de", "fr", "it", "es"];

    private readonly TestHost m_Host = new TestHost().WithFoundation();

    /// <summary>
    /// The repeated closing brace lets a doubled pair such as {{0}} match as a whole. In "{0}
    /// &lt;b&gt;now&lt;/b&gt;" the matches are {0}, &lt;b&gt; and &lt;/b&gt;.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}+|<[^>]*>")]
    private static partial Regex PlaceholderOrTag { get; }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheTablesHoldExactlyTheTermsThatTheGameAsksForInEveryLanguage()
    {
        var tables = Directory.GetFiles(Path.Combine(m_Host.Engine.ContentDirectory, "text"), "*.tsv").Select(ReadTable).ToArray();
        Assert.All(tables, table => Assert.Equal(s_Header, table[0]));
        var rows = tables.SelectMany(table => table[1..]).ToArray();
        var written = rows.Select(row => row[0]).ToArray();
        // Topics are taken from the tables themselves, so a literal with a slash, such as a path,
        // is ignored unless some written term begins with the same segment.
        var asked = AskedTerms([.. written.Select(TopicOf)]).ToHashSet();

        // Duplicates need their own check because Except compares sets and would hide them. The
        // last check leaves out the term column and requires one distinct markup across the
        // languages.
        string[] faults =
        [
            .. asked.Except(written).Select(term => $"{term}: in no table, or the stem of a family that is not listed here"),
            .. written.Except(asked).Select(term => $"{term}: nothing asks for it"),
            .. written.CountBy(term => term).Where(count => count.Value > 1).Select(count => $"{count.Key}: stands more than once"),
            .. rows.Where(row => row.Length != s_Header.Length || row.Any(string.IsNullOrWhiteSpace))
                .Select(row => $"{row[0]}: lacks a text"),
            .. rows.Where(row => row[1..].DistinctBy(MarkupOf).Count() > 1).Select(row => $"{row[0]}: placeholders or tags differ"),
        ];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Lines aren't trimmed and Split keeps empty fields, so a text missing at the end of a row
    /// still shows up as blank.
    /// </summary>
    private static string[][] ReadTable(string file) =>
        [.. File.ReadLines(file).Where(line => line != "").Select(line => line.Split('\t'))];

    private static string TopicOf(string term) => term.Split('/')[0];

    /// <summary>
    /// Sorted because translations may reorder their words: "{0} of {1}" and "{1}: {0}" both give
    /// {0}{1}.
    /// </summary>
    private static string MarkupOf(string text) => string.Concat(PlaceholderOrTag.Matches(text).Select(match => match.Value).Order());

    /// <summary>A literal that begins with one of the topics is a term, or else the stem of a family of terms.</summary>
    private static IEnumerable<string> AskedTerms(HashSet<string> topics)
    {
        var families = Families();
        // A plain literal gets a single empty ending and stays as it is, while a stem yields one
        // term for each ending: Missions/Text/Mission becomes Mission1 to Mission28. The stem
        // itself is a term only if its endings include an empty one, as with
        // GDPR/Text/TCDescription. The key lookup comes first because CommanderSelection has no
        // slash.
        return new[] { typeof(Game).Assembly, typeof(MainMenu).Assembly }
            .SelectMany(LiteralsOf)
            .Where(literal => families.ContainsKey(literal) || (literal.Contains('/') && topics.Contains(TopicOf(literal))))
            .SelectMany(literal => families.GetValueOrDefault(literal, [""]).Select(ending => literal + ending));
    }

    /// <summary>The endings that the game puts after each stem.</summary>
    private static Dictionary<string, IEnumerable<string>> Families()
    {
        var commanders = DataStore.ListPossibleCommanders();
        var arenas = DataStore.ListPossibleArenas();
        FleetDesc[] fleets = [.. commanders.Select(id => DataStore.LoadFleetDesc(id)!)];
        var abilities = fleets.SelectMany(fleet => fleet.ships).SelectMany(ship => ship.abilities).Select(ability => ability.name);
        var specials = fleets.Select(fleet => Utils.GetSpecialAbilityFromFleetDescriptor(fleet)!.name);
        var announced = abilities.Append("Shot");

        // An empty list, as for General/, stops the bare stem from counting as a term. Enum names
        // that have no text are removed, either by name or, for EFTUEIds, by dropping the one with
        // the highest value.
        return new()
        {
            ["ArenaSelection/Text/"] = arenas,
            ["Battle/Feedback/"] = announced,
            ["Battle/GenericFeedback/"] = announced,
            ["CommanderSelection"] = specials.Select(name => $"/Ability/{name}/DescriptionMenu"),
            ["FTUE/"] = Described(Enum.GetNames<EFTUEIds>().SkipLast(1)),
            ["GameModes/"] = ["Classic/Description", "Commanders/Description"],
            ["GameModes/Button/"] = ["ClassicMode", "CommandersMode"],
            ["GDPR/Text/TCDescription"] = Numbered(9).Append(""),
            ["General/"] = [],
            ["General/Ability/"] = abilities,
            ["General/Arena/"] = arenas,
            ["General/Commander/"] = commanders,
            ["HeadtoHead/Difficulty/"] = Enum.GetNames<AIPlayerLogic.EAIDifficulty>()
                .Except([nameof(AIPlayerLogic.EAIDifficulty.HumanPlayer)]),
            ["Missions/Text/Mission"] = Numbered(28),
            ["Notice/"] = Enum.GetNames<ENotice>(),
            ["Rate App/Button/Feedback"] = Numbered(6),
            ["Results/Text/"] = Enum.GetNames<EResultStats>().Except([nameof(EResultStats.Shots), nameof(EResultStats.Count)]),
            ["Steam/Text/Language_"] = Localization.Languages.Where(language => s_Header.Contains(language.Code)).Select(it => it.Name),
            ["CompanionAPP/Text/ContinueAs"] = ["User/Hint", "Host/Hint"],
            ["General/Button/"] = ["ConnectFacebook", "DisconnectFacebook"],
            ["Invite Friends/"] = Described(["Host", "Join", "Shared"]),
            ["Invite Friends/Button/"] = ["Invite", "Sent"],
            ["Switch/Text/Unlock"] = ["Commander", "Arena"],
        };

        static IEnumerable<string> Described(IEnumerable<string> names) => names.SelectMany(name => new[] { name, $"{name}/Description" });

        // Starts at 1, so the count passed to Range is also the last number.
        static IEnumerable<string> Numbered(int last) => Enumerable.Range(1, last).Select(number => $"{number}");
    }

    /// <summary>
    /// An interpolated string leaves its constant pieces in the metadata as separate literals,
    /// which is why stems turn up here. The assembly file stays open until the enumeration ends.
    /// </summary>
    private static IEnumerable<string> LiteralsOf(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        // Offset 0 of the user string heap is the reserved empty entry, so the walk starts at 1
        // and ends at the nil handle.
        for (var literal = MetadataTokens.UserStringHandle(1); !literal.IsNil; literal = metadata.GetNextHandle(literal))
            yield return metadata.GetUserString(literal);
    }
}
