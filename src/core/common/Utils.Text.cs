using System.Text.RegularExpressions;
using Norvane.Data;
using Orl.Debugging;

namespace Norvane;

/// <summary>Small operations that the whole game shares, one file to a subject.</summary>
public static partial class Utils
{
    [GeneratedRegex(@"(?<!^)(?=\p{Lu})")]
    private static partial Regex InnerCapital { get; }

    /// <summary>The term's text in the current language. An unknown term gives a warning and the empty text.</summary>
    public static string GetTranslation(string term, bool applyParameters = false)
    {
        if (Localization.TryGet(term, out var text, applyParameters))
            return text;

        M.LogWarning("Localization", $"Missing localization key: '{term}'");
        return "";
    }

    /// <summary>The name up to its first blank. Labels shrink to fit, so it is not cut to <paramref name="maxChars"/>.</summary>
    public static string StandardizeFBDisplayName(string? name, int maxChars = 0)
    {
        if (!string.IsNullOrEmpty(name))
            return name.Split(' ', 2)[0];

        M.LogError(nameof(Utils), "Got null or empty string when trying to handle player name");
        return "";
    }

    public static string GetPlayerDisplayName() =>
        User.Local?.DisplayName is { Length: > 0 } name ? StandardizeFBDisplayName(name) : "Player";

    /// <summary>Turns "DoverCliffs" into "Dover Cliffs".</summary>
    public static string GetArenaNameFromId(string id) => InnerCapital.Replace(id, " ");

    public static string EnumString<T>(int value) where T : struct, Enum => ((T)Enum.ToObject(typeof(T), value)).ToString();

    /// <exception cref="ArgumentException">The text names no member. A number names none either.</exception>
    public static T ParseEnum<T>(string text) where T : struct, Enum => Orl.Utils.EnumNames.Parse<T>(text);

    public static string Join(string[] items, string joiner) => string.Join(joiner, items);
}
