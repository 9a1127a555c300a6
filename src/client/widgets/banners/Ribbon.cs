namespace Norvane.UI;

/// <summary>A cloth that banners are made of, with the colour that outlines the words on it.</summary>
public sealed record Ribbon(string Name, Color Outline)
{
    public static readonly Ribbon FirstPlayer = new("Blue", Color.FromHex(0x0B4A88));
    public static readonly Ribbon SecondPlayer = new("Orange", Color.FromHex(0x933C05));
    public static readonly Ribbon Red = new("Red", Color.FromHex(0x74140F));
    public static readonly Ribbon Navy = new("Navy", Palette.Ink);

    /// <summary>The ribbon's size at a scale of 1.</summary>
    public static readonly Vector2 Size = new(1400, 240);

    // The tails hang below the band, so the band's middle lies above the picture's.
    private static readonly Vector2 s_BandMiddle = new(0.5f, 0.58f);

    public Sprite? Sprite => ResourceManager.LoadResource<Sprite>($"Ribbon{Name}.png", "Textures/Banners/", "banners", ContextTag.InGame);

    /// <summary>A bare ribbon whose band is centred on its position.</summary>
    public static Picture Cloth(float width, float height) => new Picture().Named("Ribbon").Sized(width, height).Pivoted(s_BandMiddle);

    /// <summary>The words for a ribbon of that width, placed on its band.</summary>
    public static Label Words(float ribbonWidth, float size) =>
        Kit.Title(size: size).Tinted(Color.White).Outlined().CenteredAt(s_BandMiddle).Sized(ribbonWidth * 0.62f, size * 1.4f);

    public void Dress(Picture cloth, params ReadOnlySpan<Label> words)
    {
        cloth.Sprite = Sprite;
        foreach (var label in words)
            label.OutlineColor = label.ShadowColor = Outline;
    }
}
