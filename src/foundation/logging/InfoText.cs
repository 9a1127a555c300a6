using System.Runtime.CompilerServices;

namespace Orl.Debugging;

/// <summary>The interpolated text of an info line, which the compiler skips whole when the logger would drop it.</summary>
[InterpolatedStringHandler]
public ref struct InfoText
{
    private DefaultInterpolatedStringHandler m_Text;

    public InfoText(int literalLength, int formattedCount, string channel, out bool isWanted)
    {
        IsWanted = isWanted = M.Accepts(LogLevel.Info, channel);
        if (isWanted)
            m_Text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    internal bool IsWanted { get; }

    public void AppendLiteral(string value) => m_Text.AppendLiteral(value);

    public void AppendFormatted<T>(T value, int alignment = 0, string? format = null) => m_Text.AppendFormatted(value, alignment, format);

    internal string ToStringAndClear() => m_Text.ToStringAndClear();
}
