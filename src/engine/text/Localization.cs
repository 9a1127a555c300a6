using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Keel;

/// <summary>The current engine's texts: a term such as "General/Back" gives a text in the current language.</summary>
public static partial class Localization
{
    /// <summary>Raised when the language changes, and on <see cref="Relabel"/>.</summary>
    public static event Action? Changed
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    /// <summary>Every language, by position. The one at position 1 has no texts of its own and is not offered to players.</summary>
    public static IReadOnlyList<Language> Languages { get; } =
    [
        new("English", "en"), new("English (US)", "en-US"),
        new("German", "de"), new("French", "fr"), new("Italian", "it"), new("Spanish", "es"),
    ];

    public static Language Language
    {
        get => Current.Language;
        set
        {
            if (value == Current.Language)
                return;

            Current.Language = value;
            Relabel();
        }
    }

    public static TermTable Terms => Current.Terms;

    /// <summary>Asked in order for the value of each "{[NAME]}" in a text.</summary>
    public static List<IParameterProvider> ParameterProviders => Current.Providers;

    private static State Current => Engine.Local<State>();

    [GeneratedRegex(@"\{\[(.+?)\]\}")]
    private static partial Regex Parameter { get; }

    /// <summary>Switches to the language with that code or name; an unknown one changes nothing.</summary>
    public static void SetLanguage(string codeOrName) =>
        Language = Languages.FirstOrDefault(language => language.Code == codeOrName || language.Name == codeOrName) ?? Language;

    /// <summary>The term's text in the current language, or else in the first.</summary>
    public static bool TryGet(string term, [NotNullWhen(true)] out string? text, bool applyParameters = false)
    {
        text = Terms.Find(term, Language.Code) ?? Terms.Find(term, Languages[0].Code);
        if (text is not null && applyParameters)
            text = Parameter.Replace(text, match => ValueOf(match.Groups[1].Value) ?? match.Value);
        return text is not null;
    }

    /// <summary>Has every localised label fetch its text again.</summary>
    public static void Relabel() => Current.Changed?.Invoke();

    private static string? ValueOf(string parameter) =>
        ParameterProviders.Select(provider => provider.GetParameterValue(parameter)).FirstOrDefault(value => value is not null);

    private sealed class State
    {
        public Action? Changed { get; set; }

        public Language Language { get; set; } = Languages[0];

        public TermTable Terms => field ??= TermTable.Read(Path.Combine(Engine.Current.ContentDirectory, ContentLayout.TextFolder));

        public List<IParameterProvider> Providers { get; } = [];
    }
}

/// <summary>A language, by its English name and its code.</summary>
public sealed record Language(string Name, string Code);

/// <summary>Supplies values for the parameters in localised texts.</summary>
public interface IParameterProvider
{
    /// <summary>The parameter's value, or none when it is not this provider's.</summary>
    string? GetParameterValue(string name);
}
