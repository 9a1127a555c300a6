/*
 * Writes a save record front to back as a stream of tagged records, in the layout that
 * BinarySerializer decodes. Write sets up the buffer, and WriteGraph emits the header, the
 * library, the root object and then its three maps. Each map is an object followed by its key
 * array and its value array. Nothing is patched afterwards, so the order of the calls is the file
 * format.
 */
using System.Formats.Nrbf;
using System.Text;
using static Orl.Storage.CustomPersistentStorage;

namespace Orl.Storage.Serializers;

/// <summary>Writes the few [MS-NRBF] records that make up a save record.</summary>
internal sealed class SaveGraphWriter(BinaryWriter output)
{
    // These names stand in players' files, so they do not follow renames in the code.
    public const string RecordType = "Orl.Storage.CustomPersistentStorage+SaveData";
    public const string KeysMember = "Keys";
    public const string ValuesMember = "Values";
    private const string Library = "Orl";

    private const int RootId = 1;
    private const int LibraryId = 2;

    /// <summary>
    /// Ids must be unique within the stream, so each object takes the next one after the two fixed
    /// ids. With one int stored, its map is 3, the key array 4, the key 5 and the value array 6;
    /// the float map is then 7.
    /// </summary>
    private int m_LastId = LibraryId;

    /// <summary>The format's kinds of member.</summary>
    private enum EBinaryType : byte
    {
        Object = 2,
    }

    /// <summary>The format's kinds of number.</summary>
    private enum EPrimitiveType : byte
    {
        Int32 = 8,
        Single = 11,
    }

    public static byte[] Write(SaveData data)
    {
        using var bytes = new MemoryStream();
        using (var output = new BinaryWriter(bytes, Encoding.UTF8))
            new SaveGraphWriter(output).WriteGraph(data);

        return bytes.ToArray();
    }

    private void WriteGraph(SaveData data)
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaders, MajorVersion, MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(Library);

        // The maps below must follow in the order of these names, since a reader matches values to
        // members by position.
        BeginObject(RootId, RecordType, nameof(data.Ints), nameof(data.Floats), nameof(data.Strings));
        BeginMap("IntMap", data.Ints.Keys);
        // Keys and Values of an unmodified dictionary enumerate in the same order, which keeps
        // each key paired with its value when the reader zips the arrays.
        WriteNumbers(EPrimitiveType.Int32, data.Ints.Values, output.Write);
        BeginMap("FloatMap", data.Floats.Keys);
        WriteNumbers(EPrimitiveType.Single, data.Floats.Values, output.Write);
        BeginMap("StringMap", data.Strings.Keys);
        WriteStrings(data.Strings.Values);

        Begin(SerializationRecordType.MessageEnd);
    }

    private void Begin(SerializationRecordType record, params ReadOnlySpan<int> fields)
    {
        output.Write((byte)record);
        foreach (var field in fields)
            output.Write(field);
    }

    /// <summary>The members' values follow, each as a record of its own.</summary>
    private void BeginObject(int id, string type, params ReadOnlySpan<string> members)
    {
        Begin(SerializationRecordType.ClassWithMembersAndTypes, id);
        output.Write(type);
        output.Write(members.Length);
        foreach (var member in members)
            output.Write(member);

        // All the type bytes come after all the names, so this cannot be merged into the loop
        // above.
        for (var i = 0; i < members.Length; i++)
            output.Write((byte)EBinaryType.Object);

        output.Write(LibraryId);
    }

    private void BeginMap(string kind, IReadOnlyCollection<string> keys)
    {
        // The nested type name is only text for the reader; no such class has to exist.
        BeginObject(++m_LastId, $"{RecordType}+{kind}", KeysMember, ValuesMember);
        WriteStrings(keys);
    }

    private void WriteStrings(IReadOnlyCollection<string> texts)
    {
        // An empty collection still writes its array, with length 0, because the reader refuses a
        // map that lacks one.
        Begin(SerializationRecordType.ArraySingleString, ++m_LastId, texts.Count);
        foreach (var text in texts)
        {
            Begin(SerializationRecordType.BinaryObjectString, ++m_LastId);
            // BinaryWriter puts the UTF-8 byte length before the text, and throws on null.
            output.Write(text);
        }
    }

    /// <summary>
    /// Numbers stand bare after one type byte, without a record or id each, so the type must match
    /// what the delegate writes.
    /// </summary>
    private void WriteNumbers<TNumber>(EPrimitiveType type, IReadOnlyCollection<TNumber> numbers, Action<TNumber> write)
    {
        Begin(SerializationRecordType.ArraySinglePrimitive, ++m_LastId, numbers.Count);
        output.Write((byte)type);
        foreach (var number in numbers)
            write(number);
    }
}
