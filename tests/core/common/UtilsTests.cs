/*
 * Pins down the helpers in Utils: translation, rank arithmetic, save repair, shuffling, ability
 * patterns, enum parsing and the popup animation. The host gives each test the loaded foundation
 * and the engine's random sources. Where the exact draws matter, ScriptedRandom takes the place of
 * a real source and records the bound of each draw.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;

namespace Norvane.Tests;

public sealed class UtilsTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AnUnknownTermGivesAWarningAndTheEmptyText()
    {
        m_Host.AllowError("No/Such");

        Assert.Equal("Yes", Utils.GetTranslation("PopUp/Button/Yes"));
        Assert.Equal("", Utils.GetTranslation("No/Such"));
        Assert.True(m_Host.Logged("Missing localization key: 'No/Such'", LogLevel.Warning));
    }

    /// <summary>
    /// Rank 1 starts at 0 medals and needs 2, rank 2 starts at 2 and needs 3, and rank 3 starts at
    /// 5. So 4 medals are rank 2 with 2 of 3 gained. The call stands first in the tuple because it
    /// fills the two out values that follow.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(4, 2, 2, 3)]
    [InlineData(5, 3, 0, 3)]
    [InlineData(12, 5, 0, 4)]
    public void MedalsAddUpToRanks(int medals, int rank, int gained, int needed) =>
        Assert.Equal((rank, gained, needed), (Utils.GetRankProgressFromMedals(medals, out var within, out var toRankUp), within, toRankUp));

    /// <summary>
    /// The second profile is sound and holds escaped quotes of its own, so stripping backslashes
    /// regardless would ruin it.
    /// </summary>
    [Theory]
    [InlineData("""{\"name\":\"A \\\"B\\\"\"}""", """{"name":"A \"B\""}""")]
    [InlineData("""{"name":"A \"B\""}""", """{"name":"A \"B\""}""")]
    public void AProfileLosesOneLevelOfEscapingOnlyWhenItHasOneTooMany(string stored, string repaired) =>
        Assert.Equal(repaired, Utils.SanitizeSaveGame(stored));

    [Fact]
    public void AShuffleForShowLeavesTheMatchsDrawsAlone()
    {
        m_Host.Engine.MatchRandom = new RandomSource(7);
        // Draws from the cosmetic source first. The next order still equals that of a fresh source
        // with seed 7, so the match's source had not moved.
        Utils.RandomisedIndexArray(9, m_Host.Engine.CosmeticRandom);
        var order = Utils.RandomisedIndexArray(9)!;

        Assert.Equal(Utils.RandomisedIndexArray(9, new RandomSource(7)), order);
        Assert.Equal(Enumerable.Range(0, 9), order.Order());
        Assert.Null(Utils.RandomisedIndexArray(-1));
    }

    /// <summary>
    /// For "abcd" with draws 1, 0, 1: below 4, swapping 1 with 3 gives "adcb"; below 3, swapping 0
    /// with 2 gives "cdab"; below 2, 1 swaps with itself. A single item needs no draw.
    /// </summary>
    [Theory]
    [InlineData("abcd", new[] { 1, 0, 1 }, "cdab")]
    [InlineData("abcd", new[] { 3, 2, 1 }, "abcd")]
    [InlineData("abc", new[] { 2, 0 }, "bac")]
    [InlineData("a", new int[0], "a")]
    public void AShuffleDrawsBelowEachCountDownToTwoAndSwapsTheDrawnItemWithTheLastOfThem(string items, int[] draws, string shuffled)
    {
        var random = new ScriptedRandom(draws);
        var list = items.ToList();

        Utils.Shuffle(list, random);

        Assert.Equal(shuffled, string.Concat(list));
        Assert.Equal(Enumerable.Range(2, items.Length - 1).Reverse(), random.Bounds);
        // The index array must use the draws in the same way, so that both helpers give one order
        // for one source.
        Assert.Equal(shuffled, string.Concat(Utils.RandomisedIndexArray(items.Length, new ScriptedRandom(draws))!.Select(i => items[i])));
    }

    [Fact]
    public void AnAbilitysPatternRunsColumnByColumn() => Assert.Equal(
        [new(0, 0), new(0, 1), new(0, 2), new(1, 0), new(1, 1), new Coord(1, 2)],
        Utils.CreatePatternFromAbility(new Ability { descriptor = new AbilityDesc { area = [2, 3] } }));

    [Fact]
    public void EveryCommandersSpecialIsDescribedInEveryLanguage()
    {
        foreach (var language in Localization.Languages)
        {
            Localization.Language = language;
            // The pattern rejects an empty text and any brace, and so a placeholder that was not
            // filled in.
            Assert.All(Utils.GetAvailableCommanders(), commander => Assert.Matches("^[^{}]+$", Utils.GetSpecialAbilityDescription(
                Utils.GetSpecialAbilityFromFleetDescriptor(DataStore.LoadFleetDesc(commander)!)!, "CommanderSelection")));
        }

        Assert.Null(Utils.GetSpecialAbilityFromFleetDescriptor(DataStore.LoadFleetDesc("ENG_CLA")!));
    }

    [Fact]
    public void OnlyAMembersNameParsesAsAnEnumeration()
    {
        Assert.Equal(DayOfWeek.Monday, Utils.ParseEnum<DayOfWeek>("Monday"));
        // Enum.Parse alone would accept a number such as "99" and return an undefined value.
        Assert.Throws<ArgumentException>(() => Utils.ParseEnum<DayOfWeek>("99"));
    }

    [Fact]
    public void APopupOvershootsAndSettlesAtFullSize()
    {
        var panel = new Node("Popup");
        Utils.AnimatePopup(new Node("Root").Containing(new Node("Content").Containing(panel)).Inactive().Under(m_Host.Scene), 1);

        // The scale is past full size at 0.75 and must be exactly one at 1.05, just after the
        // animation's length of 1.
        m_Host.Run(0.75f);
        Assert.Equal(1.15f, panel.Scale.X, 0.01f);
        m_Host.Run(0.3f);
        Assert.Equal(Vector2.One, panel.Scale);
    }

    /// <summary>Answers each draw with the next scripted number, and notes the bound that it was asked for.</summary>
    private sealed class ScriptedRandom(int[] draws) : RandomSource
    {
        private int m_Next;

        public List<int> Bounds { get; } = [];

        public override int Range(int min, int max)
        {
            // Notes the exclusive upper bound before answering. A draw beyond the script runs off
            // the array and fails the test.
            Bounds.Add(max);
            return min + draws[m_Next++];
        }
    }
}
