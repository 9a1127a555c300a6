using Norvane.Crates;
using Norvane.Data;
using Norvane.Data.Descriptor;
using Orl.Debugging;

namespace Norvane.Blueprints;

/// <summary>Finds and draws the pieces of the commanders' blueprint ships.</summary>
public static class BlueprintSystem
{
    public const string AnyCommander = "all";

    /// <summary>
    /// After a commander's id, that fleet together with its blueprint ships. The fleets that are played leave those out,
    /// since deployment offers every ship of a descriptor whether or not its pieces have been collected.
    /// </summary>
    public const string CollectionFleetSuffix = "_BP";

    private const string Channel = "BlueprintSystem";
    private const int FleetIdLength = 3;
    private const int MostDrawsForEachPiece = 50;

    private static RandomSource Random => Engine.Current.Random;

    /// <summary>The crate's pieces in the order drawn; fewer when the commander's blueprints cannot fill it.</summary>
    public static List<Blueprint> GenerateBlueprintPieces(CrateMetadata metadata, string commander, bool validDuplicates)
    {
        List<Blueprint> pieces = [];
        for (var draws = 0; pieces.Count < metadata.numPieces && draws < metadata.numPieces * MostDrawsForEachPiece; draws++)
        {
            var owner = commander == AnyCommander ? _GetRandomCommander([DataStore.ClassicFleetId]) : commander;

            // Every load of a fleet gives new objects, so only the id tells that a piece came up before.
            if (_GetRandomBlueprint(metadata, owner) is { } piece && (validDuplicates || !pieces.Exists(drawn => drawn.id == piece.id)))
                pieces.Add(piece);
        }

        return pieces;
    }

    public static List<Blueprint> GetAllBlueprintsCommander(string commander) => [.. PiecesOf(LoadBlueprintShips(commander))];

    public static Blueprint[]? GetShipBlueprints(string shipId) =>
        Array.Find(LoadBlueprintShips(shipId[..FleetIdLength]), ship => ship.id == shipId.ToLowerInvariant())?.blueprints.list;

    private static string _GetRandomCommander(List<string> exclude) => Random.Pick([.. Utils.GetAvailableCommanders().Except(exclude)]);

    private static Blueprint? _GetRandomBlueprint(CrateMetadata metadata, string commander)
    {
        M.Log(Channel, $"_GetRandomBlueprint: {metadata.crateType} {commander}");
        return LoadBlueprintShips(commander) is [_, ..] ships
            ? _GetBPPieceWithGivenRarity(_GetRandomBlueprintRarity(metadata.probabilities), ships)
            : null;
    }

    private static Blueprint.RARITY _GetRandomBlueprintRarity(float[] probabilities)
    {
        var drawn = Random.Range(0f, 1f);
        return (Blueprint.RARITY)Math.Max(Array.FindIndex(probabilities, threshold => drawn <= threshold), 0);
    }

    private static Blueprint? _GetBPPieceWithGivenRarity(Blueprint.RARITY rarity, ShipDesc[] ships) =>
        PiecesOf(ships).Where(piece => piece.rarity == rarity).ToList() is [_, ..] pieces ? Random.Pick(pieces) : null;

    private static IEnumerable<Blueprint> PiecesOf(ShipDesc[] ships) => ships.SelectMany(ship => ship.blueprints.list);

    private static ShipDesc[] LoadBlueprintShips(string commander)
    {
        var id = commander.ToUpperInvariant();
        return Utils.GetAvailableCommanders().Contains(id) ? DataStore.LoadFleetDesc(id + CollectionFleetSuffix)?.blueprints ?? [] : [];
    }
}
