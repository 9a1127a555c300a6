using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Keel;

/// <summary>One character of a label with the style that the tags around it give it.</summary>
/// <param name="Scale">Its size as a multiple of the label's font size.</param>
/// <param name="SourceIndex">Where it starts in the label's text.</param>
internal readonly record struct StyledCharacter(int CodePoint, int SourceIndex, float Scale, bool Bold, SKColor? Color, string? Link);

/// <summary>Reads the tags color, size, b and link. Anything else between angle brackets is ordinary text.</summary>
internal sealed class Markup
{
    /// <summary>Stands for an opening angle bracket that must not start a tag.</summary>
    public const string LessThan = "<lt>";

    private const int SharpS = 'ß';

    private static readonly Dictionary<string, SKColor> s_NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = SKColors.Black,
        ["white"] = SKColors.White,
        ["grey"] = SKColors.Gray,
        ["red"] = SKColors.Red,
        ["orange"] = SKColors.Orange,
        ["yellow"] = SKColors.Yellow,
        ["green"] = SKColors.Lime,
        ["blue"] = SKColors.Blue,
    };

    private readonly List<StyledCharacter> m_Characters = [];
    private readonly Stack<SKColor?> m_Colors = new();
    private readonly Stack<float> m_Scales = new();
    private readonly float m_FontSize;
    private int m_BoldDepth;
    private string? m_Link;

    private Markup(float fontSize) => m_FontSize = fontSize;

    public static List<StyledCharacter> Parse(string text, float fontSize, bool readTags, bool upperCase)
    {
        var markup = new Markup(fontSize);
        for (var index = 0; index < text.Length;)
        {
            var close = readTags && text[index] == '<' ? text.IndexOf('>', index) : -1;
            if (close > 0 && markup.TryApply(text[(index + 1)..close], index))
            {
                index = close + 1;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (upperCase && rune.Value == SharpS)
            {
                markup.Add('S', index);
                markup.Add('S', index);
            }
            else if (rune.Value == '\t')
                markup.Add(' ', index);
            else if (rune.Value == '\n' || !Rune.IsControl(rune))
                markup.Add((upperCase ? Rune.ToUpperInvariant(rune) : rune).Value, index);
            index += length;
        }

        return markup.m_Characters;
    }

    private void Add(int codePoint, int sourceIndex)
    {
        m_Colors.TryPeek(out var color);
        m_Characters.Add(new(codePoint, sourceIndex, m_Scales.TryPeek(out var scale) ? scale : 1, m_BoldDepth > 0, color, m_Link));
    }

    private bool TryApply(string tag, int sourceIndex)
    {
        var parts = tag.Split('=', 2);
        var value = parts.Length > 1 ? parts[1].Trim('"', '\'') : null;
        switch (parts[0].ToLowerInvariant(), value)
        {
            case ("lt", null):
                Add('<', sourceIndex);
                return true;
            case ("b", null):
                m_BoldDepth++;
                return true;
            case ("/b", null):
                m_BoldDepth = Math.Max(0, m_BoldDepth - 1);
                return true;
            case ("color", not null) when ParseColor(value) is { } color:
                m_Colors.Push(color);
                return true;
            case ("/color", null):
                m_Colors.TryPop(out _);
                return true;
            case ("size", not null) when ParseScale(value) is { } scale:
                m_Scales.Push(scale);
                return true;
            case ("/size", null):
                m_Scales.TryPop(out _);
                return true;
            case ("link", not null) or ("/link", null):
                m_Link = value;
                return true;
            default:
                return false;
        }
    }

    private static SKColor? ParseColor(string value)
    {
        if (s_NamedColors.TryGetValue(value, out var named))
            return named;
        if (value is not ['#', ..] || value.Length is not (7 or 9))
            return null;
        if (!uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return null;
        return value.Length == 7 ? new SKColor(bits).WithAlpha(byte.MaxValue) : new SKColor(uint.RotateRight(bits, 8));
    }

    private float? ParseScale(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size))
            return null;
        var scale = size / (value.EndsWith('%') ? 100 : m_FontSize);
        return float.IsFinite(scale) && scale > 0 ? scale : null;
    }
}
