/*
 * Adds two gold lines, one above and one below the middle, to a banner with fixed words on the red
 * ribbon. The lines start with no width and are exposed for other code to stretch.
 */
namespace Norvane.UI;

/// <summary>Announces a sinking, high enough to leave the ship in view.</summary>
public sealed class ShipSunkBanner : Banner
{
    public ShipSunkBanner()
        : base(new Vector2(1120, 192), fontSize: 92)
    {
        Lines = [Line(106), Line(-132)];
        this.Containing(Lines).CenteredAt(Anchor.Center, 0, 350).Inactive();
    }

    public Picture[] Lines { get; }

    public void Init() => Say(Utils.GetTranslation("Battle/Text/Sunk"), Ribbon.Red);

    private static Picture Line(float y) =>
        new Picture { Gradient = new Gradient(Palette.Gold, Palette.Gold) }.Named("Line").CenteredAt(Anchor.Center, 0, y).Sized(0, 5);
}
