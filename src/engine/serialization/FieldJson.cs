using Newtonsoft.Json;

namespace Keel;

/// <summary>Compact JSON of an object's public and <see cref="StoredAttribute">stored</see> fields, without nulls or type names.</summary>
public static class FieldJson
{
    private static readonly JsonSerializerSettings s_Settings = new()
    {
        ContractResolver = new FieldContractResolver(),
        CheckAdditionalContent = true,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public static string ToJson(object value) => JsonConvert.SerializeObject(value, s_Settings);

    /// <summary>Fields that the text lacks keep their constructor's value; keys that the type lacks are ignored.</summary>
    /// <exception cref="JsonException">The text does not describe a <typeparamref name="T"/>.</exception>
    public static T FromJson<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, s_Settings) ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}.");
}
