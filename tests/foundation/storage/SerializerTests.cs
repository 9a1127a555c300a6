/*
 * Checks that save formats read back what they wrote, keep their byte layout and refuse foreign or
 * damaged input. SaveFile builds the nested format that the file storage tests use too: a binary
 * graph, compressed, then encrypted behind a signature. Reading peels these layers off in reverse,
 * and a layer that fails puts its own name into the message. Further tests limit which type names
 * JSON may carry, with Fleet as the root, and cover block padding.
 */
using System.Text;
using CsCheck;
using Newtonsoft.Json;
using Norvane;
using Orl.FileSystem;
using Orl.Storage.Serializers;
using static Orl.Storage.CustomPersistentStorage;

namespace Orl.Tests;

public sealed class SerializerTests
{
    /// <summary>
    /// Writes a $type beside each object, so what is read can name the class to create. The type
    /// name tests depend on that.
    /// </summary>
    private static readonly JsonSerializer<Fleet> s_Typed = new(new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.All });

    /// <summary>
    /// Writing runs from the inside out: binary, gzip, encryption. The user id goes into the
    /// encryption, so a file written for ann can't be read for bob.
    /// </summary>
    public static Serializer<SaveData> SaveFile(string userId = "") =>
        new EncryptSerializer<SaveData>("QZ", userId, new GzipSerializer<SaveData>(new BinarySerializer<SaveData>()));

    [Fact]
    public void EveryFormatReadsBackWhatItWrote()
    {
        Serializer<SaveData>[] formats =
            [SaveFile(), new JsonSerializer<SaveData>(), new BsonSerializer<SaveData>(), new LegacyBinarySaveDataSerializer()];
        // The letters include a quote, a brace, a backslash and a line break, which text formats
        // must escape, and characters that take more than one byte in UTF-8.
        var letters = Gen.Char["ab é\"{\\\n海"];
        var text = Gen.String[letters, 0, 200];

        // The BSON library garbles non-ASCII member names of more than 128 bytes; our keys are far shorter.
        var key = Gen.String[letters, 0, 40];
        var records = Gen.Select(
            Gen.Dictionary(key, Gen.Int)[0, 5], Gen.Dictionary(key, Gen.Float[-1e6f, 1e6f])[0, 5], Gen.Dictionary(key, text)[0, 5],
            (ints, floats, strings) => new SaveData { Ints = ints, Floats = floats, Strings = strings });

        records.Sample(record => Assert.All(formats, format =>
        {
            var read = format.Deserialize(format.Serialize(record));
            Assert.Equal(record.Ints, read.Ints);
            Assert.Equal(record.Floats, read.Floats);
            Assert.Equal(record.Strings, read.Strings);
        }), iter: 50, threads: 1);
    }

    [Fact]
    public void TheStoredLayoutsAreFixed()
    {
        var file = SaveFile().Serialize(new SaveData());

        Assert.Equal("QZ"u8.ToArray(), file[..2]);
        // The 18 bytes are the 2 of the signature and 16 of the IV; what follows must be whole
        // blocks of 16.
        Assert.Equal(0, (file.Length - 18) % 16);
        // The same record gives different bytes each time, so encrypted files can't be compared
        // with a stored sample.
        Assert.NotEqual(file, SaveFile().Serialize(new SaveData()));
        Assert.Equal("""{"Ints":{},"Floats":{},"Strings":{}}"""u8.ToArray(), new JsonSerializer<SaveData>().Serialize(new SaveData()));
        // The old layout has a fixed size, and an empty record leaves its 98304 bytes at zero.
        Assert.Equal(new byte[98304], new LegacyBinarySaveDataSerializer().Serialize(new SaveData()));
    }

    [Fact]
    public void ForeignFilesAreRefused()
    {
        var graph = new BinarySerializer<SaveData>().Serialize(new SaveData());
        // Latin-1 maps each byte to one character and back, so the graph survives the detour
        // through text. EvilData is as long as SaveData, which keeps the length stored with the
        // name right and leaves the type as the reason to refuse.
        var otherType = Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(graph).Replace("SaveData", "EvilData"));

        Assert.Equal(
            "Orl.Storage.Serializers.EncryptSerializer: Signature mismatch!",
            Assert.Throws<InvalidDataException>(() => SaveFile().Deserialize("XY and the rest of a file"u8.ToArray())).Message);
        // Any exception will do, since a wrong key may show in the encryption or in a later layer.
        Assert.ThrowsAny<Exception>(() => SaveFile("bob").Deserialize(SaveFile("ann").Serialize(new SaveData())));
        Assert.Throws<InvalidDataException>(() => new BinarySerializer<SaveData>().Deserialize(otherType));
    }

    /// <summary>
    /// Each row gets one layer further than the one before. Nine bytes are too few for signature
    /// and IV; 17 bytes aren't whole blocks; JSON isn't gzip; unpacked JSON isn't a binary graph;
    /// and the last graph breaks off.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedSaves => new()
    {
        { "EncryptSerializer", "QZ, an IV"u8.ToArray() },
        { "AesSerializer", [.. "QZ"u8, .. new byte[16], .. new byte[17]] },
        { "GzipSerializer", Wrapped(new JsonSerializer<SaveData>()) },
        { "BinarySerializer", Wrapped(new GzipSerializer<SaveData>(new JsonSerializer<SaveData>())) },
        { "BinarySerializer", Wrapped(new GzipSerializer<SaveData>(new TruncatedGraph())) },
    };

    /// <summary>
    /// The encrypted rows differ each time they are made, so they are built when the test runs and
    /// not during discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedSaves), DisableDiscoveryEnumeration = true)]
    public void EveryLayerThatRefusesASaveNamesItself(string layer, byte[] file)
    {
        var refusal = Assert.Throws<InvalidDataException>(() => SaveFile().Deserialize(file));

        Assert.StartsWith($"Orl.Storage.Serializers.{layer}: ", refusal.Message);
    }

    [Fact]
    public void JsonFailuresNameTheSerializerAndStayJsonErrors()
    {
        var unreadable = Assert.ThrowsAny<JsonException>(() => new JsonSerializer<SaveData>().Deserialize("{\"Ints\":"u8.ToArray()));
        var unwritable = Assert.ThrowsAny<JsonException>(() => new JsonSerializer<Fleet>().Serialize(new Fleet { Cargo = new Loop() }));

        // The message gains the serializer's name, but the exception must still be a
        // JsonException, so that callers who catch that type keep working.
        Assert.All([unreadable, unwritable], failure => Assert.StartsWith("Orl.Storage.Serializers.JsonSerializer: ", failure.Message));
    }

    [Fact]
    public void TypeNamesMayNameWhatTheRootCanHold()
    {
        // Submarine is allowed as a subclass of the declared Vessel, and int[] because it fits the
        // declared IList<int>. Both names stand in the JSON.
        var read = s_Typed.Deserialize(s_Typed.Serialize(new Fleet { Ships = [new Submarine { Depths = new[] { 3 } }] }));

        Assert.Equal([3], Assert.IsType<Submarine>(Assert.Single(read.Ships)).Depths);
    }

    /// <summary>
    /// Cargo is declared as object, which would fit all three types, so that alone must not admit
    /// them. The second row hides Process inside a permitted-looking list, so generic arguments
    /// have to be checked as well.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo, System.Private.CoreLib")]
    [InlineData("System.Collections.Generic.List`1[[System.Diagnostics.Process, System.Diagnostics.Process]], System.Private.CoreLib")]
    [InlineData("Orl.Tests.SerializerTests, Orl.Tests")]
    public void TypeNamesMayNameNothingElse(string type) =>
        Assert.Throws<JsonSerializationException>(
            () => s_Typed.Deserialize(Encoding.UTF8.GetBytes($$$"""{"Cargo":{"$type":"{{{type}}}"}}""")));

    /// <summary>
    /// Even empty data takes two blocks of 16. In the second row 100 bytes would fit into 128, but
    /// the minimum of 4 blocks of 64 raises it to 256.
    /// </summary>
    [Theory]
    [InlineData(0, 16, 1, 32)]
    [InlineData(100, 64, 4, 256)]
    public void PaddingFillsWholeBlocksAndComesOffAgain(int length, int blockSize, int minimumBlocks, int padded)
    {
        using var host = new TestHost();
        byte[] data = [.. Enumerable.Repeat((byte)7, length)];
        var block = FileDataPadding.Block(data, blockSize, minimumBlocks);

        Assert.Equal(padded, block.Length);
        Assert.Equal(data, FileDataPadding.DeBlock(block));
        // Data that was never padded comes back as the same array, not as a copy and not as an
        // error.
        Assert.Same(data, FileDataPadding.DeBlock(data));
    }

    private static byte[] Wrapped(Serializer<SaveData> inner) => new EncryptSerializer<SaveData>("QZ", "", inner).Serialize(new SaveData());

    /// <summary>Writes the save record's object graph without its last half.</summary>
    private sealed class TruncatedGraph : Serializer<SaveData>
    {
        /// <summary>
        /// Without the last 40 bytes the graph begins correctly and then breaks off, so the fault
        /// appears only while it is being read.
        /// </summary>
        protected override byte[] Encode(SaveData data) => new BinarySerializer<SaveData>().Serialize(data)[..^40];

        /// <summary>
        /// Not reached, because Wrapped only writes and the reading is done by SaveFile.
        /// </summary>
        protected override SaveData Decode(byte[] data) => throw new NotSupportedException();
    }

    /// <summary>An object that holds itself, which JSON cannot write.</summary>
    private sealed class Loop
    {
        public Loop Self => this;
    }

    private sealed class Fleet
    {
        public List<Vessel> Ships { get; set; } = [];

        public object? Cargo { get; set; }
    }

    private abstract class Vessel;

    private sealed class Submarine : Vessel
    {
        /// <summary>
        /// Declared as an interface, so that the JSON has to name the concrete collection.
        /// </summary>
        public IList<int>? Depths { get; set; }
    }
}
