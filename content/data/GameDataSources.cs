using System.Text.Json;
using System.Text.Json.Serialization;

namespace Norvane.Content.Data;

/// <summary>The fleets and arenas as they are written, read from their folders once every file has passed its checks.</summary>
public sealed record GameDataSources(List<FleetSource> Fleets, List<ArenaSource> Arenas)
{
    /// <summary>How the sources are read, and how their descriptors are written.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <param name="dataFolder">The folder that holds <c>fleets/</c> and <c>arenas/</c>.</param>
    /// <exception cref="ContentException">A file breaks a rule of the game data; the message names the file and the rule.</exception>
    public static GameDataSources Read(string dataFolder)
    {
        var fleets = Read<FleetSource>(Path.Combine(dataFolder, "fleets"), fleet => fleet.Id, fleet => fleet.FindFault());
        var arenas = Read<ArenaSource>(Path.Combine(dataFolder, "arenas"), arena => arena.Id, arena => arena.FindFault(fleets));
        return new GameDataSources(fleets, arenas);
    }

    /// <exception cref="ContentException">The file cannot be read as a <typeparamref name="T"/>.</exception>
    public static T Parse<T>(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), Json) ?? throw new ContentException(file, "the file is empty");
        }
        catch (JsonException unreadable)
        {
            throw new ContentException(file, unreadable.Message);
        }
    }

    private static List<T> Read<T>(string folder, Func<T, string> idOf, Func<T, string?> findFault)
    {
        List<T> sources = [];
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var source = Parse<T>(file);
            var fault = idOf(source) == Path.GetFileNameWithoutExtension(file) ? findFault(source) : "the id is not the file's name";
            sources.Add(fault is null ? source : throw new ContentException(file, fault));
        }

        return sources;
    }
}
