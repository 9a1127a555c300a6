using Newtonsoft.Json;
using Orl.Debugging;

namespace Norvane.Data;

/// <summary>Writes and reads the profile's stored texts. Only the asked-for type is ever created, whatever a text names.</summary>
internal static class StoredJson
{
    private static readonly JsonSerializerSettings s_Settings = new()
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object value) => JsonConvert.SerializeObject(value, s_Settings);

    /// <summary>None, with a warning on <paramref name="channel"/>, when the text is damaged.</summary>
    public static T? Read<T>(string text, string channel)
        where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text, s_Settings);
        }
        catch (JsonException exception)
        {
            M.LogWarning(channel, $"Unreadable {typeof(T).Name}: {exception.Message}");
            return null;
        }
    }
}
