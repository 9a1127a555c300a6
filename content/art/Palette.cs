/*
 * Blends "#RRGGBB" strings channel by channel, and shades by mixing towards White or Ink, so its
 * inputs must be hex colours and not gradient references.
 */
namespace Norvane.Content.Art;

/// <summary>The game's colours, and ways to shade them.</summary>
internal static class Palette
{
    public const string Ink = "#0E2238";
    public const string Navy = "#16365A";
    public const string Paper = "#F3EAD3";
    public const string Gold = "#F2B84B";
    public const string Blue = "#239EFF";
    public const string Orange = "#FF8013";
    public const string Red = "#E03A2F";
    public const string Water = "#8CC4DC";
    public const string White = "#FFFFFF";

    /// <summary>The colour <paramref name="amount"/> of the way between two "#RRGGBB" colours.</summary>
    public static string Mix(string from, string to, double amount)
    {
        // Both colours lose their "#" before decoding, and halves round to even: White to Ink at
        // 0.5 gives a red of 134.5, which becomes 134, or 86 in hex.
        var channels = Convert.FromHexString(from[1..])
            .Zip(Convert.FromHexString(to[1..]), (a, b) => (byte)Math.Round(double.Lerp(a, b, amount)));
        return $"#{Convert.ToHexString([.. channels])}";
    }

    public static string Lighter(string color, double amount) => Mix(color, White, amount);

    public static string Darker(string color, double amount) => Mix(color, Ink, amount);
}
