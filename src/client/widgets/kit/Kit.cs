using Orl.ResourceSystem;

namespace Norvane.UI;

/// <summary>The pieces that every screen is laid out from. Each call builds a fresh, detached piece at a sensible size.</summary>
public static partial class Kit
{
    /// <summary>The distance that a screen keeps from the edges of the design area.</summary>
    public const float Margin = 64;

    /// <summary>Nothing on a screen is written smaller than this.</summary>
    public const float SmallestText = 22;

    private const string ArtCollection = "interface";
    private const string ArtTag = ContextTag.Permanent;
    private const float PanelRadius = 16;

    /// <summary>An empty rectangle to place things in.</summary>
    public static Node Group(string name, params IEnumerable<IPlaced> children) => new Node(name).Containing(children);

    /// <summary>Children from left to right, in a node that fits them.</summary>
    public static RowLayout Row(float spacing, params IEnumerable<IPlaced> children) =>
        new RowLayout { Spacing = spacing, FitsWidth = true, FitsHeight = true }.Named("Row").Containing(children);

    /// <summary>Children from top to bottom, in a node that fits them.</summary>
    public static ColumnLayout Column(float spacing, params IEnumerable<IPlaced> children) =>
        new ColumnLayout { Spacing = spacing, FitsWidth = true, FitsHeight = true }.Named("Column").Containing(children);

    /// <summary>Children in equal cells, row by row, in a node that fits them.</summary>
    public static GridLayout Grid(int columns, Vector2 cell, float spacing, params IEnumerable<IPlaced> children) =>
        new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(spacing), FitsWidth = true, FitsHeight = true }
            .Named("Grid")
            .Containing(children);

    /// <summary>Empty room in a row or column.</summary>
    public static Node Gap(float size = 0) => new Node("Gap").Sized(size);

    /// <summary>
    /// The dark panel with a gold hairline. It lets the pointer through unless it is given a <see cref="PointerTarget"/>.
    /// </summary>
    public static Node Panel(params IEnumerable<IPlaced> children) => DarkPanel(opacity: 0.95f, children);

    /// <summary>The light panel, for boards and for text in <see cref="Palette.Ink"/>.</summary>
    public static Node PaperPanel(params IEnumerable<IPlaced> children) =>
        new Node("Panel", DropShadow(PanelRadius), new Shape { Radius = PanelRadius, Fill = Palette.Paper }).Containing(children);

    /// <summary>A flat, slightly lighter patch that sets a row or a figure apart inside a dark panel.</summary>
    public static Shape Tile(params IEnumerable<IPlaced> children) =>
        new Shape { Radius = 10, Fill = Palette.Navy.WithAlpha(0.75f) }.Named("Tile").Containing(children);

    /// <summary>A small outlined lozenge, as for a cost.</summary>
    public static Shape Pill(params IEnumerable<IPlaced> children) =>
        new Shape { Radius = Shape.Round, Fill = Palette.Ink, Stroke = Palette.Gold, StrokeWidth = 2 }
            .Named("Pill")
            .Sized(76, 38)
            .Containing(children);

    /// <summary>A tick on a green disc: ready, or chosen.</summary>
    public static Shape Tick(float size = 64) =>
        new Shape { Radius = Shape.Round, Fill = Palette.Success.Darker(0.12f), Stroke = Palette.Paper, StrokeWidth = size / 18 }
            .Named("Tick")
            .Sized(size)
            .Containing(Glyph(Icon.Check, size * 0.6f));

    /// <summary>A thin gold line.</summary>
    public static Shape Rule(float width = 200) => new Shape { Fill = Palette.Gold.WithAlpha(0.45f) }.Named("Rule").Sized(width, 2);

    /// <summary>A picture that keeps its proportions inside its rectangle.</summary>
    public static Picture Art(Sprite? sprite = null) => new Picture { Sprite = sprite, Fit = PictureFit.Contain }.Named("Art");

    public static Picture Glyph(Icon icon, float size = 48) => Art(SpriteOf(icon)).Named(icon.ToString()).Tinted(Palette.Paper).Sized(size);

    public static Picture Glyph(Emblem emblem, float size = 64) => Art(SpriteOf(emblem)).Named(emblem.ToString()).Sized(size);

    /// <summary>A picture cut to a circle, on a coloured disc inside a paper ring.</summary>
    public static Node Portrait(Picture picture, float size, Color? disc = null) =>
        new Node("Portrait", DropShadow(Shape.Round), new Shape { Radius = Shape.Round, Fill = Palette.Paper }).Sized(size).Containing(
            new Node("Disc", new Mask { Shape = MaskShape.Rounded }, new Shape { Fill = disc ?? Palette.FirstPlayer })
                .Fill(Math.Max(3, size / 32))
                .Containing(picture.Fill()));

    public static Sprite? SpriteOf(Icon icon) => ResourceSystem.Load<Sprite>($"Icons/{icon}.png", ArtCollection, ArtTag);

    public static Sprite? SpriteOf(Emblem emblem) => ResourceSystem.Load<Sprite>($"Emblems/{emblem}.png", ArtCollection, ArtTag);

    private static Node DarkPanel(float opacity, IEnumerable<IPlaced> children) =>
        new Node("Panel", DropShadow(PanelRadius), new Shape { Radius = PanelRadius, Fill = Palette.Ink.WithAlpha(opacity) })
            .With(Hairline(PanelRadius))
            .Containing(children);

    private static Shape DropShadow(float radius, float drop = 7) =>
        new() { Radius = radius, Fill = Palette.Shadow, Offset = new Vector2(0, -drop) };

    private static Shape Outline(float radius, Color color, float width, float inset = 0) =>
        new() { Radius = radius - inset, Fill = Color.Clear, Stroke = color, StrokeWidth = width, Inset = inset };

    private static Shape Hairline(float radius) => Outline(radius, Palette.Gold.WithAlpha(0.42f), width: 1.5f, inset: 5);

    /// <summary>The light ring around a control that has the focus.</summary>
    private static Shape FocusRing(float radius) => Outline(radius, Color.White, width: 3, inset: -3).Tinted(Color.Clear);

    private static void ShowFocus(Shape ring, Emphasis look) => ring.Color = Color.White.WithAlpha(look.Focused);

    private static void Dim(FadeGroup group, Emphasis look) => group.Alpha = float.Lerp(1, 0.4f, look.Disabled);
}
