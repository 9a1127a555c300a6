/*
 * Assembles the controls from the kit's shapes, labels and glyphs, along with the scrolling list
 * and the form line that hold them. A typical method creates the parts, nests them, and gives a
 * ControlLook a callback that repaints them from an Emphasis, whose Lit, Pressed, On, Focused and
 * Disabled amounts blend colours, scale and alpha. The callback captures parts made fresh in that
 * call, so two controls share no state. Dropdown and TextField get their box from Field, and
 * Dropdown takes OptionList to build its list, which in turn uses ScrollList and Option.
 */
using Norvane.Audio;

namespace Norvane.UI;

// The controls that hold a value. They are made to sit on a dark panel.
public static partial class Kit
{
    private const float FieldRadius = 10;
    private const float FieldHeight = 68;
    private const float OptionHeight = 54;
    private const int OptionsInView = 7;

    /// <summary>An on/off switch with a sliding knob.</summary>
    public static Toggle Switch(string name)
    {
        const float Width = 104, Height = 56, KnobSize = 44;

        var toggle = new Toggle();
        var fade = new FadeGroup();
        var track = new Shape { Radius = Shape.Round };
        var ring = FocusRing(Shape.Round);
        var tick = Glyph(Icon.Check, 26);
        var knob = Knob(KnobSize).Containing(tick);
        return toggle.Named(name).Sized(Width, Height).Containing(knob).With(fade, track, ring, new ControlLook(toggle, look =>
        {
            track.Fill = Color.Lerp(Palette.Slate, Palette.FirstPlayer, look.On).Brighter(0.16f * look.Lit);
            // Travels from -24 to 24 as On goes from 0 to 1. The 44-wide knob then ends 6 short of
            // the track's end, the same gap that it has above and below.
            knob.Node.AnchoredPosition = new Vector2((look.On - 0.5f) * (Width - Height), 0);
            knob.Node.Scale = new Vector2(1 - (0.12f * look.Pressed));
            tick.Color = Palette.Navy.WithAlpha(look.On);
            ShowFocus(ring, look);
            Dim(fade, look);
        })
        { IsOn = () => toggle.IsOn });
    }

    /// <summary>A round button that shows one pictogram while on and another, greyed, while off.</summary>
    public static Toggle RoundToggle(string name, Icon on, Icon off, float size = 84)
    {
        var glyph = Glyph(off);
        var toggle = new Toggle(glyph, SpriteOf(on), SpriteOf(off));
        // The condition is inverted: it holds while the toggle is off, which is the state to be
        // greyed.
        return Disc(toggle, glyph, size, () => !toggle.IsOn).Named(name);
    }

    /// <summary>A box to tick, with its sentence to the right.</summary>
    public static ToggleButton Checkbox(string? term)
    {
        const float BoxSize = 48;

        var toggle = new ToggleButton();
        var fade = new FadeGroup();
        var ring = FocusRing(FieldRadius);
        var tick = Glyph(Icon.Check, 36);
        var box = new Shape { Radius = FieldRadius, StrokeWidth = 2.5f }
            .Named("Box")
            .With(ring)
            .CenteredAt(Anchor.Left, BoxSize / 2)
            .Sized(BoxSize);
        return toggle.Sized(520, 60)
            .Containing(box.Containing(tick), Body(term, 28).Named("Label").LeftAligned().Fill(BoxSize + 18, 0, 0, 0))
            .With(fade, new PlaySoundEffect(), new ControlLook(toggle, look =>
            {
                box.Fill = Color.Lerp(Palette.Well, Palette.FirstPlayer, look.On).Brighter(0.12f * look.Lit);
                // Gold is blended in last, so a fully lit box has a gold edge whether it is ticked
                // or not.
                box.Stroke = Color.Lerp(Color.Lerp(Palette.Mist, Palette.FirstPlayer, look.On), Palette.Gold, look.Lit);
                box.Node.Scale = new Vector2(1 - (0.1f * look.Pressed));
                tick.Color = Color.White.WithAlpha(look.On);
                ShowFocus(ring, look);
                Dim(fade, look);
            })
            { IsOn = () => toggle.IsOn });
    }

    /// <summary>A slider from 0 to 1.</summary>
    public static Slider Slider(Action<float>? changed = null)
    {
        const float KnobSize = 40, TrackHeight = 14;

        var fade = new FadeGroup();
        var ring = FocusRing(Shape.Round);
        var knob = Knob(KnobSize).With(ring);
        var fill = new Shape { Radius = Shape.Round }.Named("Fill").Fill(-TrackHeight / 2, 0, 0, 0);
        // The track stops half a knob short of each side, so a knob centred on either end stays
        // inside the control. At a width of 420 it runs from 20 to 400.
        var track = new Shape { Radius = Shape.Round, Fill = Palette.Slate }.Named("Track")
            .Between(Anchor.Left, Anchor.Right, new(KnobSize / 2, -TrackHeight / 2), new(-KnobSize / 2, TrackHeight / 2))
            .Containing(fill, knob).Node;
        var slider = new Slider { FillArea = fill.Node, Handle = knob.Node };
        // Adding a null handler to an event does nothing, so no check is needed.
        slider.ValueChanged += changed;
        return slider.Sized(420, 56).Containing(track).With(fade, new ControlLook(slider, look =>
        {
            fill.Fill = Palette.FirstPlayer.Lighter(0.2f * look.Lit);
            knob.Fill = Color.Lerp(Palette.Paper, Palette.Gold, look.Pressed);
            knob.Node.Scale = new Vector2(1 + (0.15f * look.Lit));
            ShowFocus(ring, look);
            Dim(fade, look);
        }));
    }

    /// <summary>A bar that shows progress and takes no input.</summary>
    public static Slider Gauge(Color color)
    {
        // The fill starts left of the track, so that a short one is a sliver of a full pill and not a squashed one.
        const float Lead = 60;

        var fill = new Shape { Radius = Shape.Round, Gradient = new Gradient(color.Lighter(0.14f), color) }
            .Named("Fill")
            .Fill(-Lead, 0, 0, 0);
        // The mask rounds the bar's ends and cuts off the 60 units of fill that lie to the left of
        // the track.
        var track = new Node("Track", new Mask { Shape = MaskShape.Rounded }, new Shape { Fill = Palette.Well }).Fill().Containing(fill);
        return new Slider { FillArea = fill.Node, Enabled = false }.Named("Gauge").Sized(280, 30).Containing(track);
    }

    /// <summary>
    /// The options are shown as they are given, through Saying in Option, so terms must be
    /// translated before they are passed in.
    /// </summary>
    public static Dropdown Dropdown(Action<int>? changed = null, params IReadOnlyList<string> options)
    {
        // The 64 on the right keeps the caption clear of the arrow, which is 30 wide and centred
        // 36 from the edge, and so reaches 51 in.
        var caption = Body(size: 28).Named("Label").LeftAligned().Fill(22, 0, 64, 0);
        var arrow = Glyph(Icon.ChevronDown, 30).Tinted(Palette.Gold).CenteredAt(Anchor.Right, -36);
        var dropdown = new Dropdown(caption, OptionList) { Options = options };
        dropdown.ValueChanged += changed;
        return Field(dropdown, () => dropdown.IsOpen, look => arrow.Node.Rotation = 180 * look.On, caption, arrow).With(new PlaySoundEffect());
    }

    /// <summary>A box to type in. <paramref name="hintTerm"/> shows while it is empty.</summary>
    public static TextField TextField(string? hintTerm = null, float size = 30, TextAlign align = TextAlign.Left, bool multiline = false)
    {
        var vertical = multiline ? VerticalAlign.Top : VerticalAlign.Middle;
        var text = Body(size: size).Aligned(align, vertical).Fill(4, 0, 4, 0);
        // Lettering turns AutoSize on. Left on, it would shrink the text as the user types more.
        text.AutoSize = false;
        // Has the same size, alignment and insets as the text, so that typing starts where the
        // hint stood. It keeps AutoSize, so a long hint may shrink.
        var hint = Note(hintTerm, size).Named("Hint").Aligned(align, vertical).Tinted(s_Disabled.Text).Fill(4, 0, 4, 0);
        var field = new TextField(text) { Placeholder = hint, Multiline = multiline };
        // Field makes the box 68 tall in either case. Margins of 14 leave only 40 of that, about
        // one line at size 30, so a caller that wants several lines must size the field taller.
        var margin = multiline ? 14 : 4;
        return Field(field, null, null, Group("Viewport", text, hint).With(new Mask()).Fill(18, margin, 18, margin));
    }

    /// <summary>
    /// An upright list that scrolls, with a bar on its right. The children are stacked from the top and stretched to its width.
    /// </summary>
    public static ScrollArea ScrollList(float spacing, params IEnumerable<IPlaced> children)
    {
        const float BarWidth = 10, BarRoom = 24;

        var content = Column(spacing, children).Named("Content").Stretching().Pivoted(Anchor.Top).AlongTop(0);
        // Column turns this on. Here the width comes from the viewport, and only the height still
        // follows the children, which gives the length to scroll.
        content.FitsWidth = false;
        var area = new ScrollArea { Content = content.Node };
        // The inset is (24 - 10) / 2 = 7, which draws a thumb 10 wide in the middle of the 24-wide
        // bar.
        var thumb = new Shape { Radius = Shape.Round, Fill = Palette.Gold.WithAlpha(0.75f), Inset = (BarRoom - BarWidth) / 2 }
            .Named("Thumb");
        var bar = new Scrollbar(area, thumb.Node).Containing(thumb).Between(Anchor.BottomRight, Anchor.TopRight, new(-BarRoom, 0));
        return area.Sized(600, 400).Containing(Group("Viewport", content).With(new Mask()).Fill(0, 0, BarRoom, 0), bar);
    }

    /// <summary>A line of a form: a name on the left, and its control on the right.</summary>
    public static Node Setting(string? term, IPlaced control, Icon? icon = null)
    {
        const float IconRoom = 60;

        // The control's width is read once, here, so size the control before passing it in. One
        // that is 420 wide leaves the name 760 - 436 = 324, or 264 beside an icon.
        var name = Heading(term, 32).Named("Name").LeftAligned().Fill(icon is null ? 0 : IconRoom, 0, control.Node.Size.X + 16, 0);
        var line = Group("Setting", name, control.At(Anchor.Right)).Sized(760, 76);
        return icon is { } pictogram ? line.Containing(Glyph(pictogram, 40).Tinted(Palette.Gold).At(Anchor.Left)) : line;
    }

    private static Shape Knob(float size) => new Shape { Radius = Shape.Round, Fill = Palette.Paper }.Named("Knob").Sized(size);

    /// <summary>
    /// The box shared by Dropdown and TextField. The paintMore callback runs after the box is
    /// painted, for parts that only one kind of control has; isOpen feeds look.On and may be null.
    /// </summary>
    private static T Field<T>(T control, Func<bool>? isOpen, Action<Emphasis>? paintMore, params IEnumerable<IPlaced> children)
        where T : Selectable
    {
        var fade = new FadeGroup();
        var box = new Shape { Radius = FieldRadius, StrokeWidth = 2 };
        var ring = FocusRing(FieldRadius);
        return control.Sized(420, FieldHeight).Containing(children).With(fade, box, ring, new ControlLook(control, look =>
        {
            box.Fill = Palette.Navy.Brighter(0.07f * look.Lit).Darker(0.25f * look.Pressed);
            // Taking the larger of the two keeps the edge of an open dropdown gold after the
            // pointer has left it.
            box.Stroke = Color.Lerp(Palette.Slate.Lighter(0.15f), Palette.Gold, Math.Max(look.Lit, look.On));
            paintMore?.Invoke(look);
            ShowFocus(ring, look);
            Dim(fade, look);
        })
        { IsOn = isOpen });
    }

    private static Node OptionList(IReadOnlyList<string> options)
    {
        const float Rim = 8;

        // Select is lazy and builds new Option controls each time it is enumerated, so the
        // sequence should be walked only once.
        var area = ScrollList(0, options.Select(Option)).Fill(Rim);
        // Up to seven options fit without scrolling, so the viewport takes back the 24 units that
        // ScrollList reserves for the bar.
        if (options.Count <= OptionsInView)
            area.Viewport.Fill();
        var sheet = new Shape { Radius = FieldRadius, Fill = Palette.Ink, Stroke = Palette.Gold, StrokeWidth = 2 };
        // Three options give 3 * 54 + 16 = 178. From eight on the height stays at 7.5 * 54 + 16 =
        // 421, and the half row shows that there is more below.
        return new Node("List", DropShadow(FieldRadius), sheet)
            .Sized(0, (Math.Min(options.Count, OptionsInView + 0.5f) * OptionHeight) + (2 * Rim))
            .Containing(area);
    }

    private static ToggleButton Option(string text)
    {
        var option = new ToggleButton();
        var band = new Shape { Radius = 6 };
        var tick = Glyph(Icon.Check, 26).CenteredAt(Anchor.Right, -28);
        // The width of 0 is only a placeholder: the list's column stretches its children to its
        // own width.
        return option.Named("Option").Sized(0, OptionHeight)
            .Containing(Body(size: 28).Saying(text).LeftAligned().Fill(14, 0, 50, 0), tick)
            .With(band, new ControlLook(option, look =>
            {
                // Lit sets the alpha, so a row at rest has no band and shows the sheet behind it.
                band.Fill = s_Navy.Face.Lighter(0.1f).Darker(0.3f * look.Pressed).WithAlpha(look.Lit);
                tick.Color = Palette.Gold.WithAlpha(look.On);
            })
            { IsOn = () => option.IsOn });
    }
}
