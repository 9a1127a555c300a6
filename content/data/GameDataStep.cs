/*
 * Turns the checked game data into descriptors in the pack's datastore. Run reads the fleets and
 * arenas, writes one entry for each, then hands the same fleets to WriteBlueprints, which adds an
 * entry for each fleet that a blueprint ship names. They all pass through Write, which serialises,
 * enciphers and stores them.
 */
using System.Text.Json;
using Norvane.Data;

namespace Norvane.Content.Data;

/// <summary>Checks the fleets and arenas, and packs each as an enciphered descriptor.</summary>
internal sealed class GameDataStep : IContentStep
{
    public IReadOnlyList<string> Sources => ["content/data", "src/core/model/descriptors"];

    public void Run(Pack pack)
    {
        var (fleets, arenas) = GameDataSources.Read(pack.Source("data"));
        fleets.ForEach(fleet => Write(pack, $"Fleet/{fleet.Id}", fleet.ToDescriptor()));
        arenas.ForEach(arena => Write(pack, $"Arena/{arena.Id}", arena.ToDescriptor()));
        WriteBlueprints(pack, fleets);
    }

    private static void WriteBlueprints(Pack pack, List<FleetSource> fleets)
    {
        var file = pack.Source("data/dormant/blueprints.json");
        var ships = GameDataSources.Parse<BlueprintShipSource[]>(file);
        if (ships.Select(ship => ship.FindFault(fleets)).FirstOrDefault(fault => fault is not null) is { } fault)
            throw new ContentException(file, fault);

        // FindFault has already shown that each ship's fleet exists, so First finds one here; a
        // fleet that no ship names gets no blueprint entry.
        foreach (var ofFleet in ships.GroupBy(ship => fleets.First(fleet => fleet.Id == ship.Fleet)))
        {
            var id = $"{ofFleet.Key.Id}_BP";
            Write(pack, $"Fleet/{id}", BlueprintShipSource.ToDescriptor(id, ofFleet.Key, ofFleet));
        }
    }

    private static void Write(Pack pack, string path, object descriptor)
    {
        var json = JsonSerializer.Serialize(descriptor, GameDataSources.Json);
        pack.Write("datastore", $"{path}.bytes", DataCipher.Encipher(json, $"{path}.json"));
    }
}
