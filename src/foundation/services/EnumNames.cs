namespace Orl.Utils;

/// <summary>Reads enumeration members by name, as they are stored.</summary>
public static class EnumNames
{
    /// <exception cref="ArgumentException">The text names no member. A number names none either.</exception>
    public static T Parse<T>(string text) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), text) ? Enum.Parse<T>(text) : throw new ArgumentException($"'{text}' is no {typeof(T).Name}.", nameof(text));
}
