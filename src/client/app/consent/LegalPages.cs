using System.Net;
using Orl.Debugging;

namespace Norvane;

/// <summary>The terms and the privacy policy, in the current language.</summary>
public static class LegalPages
{
    /// <summary>Five sections, each a heading and a paragraph.</summary>
    private const int TermsLines = 10;

    public static LegalPage Terms => new("terms", Utils.GetTranslation("GDPR/Text/TCHeader"),
        string.Concat(Enumerable.Range(0, TermsLines).Select(TermsLine)) + "\n");

    public static LegalPage Privacy => new("privacy", Utils.GetTranslation("GDPR/Text/PrivacyPolicyHeader"),
        $"{Utils.GetTranslation("GDPR/Text/PrivacyPolicy1")}\n{Utils.GetTranslation("GDPR/Text/PrivacyPolicy2")}\n");

    /// <summary>Shows a page in the browser. The game has no web site, so the page is written to the data folder first.</summary>
    public static void Open(LegalPage page)
    {
        var path = Path.Combine(Engine.Current.DataDirectory, $"{page.Id}.html");
        var title = WebUtility.HtmlEncode(page.Title);
        try
        {
            Directory.CreateDirectory(Engine.Current.DataDirectory);
            File.WriteAllText(path, $"""
                <!doctype html>
                <html lang="{Localization.Language.Code}"><meta charset="utf-8"><title>Norvane: {title}</title>
                <body style="max-width: 40em; margin: 3em auto; font: 18px/1.5 sans-serif; color: #0E2238; background: #F3EAD3">
                <h1>{title}</h1><div style="white-space: pre-line">{WebUtility.HtmlEncode(page.Body)}</div>
                """);
            Engine.Current.Host.OpenAddress(new Uri(path).AbsoluteUri);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            M.LogWarning("GDPR", $"{path} cannot be written: {exception.Message}");
        }
    }

    private static string TermsLine(int index) =>
        Utils.GetTranslation($"GDPR/Text/TCDescription{index:#}") + (index % 2 == 1 ? "\n\n" : "\n");
}

/// <summary>One legal text. Its id is also the id of the links that lead to it.</summary>
public sealed record LegalPage(string Id, string Title, string Body);
