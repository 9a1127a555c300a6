using System.Text.Json;
using System.Text.Json.Serialization;
using Norvane.Data;

namespace Norvane.Content.Data;

/// <summary>Checks the fleets and arenas, and packs each as an enciphered descriptor.</summary>
internal sealed class GameDataStep : IContentStep
{
    private static readonly JsonSerializerOptions s_Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public IReadOnlyList<string> Sources => ["content/data", "src/core/model/descriptors"];

    public void Run(Pack pack)
    {
        var fleets = Read<FleetSource>(pack.Source("data/fleets"), fleet => fleet.Id, fleet => fleet.FindFault());
        var arenas = Read<ArenaSource>(pack.Source("data/arenas"), arena => arena.Id, arena => arena.FindFault(fleets));
        fleets.ForEach(fleet => Write(pack, $"Fleet/{fleet.Id}", fleet.ToDescriptor()));
        arenas.ForEach(arena => Write(pack, $"Arena/{arena.Id}", arena.ToDescriptor()));
        WriteBlueprints(pack, fleets);
    }

    private static void WriteBlueprints(Pack pack, List<FleetSource> fleets)
    {
        var file = pack.Source("data/dormant/blueprints.json");
        var ships = Parse<BlueprintShipSource[]>(file);
        if (ships.Select(ship => ship.FindFault(fleets)).FirstOrDefault(fault => fault is not null) is { } fault)
            throw new ContentException(file, fault);

        foreach (var ofFleet in ships.GroupBy(ship => fleets.First(fleet => fleet.Id == ship.Fleet)))
        {
            var id = $"{ofFleet.Key.Id}_BP";
            Write(pack, $"Fleet/{id}", BlueprintShipSource.ToDescriptor(id, ofFleet.Key, ofFleet));
        }
    }

    private static List<T> Read<T>(string folder, Func<T, string> idOf, Func<T, string?> findFault)
    {
        List<T> sources = [];
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            var source = Parse<T>(file);
            var fault = idOf(source) == Path.GetFileNameWithoutExtension(file) ? findFault(source) : "the id is not the file's name";
            sources.Add(fault is null ? source : throw new ContentException(file, fault));
        }

        return sources;
    }

    private static T Parse<T>(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), s_Json) ?? throw new ContentException(file, "the file is empty");
        }
        catch (JsonException unreadable)
        {
            throw new ContentException(file, unreadable.Message);
        }
    }

    private static void Write(Pack pack, string path, object descriptor) =>
        pack.Write("datastore", $"{path}.bytes", DataCipher.Encipher(JsonSerializer.Serialize(descriptor, s_Json), $"{path}.json"));
}
