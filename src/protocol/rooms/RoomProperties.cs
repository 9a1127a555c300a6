/*
 * Holds a room's property values and tests them against a matchmaking filter.
 */
namespace Norvane.Protocol;

/// <summary>A room's custom properties, and the keys of those that matchmaking sees.</summary>
public sealed record RoomProperties(IReadOnlyDictionary<string, PropertyValue> Values, string[] Listed)
{
    public static readonly RoomProperties None = new(new Dictionary<string, PropertyValue>(), []);

    public RoomProperties With(string key, PropertyValue? value)
    {
        // Copies the dictionary first, so records that share the old one, such as None, stay
        // unchanged.
        var values = new Dictionary<string, PropertyValue>(Values);
        if (value is { } present)
            values[key] = present;
        else
            values.Remove(key);
        return this with { Values = values };
    }

    /// <summary>
    /// An unlisted key fails even with the right value; an empty filter matches.
    /// </summary>
    public bool Match(IReadOnlyDictionary<string, PropertyValue> expected) =>
        expected.All(pair => Listed.Contains(pair.Key) && Values.TryGetValue(pair.Key, out var value) && value == pair.Value);
}
