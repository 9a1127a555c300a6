/*
 * Lays out a row in one of two shapes, depending on whether it has an icon. SetIcon must run
 * before SetEntryStyle, which derives the height, stripe and label positions from the sprite.
 */
namespace Norvane.UI;

/// <summary>A row of an icon, a name and a value.</summary>
public sealed class PlayerStatsTableEntry : TableEntry
{
    private const float HeightWithIcon = 115;
    private const float PlainHeight = 62;
    private const float IconRoom = 116;

    private readonly Picture m_EntryIcon = Kit.Art().Named("Icon");

    public PlayerStatsTableEntry()
        : base(Kit.Body(size: 23).Named("Name").LeftAligned(), Kit.Heading(size: 38).Named("Value").LeftAligned()) =>
        m_EntryIcon.CenteredAt(Anchor.Left, IconRoom / 2).Sized(80).Under(Node);

    public void SetIcon(Sprite? icon)
    {
        m_EntryIcon.Sprite = icon;
        m_EntryIcon.Node.SetActive(icon is not null);
    }

    public override void SetEntryStyle(int index, bool isHeaderEntry)
    {
        var hasIcon = m_EntryIcon.Sprite is not null;
        // Rows without an icon stay clear, as headers do.
        if (hasIcon && !isHeaderEntry)
            Stripe(index);

        var (name, value) = (m_EntryLabels[0], m_EntryLabels[1]);
        (name.Color, value.Color) = isHeaderEntry ? (Palette.Gold, Palette.Gold) : (Palette.Mist, Color.White);
        name.Typeface = isHeaderEntry ? Typeface.Bold : Typeface.Body;
        // Both sizes grow from their current value, 23 to 27.6 and 38 to 45.6, so a row should be
        // styled only once.
        name.FontSize *= Emphasis;
        value.FontSize *= Emphasis;

        // Beside an icon the value stands under its name, where a commander's full title has room.
        this.Sized(0, hasIcon ? HeightWithIcon : PlainHeight);
        // With an icon, the name takes 8 to 50 of the 115 units of height and the value 44 to 110;
        // without one, both span the row, name left and value right.
        name.Fill(hasIcon ? IconRoom : 16, hasIcon ? 8 : 0, 16, hasIcon ? 65 : 0);
        value.Fill(IconRoom, hasIcon ? 44 : 0, 16, hasIcon ? 5 : 0).Aligned(hasIcon ? TextAlign.Left : TextAlign.Right).Wrap = false;
    }
}
