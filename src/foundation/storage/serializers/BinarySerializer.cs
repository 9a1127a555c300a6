using System.Formats.Nrbf;
using static Orl.Storage.CustomPersistentStorage;

namespace Orl.Storage.Serializers;

/// <summary>
/// The save record as an [MS-NRBF] object graph: one object whose three maps each hold an array of keys and one of values.
/// </summary>
/// <remarks>The graph is decoded as plain records, so no type that the data names is ever created.</remarks>
public sealed class BinarySerializer<T> : Serializer<T> where T : SaveData, new()
{
    protected override byte[] Encode(T data) => SaveGraphWriter.Write(data);

    protected override T Decode(byte[] data)
    {
        if (NrbfDecoder.Decode(new MemoryStream(data)) is not ClassRecord root || root.TypeName.FullName != SaveGraphWriter.RecordType)
            throw Refusal("The object graph is not a save record.");

        return new T
        {
            Ints = ReadMap<int>(root, nameof(SaveData.Ints)),
            Floats = ReadMap<float>(root, nameof(SaveData.Floats)),
            Strings = ReadMap<string>(root, nameof(SaveData.Strings)),
        };
    }

    private Dictionary<string, TValue> ReadMap<TValue>(ClassRecord root, string name)
    {
        if (root.GetClassRecord(name) is not { } map
            || map.GetArrayRecord(SaveGraphWriter.KeysMember) is not SZArrayRecord<string> keys
            || map.GetArrayRecord(SaveGraphWriter.ValuesMember) is not SZArrayRecord<TValue> values
            || keys.Length != values.Length)
        {
            throw Refusal($"The map '{name}' is damaged.");
        }

        // A few bytes can declare billions of nulls; refusing nulls keeps the arrays no larger than the data.
        return keys.GetArray(allowNulls: false).Zip(values.GetArray(allowNulls: false), (key, value) => (key!, value!)).ToDictionary();
    }
}
