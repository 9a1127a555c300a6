namespace Norvane.Protocol;

/// <summary>The value of a room property, which keeps its type across the wire.</summary>
public readonly record struct PropertyValue(bool? Flag = null, int? Number = null, decimal? Fraction = null, string? Text = null)
{
    /// <exception cref="ArgumentException">A room cannot hold a value of that type.</exception>
    public static PropertyValue From(object value) => value switch
    {
        bool flag => new(Flag: flag),
        byte or short or int => new(Number: Convert.ToInt32(value)),
        float or double => new(Fraction: Convert.ToDecimal(value)),
        string text => new(Text: text),
        _ => throw new ArgumentException($"A room property cannot hold a {value.GetType().Name}.", nameof(value)),
    };

    public object ToObject() => Flag ?? Number ?? (double?)Fraction ?? (object?)Text ?? "";
}
