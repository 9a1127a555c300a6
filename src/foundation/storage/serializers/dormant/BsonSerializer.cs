using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Orl.Storage.Serializers;

/// <summary>One BSON document with the type name on every object; the names must pass <typeparamref name="T"/>'s allow-list.</summary>
public sealed class BsonSerializer<T> : Serializer<T>
{
    private readonly JsonSerializer m_Json = new()
    {
        TypeNameHandling = TypeNameHandling.Objects,
        SerializationBinder = new TypeAllowList(typeof(T)),
    };

    protected override byte[] Encode(T data)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BsonDataWriter(bytes))
            m_Json.Serialize(writer, data);

        return bytes.ToArray();
    }

    protected override T Decode(byte[] data)
    {
        using var reader = new BsonDataReader(new MemoryStream(data));
        return m_Json.Deserialize<T>(reader) ?? throw Refusal("The document holds no value.");
    }
}
