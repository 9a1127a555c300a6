namespace Norvane.UI;

/// <summary>The colours that the interface is made of.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex(0x0E2238);
    public static readonly Color Navy = Color.FromHex(0x16365A);
    public static readonly Color Paper = Color.FromHex(0xF3EAD3);
    public static readonly Color Gold = Color.FromHex(0xF2B84B);
    public static readonly Color FirstPlayer = Color.FromHex(0x239EFF);
    public static readonly Color SecondPlayer = Color.FromHex(0xFF8013);
    public static readonly Color Hit = Color.FromHex(0xE03A2F);
    public static readonly Color Water = Color.FromHex(0x8CC4DC);

    /// <summary>Quiet buttons, and tracks on a dark panel.</summary>
    public static readonly Color Slate = Color.FromHex(0x3A5573);

    /// <summary>Secondary text on a dark panel.</summary>
    public static readonly Color Mist = Color.FromHex(0xA5B8CB);

    /// <summary>Ready, connected, won.</summary>
    public static readonly Color Success = Color.FromHex(0x4CC38A);

    /// <summary>The bed of a gauge, a field or a list.</summary>
    public static readonly Color Well = Color.FromHex(0x2A3F57);

    public static readonly Color Shadow = new(0.02f, 0.05f, 0.1f, 0.35f);

    public static Color Lighter(this Color color, float amount) => Color.Lerp(color, Color.White.WithAlpha(color.A), amount);

    /// <summary>More of the same hue, as under a lamp. Unlike <see cref="Lighter"/>, it does not turn a dark colour grey.</summary>
    public static Color Brighter(this Color color, float amount)
    {
        var peak = Math.Max(color.R, Math.Max(color.G, color.B));
        var gain = peak > 0 ? Math.Min(peak + amount, 1) / peak : 1;
        return (color * new Color(gain, gain, gain)).Lighter(Math.Max(peak + amount - 1, 0));
    }

    public static Color Darker(this Color color, float amount) => Color.Lerp(color, Color.Black.WithAlpha(color.A), amount);
}
