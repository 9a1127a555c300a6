/*
 * Formats whole numbers and percentages by the language code, falling back to invariant formatting
 * for languages without a case of their own.
 */
using System.Globalization;

namespace Norvane.UI;

/// <summary>Writes numbers as the current language does.</summary>
public static class Numbers
{
    /// <summary>
    /// Whole(1234.6f) gives "1.235" with this and "1,235" with the invariant format.
    /// </summary>
    private static readonly NumberFormatInfo s_Dotted = new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," };
    private static readonly NumberFormatInfo s_Spaced = new() { NumberGroupSeparator = "\u00A0", NumberDecimalSeparator = "," };

    /// <summary>The nearest whole number, with its digits grouped.</summary>
    public static string Whole(float value) => value.ToString("N0", Localization.Language.Code switch
    {
        "de" or "it" or "es" => s_Dotted,
        "fr" => s_Spaced,
        _ => NumberFormatInfo.InvariantInfo,
    });

    /// <summary>
    /// The no-break space keeps the sign on the number's line.
    /// </summary>
    public static string Percent(int value) => Localization.Language.Code is "de" or "fr" or "es" ? $"{value}\u00A0%" : $"{value}%";
}
