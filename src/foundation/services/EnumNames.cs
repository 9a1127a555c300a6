namespace Orl.Utils;

/// <summary>Reads enumeration members by name, as they are stored.</summary>
public static class EnumNames
{
    /// <exception cref="ArgumentException">The text names no member. A number names none either.</exception>
    public static T Parse<T>(string text) where T : struct, Enum =>
        TryParse(text, out T value) ? value : throw new ArgumentException($"'{text}' is no {typeof(T).Name}.", nameof(text));

    /// <summary>Whether the text names a member; a number names none.</summary>
    public static bool TryParse<T>(string text, out T value) where T : struct, Enum
    {
        var named = Enum.IsDefined(typeof(T), text);
        value = named ? Enum.Parse<T>(text) : default;
        return named;
    }
}
