namespace Norvane.UI;

// What whole screens and popups stand in.
public static partial class Kit
{
    /// <summary>How much of a screen's top the <see cref="TitleBar"/> takes.</summary>
    public const float TitleBarHeight = 150;

    /// <summary>
    /// Makes a component's node a screen: a layer that fades as one, with the children in its "Content", which fills the design area.
    /// </summary>
    public static T AsScreen<T>(this T screen, params IEnumerable<IPlaced> children) where T : IPlaced =>
        screen.Fill()
            .With(new Canvas { SortOrder = 1 }, new FadeGroup(), new NavigationScope())
            .Containing(Group("Content", children).Fill());

    /// <summary>Puts a backdrop or a scrim behind a screen's "Content", where it stays still while the content slides.</summary>
    public static T Against<T>(this T screen, IPlaced backdrop) where T : IPlaced
    {
        backdrop.Under(screen.Node).Node.SendToBack();
        return screen;
    }

    /// <summary>
    /// Makes a component's node a popup over a scrim. Its panel "Content/Popup" stacks the labels "Header" and "Body" and then the
    /// children, and is as tall as they are. An empty header takes no room.
    /// </summary>
    public static T AsPopup<T>(this T popup, Icon icon, float width, params IEnumerable<IPlaced> children) where T : IPlaced
    {
        const float Side = 56, CrestSize = 96;

        var textWidth = width - (2 * Side);
        var header = Title(size: 52).Named("Header").Tinted(Palette.Gold).Sized(textWidth, 72);
        var crest = new Shape { Radius = Shape.Round, Fill = Palette.Navy, Stroke = Palette.Gold, StrokeWidth = 3 }
            .Named("Crest").Floating().CenteredAt(Anchor.Top).Sized(CrestSize).Containing(Glyph(icon, 52));
        var panel = DarkPanel(opacity: 1, [crest, header, Body(size: 34).Named("Body").Sized(textWidth, 48).Growing(), .. children])
            .Named("Popup")
            .Sized(width, 0)
            .With(new ShownWithText(header))
            .With(new ColumnLayout { Spacing = 32, FitsHeight = true, Padding = new Insets(Side, 80, Side, 52) });
        return popup.AsScreen(panel).Against(Scrim());
    }

    /// <summary>The top of a screen: its title on a plate and, if it has a way back, the button for it.</summary>
    public static Node TitleBar(string? term, Action? back = null)
    {
        var plate = Panel(Title(term, 56).Fill(32, 6, 32, 6)).Named("Plate").At(Anchor.Top, 0, -32).Sized(820, 96);
        var bar = Group("TitleBar", plate).AlongTop(TitleBarHeight);
        return back is null ? bar : bar.Containing(BackButton(back).At(Anchor.TopLeft, Margin, -38));
    }

    /// <summary>A dark band along the bottom of a screen, for a picker. It runs on past the edges of any window.</summary>
    public static Shape Shelf(float height)
    {
        const float Overhang = 2000;
        return new Shape { Fill = Palette.Ink.WithAlpha(0.97f) }.Named("Shelf")
            .AlongBottom(height + Overhang, -Overhang, -Overhang)
            .Containing(Rule().AlongTop(2));
    }

    /// <summary>How much more than the design area the window shows, on each side and above and below.</summary>
    public static Vector2 WindowMargin => (Engine.Current.VisibleArea.Size - Engine.DesignArea.Size) / 2;

    /// <summary>
    /// A picture that covers the whole window, whatever its shape. Without a sprite it is the deep blue of the night sea.
    /// </summary>
    public static Picture Backdrop(Sprite? sprite = null) =>
        new Picture { Sprite = sprite, Fit = PictureFit.Cover, Gradient = sprite is null ? new Gradient(Palette.Navy, Palette.Ink) : null }
            .Named("Backdrop")
            .With(new CoverScreen());

    /// <summary>Darkens the whole window and keeps the pointer from what lies behind.</summary>
    public static Shape Scrim(float darkness = 0.66f) =>
        new Shape { Fill = Palette.Ink.Darker(0.45f).WithAlpha(darkness) }.Named("Scrim").With(new CoverScreen(), new PointerTarget());

    /// <summary>Hides a label, which lies below this component's node, for as long as it has no text.</summary>
    private sealed class ShownWithText(Label label) : Component
    {
        protected override void OnFrameEnd() => label.Node.SetActive(label.Text != "");
    }
}
