/*
 * Pins down the JSON that FieldJson writes and accepts, using small classes whose field
 * initialisers supply the expected values. The nested types provide the special cases: a private
 * stored field, a skipped one, an enum, null references and a fixed field order.
 */
using Newtonsoft.Json;

namespace Keel.Tests;

public sealed class FieldJsonTests
{
    [Fact]
    public void WritesStoredFieldsBaseFirstAndNeverNull() =>
        Assert.Equal("""{"name":"","m_Secret":7,"day":1,"scale":1.0,"tags":[]}""", FieldJson.ToJson(new Derived()));

    [Fact]
    public void PinnedFieldsFollowTheOthers() =>
        Assert.Equal("""{"m_Secret":7,"last":0,"name":""}""", FieldJson.ToJson(new Pinned()));

    [Fact]
    public void ReadingKeepsAbsentFieldsAndIgnoresStrangeKeys()
    {
        // Only the name and m_Secret are taken over. The date-like name stays text, skipped keeps
        // 5 although its key is present, and the absent day stays Monday.
        var read = FieldJson.FromJson<Derived>("""{"$type":"System.IO.FileInfo","name":"2020-01-01T00:00:00Z","m_Secret":9,"skipped":1}""");

        Assert.Equal(("2020-01-01T00:00:00Z", 9, 5, DayOfWeek.Monday), (read.name, read.Secret, read.skipped, read.day));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{} {}")]
    [InlineData("""{"m_Secret":"many"}""")]
    [InlineData("""{"m_Secret":99999999999}""")]
    [InlineData("""{"tags":["a",null]}""")]
    public void RefusesTextOfAnotherShape(string json) => Assert.ThrowsAny<JsonException>(() => FieldJson.FromJson<Derived>(json));

    private class Base
    {
        public string? name = null;
        [NonSerialized] public int skipped = 5;
        [Stored] private readonly int m_Secret = 7;

        public int Secret => m_Secret;
    }

    private sealed class Derived : Base
    {
        public DayOfWeek day = DayOfWeek.Monday;
        public float scale = 1;
        public List<string>? tags = null;
    }

    /// <summary>
    /// The named fields go last, in this order, even though name is inherited; m_Secret is not
    /// named and precedes them.
    /// </summary>
    [FieldOrder(nameof(last), nameof(name))]
    private sealed class Pinned : Base
    {
        public int last = 0;
    }
}
