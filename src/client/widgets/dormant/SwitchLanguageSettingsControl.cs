/*
 * Init builds one toggle per language, links them for navigation and puts them in a group.
 * Pressing an entry for another language switches the localization, and then Relabel renews the
 * captions. The dictionary maps each language to its toggle and is rebuilt together with the row.
 * OnStarted ties the control to its neighbours above and below.
 */
using Orl.Debugging;

namespace Norvane.UI;

/// <summary>A row of toggles, one for each language, between two other controls.</summary>
public sealed class SwitchLanguageSettingsControl : Selectable
{
    private readonly Dictionary<string, Toggle> m_LanguagesDict = [];
    private readonly Node m_LanguageEntryParent = new Node("Entries").Fill();
    private string? m_CurrentEntryName;

    public SwitchLanguageSettingsControl() => this.Sized(1100, 72).Containing(m_LanguageEntryParent);

    public Selectable? OnNavigationUpSelectable { get; init; }

    public Selectable? OnNavigationDownSelectable { get; init; }

    private Navigation UpAndDown => new(NavigationMode.Explicit, Up: OnNavigationUpSelectable, Down: OnNavigationDownSelectable);

    public void Init(IReadOnlyList<string> options, string currentLanguage)
    {
        m_LanguageEntryParent.DestroyChildren();
        // Cleared along with the nodes, or Relabel would still reach toggles that were destroyed.
        m_LanguagesDict.Clear();
        // Must be set before the entries are made, since CreateEntry compares with it. A language
        // that is not offered gives null, so no toggle starts on.
        m_CurrentEntryName = options.Contains(currentLanguage) ? currentLanguage : null;

        Toggle[] entries = [.. options.Select(language => m_LanguagesDict[language] = CreateEntry(language))];
        foreach (var (index, entry) in entries.Index())
        {
            // Left and right wrap around. Of three entries, index 0 has (0 + 3 - 1) % 3 = 2 on its
            // left and 1 on its right; a single entry is its own neighbour.
            var (previous, next) = (entries[(index + entries.Length - 1) % entries.Length], entries[(index + 1) % entries.Length]);
            entry.Navigation = UpAndDown with { Left = previous, Right = next };
        }

        // A group takes its members when it is created, so each set of entries has its own.
        Kit.Row(12, entries).With(new ToggleGroup()).Under(m_LanguageEntryParent);
        Relabel();
    }

    protected override void OnStarted()
    {
        Navigation = UpAndDown;
        // Only the link toward this control is replaced; the neighbour keeps its other directions.
        OnNavigationUpSelectable?.Navigation = OnNavigationUpSelectable.Navigation with { Down = this };
        OnNavigationDownSelectable?.Navigation = OnNavigationDownSelectable.Navigation with { Up = this };
    }

    private Toggle CreateEntry(string language)
    {
        var entry = new Toggle { IsOn = language == m_CurrentEntryName };
        entry.OnValueChanged += OnEntryPressed;
        return Kit.AsCard(entry, () => entry.IsOn, Kit.Heading(size: 30).Fill(12)).Sounding(null).Named(language).Sized(200, 72);
    }

    private void OnEntryPressed(string language)
    {
        if (language == m_CurrentEntryName)
            return;

        Localization.SetLanguage(language);
        m_CurrentEntryName = language;
        M.Log(nameof(SwitchLanguageSettingsControl), $"Selected {language}");
        // Comes after SetLanguage, so that the captions are looked up in the new language.
        Relabel();
    }

    private void Relabel()
    {
        // "English (UK)" looks up "Steam/Text/Language_English".
        foreach (var (language, entry) in m_LanguagesDict)
            entry.Caption.Text = Utils.GetTranslation($"Steam/Text/Language_{language.Replace("(UK)", "").Trim()}");
    }
}
