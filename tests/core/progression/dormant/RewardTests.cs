/*
 * Checks crates, the blueprint pieces drawn for them, and the unlocks that come with levels.
 * CrateSystem adds the pieces to the started user's collection and turns repeats into points,
 * while the rarity tests call BlueprintSystem directly with a crate of their own. The level test
 * works on the shared ProgressionSystem, which it initialises first and which records the newest
 * unlocks in PersistentStorage.
 */
using Norvane.Blueprints;
using Norvane.Crates;
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Progression;
using Orl.Storage;

namespace Norvane.Tests.Progression;

public sealed class RewardTests : ProfileFixture
{
    [Fact]
    public void CratesFillTheCollectionAndRepeatsBecomePoints()
    {
        var user = Start();
        CrateSystem.OpenCrate(ECRATE.GOLD_COMMANDER, "VIK");
        Assert.Equal((5, 0), (user.blueprints!.Count, user.blueprintPoints));
        // The first four characters of a piece's id name its ship, and the first three its
        // commander, as the last check of this test uses.
        Assert.All(user.blueprints, piece =>
            Assert.Contains(BlueprintSystem.GetShipBlueprints(piece.id[..4])!, listed => listed.id == piece.id));

        for (var crate = 0; crate < 30; crate++)
            CrateSystem.OpenCrate(ECRATE.GOLD_COMMANDER, "VIK");
        // After 31 crates the ids match the full list exactly, with none twice: a repeat adds to
        // blueprintPoints and not to the collection.
        Assert.Equal(Ids(BlueprintSystem.GetAllBlueprintsCommander("VIK")), Ids(user.blueprints));
        Assert.True(user.blueprintPoints > 0);

        foreach (var type in (ECRATE[])[ECRATE.WOODEN, ECRATE.IRON, ECRATE.GOLD_ALL])
            CrateSystem.OpenCrate(type, BlueprintSystem.AnyCommander);
        Assert.True(user.blueprints.DistinctBy(piece => piece.id[..3]).Count() > 2);

        static IEnumerable<string> Ids(IEnumerable<Blueprint> pieces) => pieces.Select(piece => piece.id).Order();
    }

    [Theory]
    [InlineData(0.6f, Blueprint.RARITY.COMMON)]
    [InlineData(0.61f, Blueprint.RARITY.UNCOMMON)]
    [InlineData(0.91f, Blueprint.RARITY.RARE)]
    [InlineData(0.99f, Blueprint.RARITY.COMMON)]
    public void TheThresholdsDecideTheRarity(float draw, Blueprint.RARITY expected)
    {
        // Replaced before the pieces are generated, so the rarity depends on the thresholds alone.
        // They are cumulative and inclusive: 0.6 is still common, 0.61 falls to uncommon, and 0.99
        // lies above all three and ends as common.
        Host.Engine.Random = new FixedDraw(draw);
        var crate = new CrateMetadata { numPieces = 1, probabilities = [0.6f, 0.9f, 0.95f] };
        Assert.Equal(expected, BlueprintSystem.GenerateBlueprintPieces(crate, "ENG", false).Single().rarity);
    }

    [Theory]
    [InlineData("ENG", false, 3)]
    [InlineData("ENG", true, 5)]
    [InlineData("CLA", true, 0)]
    public void ACrateThatCannotBeFilledPaysWhatThereIs(string commander, bool duplicates, int expected)
    {
        // A draw from zero upwards cannot fall within -1, which leaves only rare. ENG has three
        // such pieces, so without duplicates the crate stops short of five; CLA has none, so
        // allowing duplicates does not help.
        var onlyRare = new CrateMetadata { numPieces = 5, probabilities = [-1, -1, 1] };
        Assert.Equal(expected, BlueprintSystem.GenerateBlueprintPieces(onlyRare, commander, duplicates).Count);
    }

    [Fact]
    public void EveryCommanderHasEachRarityButPlaysWithoutThoseShips() => Assert.All(DataStore.ListPossibleCommanders(), commander =>
    {
        Assert.Equal(3, BlueprintSystem.GetAllBlueprintsCommander(commander).DistinctBy(piece => piece.rarity).Count());
        Assert.Empty(DataStore.LoadFleetDesc(commander)!.blueprints);
    });

    [Fact]
    public void RisingLevelsReportEachUnlockOnceAndRememberTheNewestOfEachKind()
    {
        var progression = ProgressionSystem.Instance;
        progression.Init();
        List<string> reported = [];
        // A null callback is accepted here. Reaching level 2 first keeps its unlocks out of the
        // list reported on the way to 5.
        progression.SetLevel(2, null);
        progression.SetLevel(5, item => reported.Add(item.GetUnlockableId()));
        Assert.Equal(["arena_MaunsellForts", "commander_VIK", "arena_BalticSea"], reported);
        // Two arenas unlock on the way up, and the later one replaces the earlier under the key.
        Assert.Equal("arena_BalticSea", PersistentStorage.GetString(ProgressionSystem.NewArenaKey, ""));
        Assert.Equal("commander_VIK", PersistentStorage.GetString(ProgressionSystem.NewCommanderKey, ""));
        Assert.True(progression.IsUnlocked("arena_BalticSea"));

        // Unlocks follow the current level, so going down locks the arena again without calling
        // back.
        progression.SetLevel(4, _ => Assert.Fail("Nothing unlocks on the way down."));
        Assert.False(progression.IsUnlocked("arena_BalticSea"));
        Assert.Equal((true, 0), (progression.IsUnlocked("commander_ENG"), progression.GetUnlockLevel("commander_ENG")));
    }

    private sealed class FixedDraw(float draw) : RandomSource(1)
    {
        /// <summary>
        /// Ignores the bounds, so a test's value reaches the threshold check unchanged.
        /// </summary>
        public override float Range(float min, float max) => draw;
    }
}
