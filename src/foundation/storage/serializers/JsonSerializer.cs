using System.Text;
using Newtonsoft.Json;

namespace Orl.Storage.Serializers;

/// <summary>
/// Unindented UTF-8 JSON. Unless the settings bring a binder, type names must pass <typeparamref name="T"/>'s allow-list.
/// </summary>
public sealed class JsonSerializer<T> : Serializer<T>
{
    private readonly JsonSerializerSettings m_JsonSettings;

    public JsonSerializer(JsonSerializerSettings? settings = null)
    {
        m_JsonSettings = settings is null ? new JsonSerializerSettings() : new JsonSerializerSettings(settings);
        m_JsonSettings.SerializationBinder ??= new TypeAllowList(m_JsonSettings.ContractResolver, typeof(T));
    }

    protected override byte[] Encode(T data) =>
        Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(data, typeof(T), Formatting.None, m_JsonSettings));

    protected override T Decode(byte[] data) =>
        JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(data), m_JsonSettings) ?? throw Refusal("The text holds no value.");
}
