/*
 * Writes and reads a save record as a flat run of bytes, without field names or version. Encode
 * puts down the counts of the integers, floats and strings and then the pairs in that same order;
 * Decode relies on the counts to know where each group ends and the padding begins. Any change of
 * order must be made on both sides.
 */
using Orl.Storage.Serializers;
using static Orl.Storage.CustomPersistentStorage;

namespace Norvane;

/// <summary>The save record in a fixed layout, padded with zeros to the size of a journal slot: three counts, then the entries.</summary>
public sealed class LegacyBinarySaveDataSerializer : Serializer<SaveData>
{
    public const int journalSaveDataSizeHeader = 32768;
    public const int journalSaveDataSizeFull = 131072;
    /// <summary>
    /// 131072 less 32768 leaves 98304 bytes for the record.
    /// </summary>
    public const int journalSaveDataSize = journalSaveDataSizeFull - journalSaveDataSizeHeader;

    protected override byte[] Encode(SaveData data)
    {
        using var bytes = new MemoryStream(journalSaveDataSize);
        using var writer = new BinaryWriter(bytes);
        writer.Write(data.Ints.Count);
        writer.Write(data.Floats.Count);
        writer.Write(data.Strings.Count);
        WriteEntries(writer, data.Ints, writer.Write);
        WriteEntries(writer, data.Floats, writer.Write);
        WriteEntries(writer, data.Strings, writer.Write);
        // GetBuffer returns the whole backing array with its unused zeros, where ToArray would cut
        // it to the written length. Entries beyond the initial capacity make the array grow.
        return bytes.GetBuffer();
    }

    protected override SaveData Decode(byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        (var ints, var floats, var strings) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        return new SaveData
        {
            Ints = ReadEntries(reader, ints, reader.ReadInt32),
            Floats = ReadEntries(reader, floats, reader.ReadSingle),
            Strings = ReadEntries(reader, strings, reader.ReadString),
        };
    }

    private static void WriteEntries<T>(BinaryWriter writer, Dictionary<string, T> map, Action<T> writeValue)
    {
        foreach ((var key, var value) in map)
        {
            writer.Write(key);
            writeValue(value);
        }
    }

    private static Dictionary<string, T> ReadEntries<T>(BinaryReader reader, int count, Func<T> readValue)
    {
        Dictionary<string, T> map = [];
        // The key is read before the value, as WriteEntries wrote them, because C# evaluates the
        // index before the right-hand side.
        for (var i = 0; i < count; i++)
            map[reader.ReadString()] = readValue();

        return map;
    }
}
