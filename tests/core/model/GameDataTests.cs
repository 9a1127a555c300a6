/*
 * Checks the game's arenas and fleets, the enciphered form in which an asset is stored, and the
 * packer's refusal of faulty sources. The tests on loaded data go through DataStore. Those on the
 * packer call FindFault on a single shape or arena, or let GameDataSources.Read go through a
 * damaged copy of the whole data folder. They compare parts of the error messages, so a change of
 * wording there shows up here.
 */
using System.Security.Cryptography;
using System.Text;
using Norvane.Content;
using Norvane.Content.Data;
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Data.Logic;

namespace Norvane.Tests.Model;

public sealed class GameDataTests : ModelTest
{
    [Fact]
    public void EveryFleetDeploysOnEveryArena()
    {
        foreach (var arena in DataStore.ListPossibleArenas())
        {
            var grid = new Game([EPlayerType.Human, EPlayerType.Human], Duel.Options, arena, "ENG", "ENG", null).players[0].grid;
            foreach (var fleet in DataStore.ListPossibleCommanders().Append(DataStore.ClassicFleetId))
            {
                var ships = FleetDesc.CreateFleetInstance(null, DataStore.LoadFleetDesc(fleet)!);
                // The ships are placed but not attached, so the grid stays empty and can serve the
                // next fleet.
                Assert.True(GridLogic.RandomPlaceShips(grid, ships, attach: false));
            }
        }
    }

    [Fact]
    public void ClassicIdsBorrowTheClassicData()
    {
        var arena = DataStore.LoadArenaDesc("MontevideoClassic")!;
        var fleet = DataStore.LoadFleetDesc("ENG_CLA")!;

        // The id and the asset keep the place's name, while the description, and so the grid, is
        // that of the classic arena.
        Assert.Equal(("MontevideoClassic", "Montevideo", "Classic 10x10 100 cells"), (arena.id, arena.assetId, arena.description));
        // Ship ids are numbered from 1, so index 4 ends in 5.
        Assert.Equal(("ENG_CLA", "ENG", "ENG_CLA5"), (fleet.id, fleet.commanderId, fleet.ships[4].id));
        // Compartments are stored relative to the ship's location, so a coordinate may be
        // negative.
        Assert.Equal(new Coord(0, -2), fleet.ships[0][0].id);
    }

    /// <summary>
    /// A null grid means that the id must be refused. The word counts only at the end of a known
    /// place, at most twice, and a second one changes nothing about the grid.
    /// </summary>
    [Theory]
    [InlineData("Montevideo", "Montevideo 12x11")]
    [InlineData("MontevideoClassic", "Classic 10x10")]
    [InlineData("MontevideoClassicClassic", "Classic 10x10")]
    [InlineData("MontevideoClassicClassicClassic", null)]
    [InlineData("ClassicMontevideo", null)]
    [InlineData("Montevideo2", null)]
    public void APeersArenaIdIsAPlaceOnItsOwnOrWithTheClassicWordOnceOrTwice(string id, string? grid)
    {
        Assert.Equal(grid is not null, ArenaIds.IsListed(id));
        if (grid is not null)
            Assert.StartsWith(grid, DataStore.LoadArenaDesc(id)!.description);
    }

    [Fact]
    public void AnAssetHasItsLayoutAndDamageIsNoticed()
    {
        var asset = DataCipher.Encipher("{}", "Arena/A.json");
        using var aes = Aes.Create();
        aes.Key = SHA256.HashData("Arena/A.json"u8);

        Assert.Equal("QZAR\0\0\0\0", Encoding.ASCII.GetString(asset, 0, 8));
        // After the 8-byte header come 16 bytes of initialisation vector and then the AES-CBC
        // ciphertext. The key is the SHA-256 hash of the asset's path, so an asset can be read
        // only under the name it was enciphered for.
        Assert.Equal([2, 0, 0, 0, .. "{}"u8], aes.DecryptCbc(asset[24..], asset[8..24]));
        // In turn: a shifted header, a cut inside the vector, no ciphertext at all, an incomplete
        // last block, and an asset enciphered under another name. ThrowsAny also accepts classes
        // derived from CryptographicException.
        foreach (var damaged in new[] { asset[1..], asset[..10], asset[..24], asset[..^1], DataCipher.Encipher("{}", "Arena/B.json") })
            Assert.ThrowsAny<CryptographicException>(() => DataCipher.Decipher(damaged, "Arena/A.json"));
    }

    /// <summary>
    /// Rows are separated by spaces. In "#. .#" the squares touch only at a corner, which does not
    /// make one piece.
    /// </summary>
    [Theory]
    [InlineData("## #", "one length")]
    [InlineData("#####", "wide")]
    [InlineData("#. .#", "one piece")]
    [InlineData("### #.# ###", "hole")]
    [InlineData(".# ##", "middle square")]
    public void ThePackerRefusesABadShape(string rows, string fault) =>
        Assert.Contains(fault, new ShipSource("A1", 0, rows.Split(), []).FindFault());

    [Theory]
    [InlineData("########## ########## ##########", "110 cells")]
    [InlineData("..........", "no cell")]
    [InlineData("#.######## .#########", "corner")]
    [InlineData("#.######## ..########", "connected")]
    public void ThePackerRefusesABadArena(string topRows, string fault)
    {
        // Fills the map up to ten full rows: nine after a single row, eight after two. The case
        // with three rows thus gets eleven, or 110 cells.
        string[] map = [.. topRows.Split(), .. Enumerable.Repeat("##########", topRows.Contains(' ') ? 8 : 9)];

        // In the third case (0, 0) meets the rest only diagonally at (1, 1), hence "corner". In
        // the fourth (1, 1) is empty too, so (0, 0) is cut off and the fault is "connected".
        Assert.Contains(fault, new ArenaSource("A", "A", map).FindFault([]));
    }

    [Theory]
    [InlineData("fleets/ENG.json", "\"SV\", \"name\": \"Salvo\"", "\"AS\", \"name\": \"Airstrike\"", "MN, SR, BB, BB, SV")]
    [InlineData("fleets/VIK.json", "\"accuracy\": 5", "\"accuracy\": 4", "the ability AC has the accuracy 5")]
    [InlineData("fleets/IGN.json", ", \"dynamicCost\": 9", "", "dynamicCost")]
    [InlineData("fleets/NPL.json", "\"id\": \"NPL\"", "\"id\": \"NPX\"", "the id is not the file's name")]
    [InlineData("arenas/Classic.json", "\"##########\"\n  ]", "\"#########.\"\n  ]", "the classic arena is the full 10 x 10")]
    public void ThePackerNamesTheFileAndTheRuleThatItBreaks(string file, string text, string damage, string reason)
    {
        // The damage is done to a temporary copy, because the other tests read the same game data.
        var data = Directory.CreateTempSubdirectory("norvane-data").FullName;
        try
        {
            foreach (var source in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "gamedata"), "*.json", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(data, Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "gamedata"), source));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(source, copy);
            }

            var damaged = Path.Combine(data, file);
            // Some of the texts to replace span two lines and contain "\n", so a checkout with
            // other line endings would not match them.
            var original = File.ReadAllText(damaged).ReplaceLineEndings("\n");
            // Replace does nothing when the text is missing, so this check keeps a case from
            // losing its damage unnoticed. The read that follows shows that the copy is valid
            // before it is damaged.
            Assert.Contains(text, original);
            Assert.Equal(8, GameDataSources.Read(data).Fleets.Count);
            File.WriteAllText(damaged, original.Replace(text, damage));

            var refusal = Assert.Throws<ContentException>(() => GameDataSources.Read(data));
            Assert.StartsWith($"{damaged}: error: ", refusal.Message);
            Assert.Contains(reason, refusal.Message);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
