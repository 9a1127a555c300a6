/*
 * Turns an id into a newly read descriptor. Arenas and fleets go through Load, which deciphers the
 * asset, while a single ship is plain text; both end in Parse, which turns damage into a log entry
 * and null. The loaders then call Resolve to fill in derived values before handing the descriptor
 * out. An id that joins a place or a commander to the classic suffix reads the shared classic
 * asset, which is then given the id that was asked for.
 */
using System.Security.Cryptography;
using Newtonsoft.Json;
using Norvane.Data.Descriptor;
using Norvane.UI;
using Orl.Debugging;

namespace Norvane.Data;

/// <summary>Loads arenas and fleets. Every load gives a new object; a missing or damaged asset is logged and gives null.</summary>
public static partial class DataStore
{
    public const string Collection = "datastore";
    public const string SHIP_BASE_PATH = "Ships/";
    public const string FLEET_BASE_PATH = "Fleet/";
    public const string ARENA_BASE_PATH = "Arena/";

    /// <summary>The 10 x 10 arena; after another arena's id, that arena's scenery with this layout.</summary>
    public const string ClassicArenaId = "Classic";
    public const string ClassicFleetId = "CLA";

    /// <summary>After a commander's id, the classic fleet under that commander.</summary>
    public const string ClassicFleetSuffix = "_" + ClassicFleetId;

    private const string Channel = "DataStore";

    public static string[] ListPossibleCommanders() => ["ENG", "IGN", "VIK", "NPL", "ITA", "RYN", "AAF"];

    public static string[] ListPossibleArenas() =>
        ["Montevideo", "MaunsellForts", "BalticSea", "StraitofGibraltar", "FortStAngelo", "DoverCliffs", "ColossusBay"];

    public static ArenaDesc? LoadArenaDesc(string arenaDescriptorId)
    {
        // The word has to follow something: "DoverCliffsClassic" gives 11 and loads the Classic
        // asset, while "Classic" alone gives 0 and loads under its own id.
        var hasClassicLayout = arenaDescriptorId.IndexOf(ClassicArenaId, StringComparison.Ordinal) > 0;
        var arena = Load<ArenaDesc>(ARENA_BASE_PATH, hasClassicLayout ? ClassicArenaId : arenaDescriptorId);
        if (hasClassicLayout)
            arena?.id = arenaDescriptorId;

        // Comes after the full id is set, because Resolve cuts the scenery's asset id out of it.
        arena?.Resolve();
        return arena;
    }

    public static FleetDesc? LoadFleetDesc(string fleetDescriptorId)
    {
        var classicSuffix = fleetDescriptorId.IndexOf(ClassicFleetSuffix, StringComparison.Ordinal);
        var fleet = Load<FleetDesc>(FLEET_BASE_PATH, classicSuffix >= 0 ? ClassicFleetId : fleetDescriptorId);
        if (fleet is not null && classicSuffix >= 0)
        {
            // For "ENG_CLA" the suffix starts at 3, so the commander is "ENG" and the ship in slot
            // 0 becomes "ENG_CLA1".
            fleet.id = fleetDescriptorId;
            fleet.commanderId = fleetDescriptorId[..classicSuffix];
            foreach (var ship in fleet.allShips)
                ship.id = $"{fleetDescriptorId}{ship.slot + 1}";
        }

        fleet?.Resolve();
        return fleet;
    }

    public static FleetDesc? LoadRandomFleetDesc(EGameMode gameMode)
    {
        var commanders = ListPossibleCommanders();
        return LoadFleetDesc(new GameModifiers { GameMode = gameMode }.GetFleetId(commanders[MatchRandom.Next(commanders.Length)]));
    }

    /// <summary>Reads a single ship, which is kept as plain text.</summary>
    public static ShipDesc? LoadShipDesc(string shipDescriptorId)
    {
        var path = SHIP_BASE_PATH + shipDescriptorId;
        if (ResourceManager.LoadResource<TextAsset>(shipDescriptorId, SHIP_BASE_PATH, Collection, "") is not { } asset)
        {
            M.LogError(Channel, $"ShipDesc not found: {path}");
            return null;
        }

        var ship = Parse<ShipDesc>(path, () => asset.Text);
        ship?.Resolve();
        return ship;
    }

    internal static ArenaDesc RequireArenaDesc(string id) =>
        LoadArenaDesc(id) ?? throw new MatchSetupException($"The arena '{id}' cannot be loaded.");

    private static T? Load<T>(string folder, string id)
        where T : class
    {
        var asset = ResourceManager.LoadResource<TextAsset>($"{id}.bytes", folder, Collection, "");
        // A missing asset becomes an empty array, which Decipher rejects, so it ends as damage
        // does. The key follows from the path ending in .json, which must match the one used to
        // encipher.
        return Parse<T>(folder + id, () => DataCipher.Decipher(asset is null ? [] : asset.Bytes, $"{folder}{id}.json"));
    }

    private static T? Parse<T>(string path, Func<string> readJson)
        where T : class
    {
        // The text is read inside the try, hence the delegate; exceptions of other kinds reach the
        // caller.
        try
        {
            return FieldJson.FromJson<T>(readJson());
        }
        catch (Exception damage) when (damage is JsonException or CryptographicException)
        {
            M.LogError(Channel, $"Unable to parse {typeof(T).Name}: {path}");
            return null;
        }
    }
}
