/*
 * Builds the kit's clickable controls. The public methods mostly choose colours and sizes, and
 * leave the construction to Slab for rectangular buttons, AsCard for panels and Disc for round
 * ones. Each of these attaches a ControlLook, whose callback repaints the parts from eased values
 * between 0 and 1. Every repaint starts from fixed colours and a fixed position, never from the
 * last painted ones, so nothing builds up from frame to frame.
 */
using Norvane.Audio;

namespace Norvane.UI;

// Buttons. What moves when one is pressed is its child "Face", so the button's own node is free for tweens.
public static partial class Kit
{
    private const float ButtonRadius = 12;
    /// <summary>
    /// How far the lip shows below the face, and so the room the face has to sink.
    /// </summary>
    private const float ButtonDepth = 6;

    private static readonly ButtonColors s_Gold = new(Palette.Gold, Palette.Ink, Gloss: 0.2f);
    private static readonly ButtonColors s_Navy = new(Color.FromHex(0x1B416C), Palette.Paper, Gloss: 0.11f);
    private static readonly ButtonColors s_Quiet = new(Palette.Slate, Palette.Paper, Gloss: 0.12f);
    private static readonly ButtonColors s_Paper = new(Palette.Paper.Darker(0.02f), Palette.Ink, Gloss: 0.3f);
    private static readonly ButtonColors s_Danger = new(Palette.Hit.Darker(0.12f), Palette.Paper, Gloss: 0.13f);
    private static readonly ButtonColors s_Chosen = new(Palette.FirstPlayer.Darker(0.1f), Color.White, Gloss: 0.16f);
    /// <summary>
    /// Its text colour also greys out links and round buttons.
    /// </summary>
    private static readonly ButtonColors s_Disabled = new(Color.FromHex(0x2F4258), Color.FromHex(0x7A8DA1), Gloss: 0.03f);

    /// <summary>The next step. One to a screen.</summary>
    public static Button GoldButton(string? term, Action? clicked = null, Icon? icon = null) =>
        Slab(new Button(clicked), s_Gold, term, icon, fontSize: 46).Sized(400, 100);

    public static Button NavyButton(string? term, Action? clicked = null, Icon? icon = null) =>
        Slab(new Button(clicked), s_Navy, term, icon);

    /// <summary>Cancel, no, later.</summary>
    public static Button QuietButton(string? term, Action? clicked = null, Icon? icon = null) =>
        Slab(new Button(clicked), s_Quiet, term, icon);

    public static Button PaperButton(string? term, Action? clicked = null, Icon? icon = null) =>
        Slab(new Button(clicked), s_Paper, term, icon);

    /// <summary>Something that cannot be taken back, such as giving up a match.</summary>
    public static Button DangerButton(string? term, Action? clicked = null, Icon? icon = null) =>
        Slab(new Button(clicked), s_Danger, term, icon);

    /// <summary>One of several options side by side, blue while chosen. Put a <see cref="ToggleButtonGroup"/> on their parent.</summary>
    public static ToggleButton Choice(string? term, Icon? icon = null)
    {
        // Held in a local because the look has to ask this same toggle whether it is on.
        var choice = new ToggleButton();
        return Slab(choice, s_Navy, term, icon, fontSize: 32, () => choice.IsOn).Sized(220, 72);
    }

    /// <summary>A dark disc with a gold ring and a pictogram.</summary>
    public static Button RoundButton(Icon icon, Action? clicked = null, float size = 84) =>
        Disc(new Button(clicked), Glyph(icon), size).Named($"{icon}Button");

    public static Button BackButton(Action? clicked = null) =>
        RoundButton(Icon.Back, clicked).Named("BackButton").Sounding(EAudioFile.SoundButtonBackwardsPress);

    /// <summary>A bare line of text that can be clicked, as for a link.</summary>
    public static Button LinkButton(string? term, Action? clicked = null, float size = 26)
    {
        var button = new Button(clicked);
        var label = Body(term, size).Named("Label").Fill();
        var ring = FocusRing(ButtonRadius);
        // The height follows the text size: 26 gives 46.8.
        return button.Sized(320, size * 1.8f).Containing(label).With(ring, new PlaySoundEffect(), new ControlLook(button, look =>
        {
            // The outer blend comes last, so a fully disabled link is grey whatever the pointer
            // does.
            label.Color = Color.Lerp(
                Color.Lerp(Palette.Water, Palette.Gold, look.Lit).Darker(0.2f * look.Pressed),
                s_Disabled.Text,
                look.Disabled);
            ShowFocus(ring, look);
        }));
    }

    /// <summary>A whole panel that is a button: it rises and its edge lights up. The children go on its "Face".</summary>
    public static Button Card(Action? clicked, params IEnumerable<IPlaced> children) => AsCard(new Button(clicked), null, children);

    /// <summary>Gives any control the look of a <see cref="Card"/>, with a gold edge while <paramref name="isChosen"/> holds.</summary>
    public static T AsCard<T>(T control, Func<bool>? isChosen, params IEnumerable<IPlaced> children) where T : Selectable
    {
        // Sits on "Inside" only, so dimming the children leaves the edge at its own strength.
        var fade = new FadeGroup();
        var edge = Outline(PanelRadius, Color.White, width: 4).Named("Edge").Fill();
        var face = Panel(Group("Inside", children).Fill().With(fade), edge).Named("Face").Fill();
        return control.Sized(400, 300).Containing(face).With(new PlaySoundEffect(), new ControlLook(control, look =>
        {
            // Hovering lifts the face by 6. A held card is lit as well, so it rests at 6 - 8 = -2,
            // just below its normal place.
            face.AnchoredPosition = new Vector2(0, (6 * look.Lit) - (8 * look.Pressed));
            // The edge is invisible at rest, 0.8 opaque when lit and fully opaque when chosen.
            // Focus turns it white, unless the card is chosen, which keeps it gold.
            edge.Color = Color.Lerp(Palette.Gold, Color.White, look.Focused * (1 - look.On)).WithAlpha(Math.Max(0.8f * look.Lit, look.On));
            Dim(fade, look);
        })
        { IsOn = isChosen });
    }

    private static T Slab<T>(T control, ButtonColors colors, string? term, Icon? icon, float fontSize = 38, Func<bool>? isOn = null)
        where T : Selectable
    {
        const float IconSize = 44, IconMargin = 26;

        // With an icon the label starts at 26 + 44 + 8 = 78, clear of the pictogram; without one
        // it has 18 on both sides.
        var side = icon is null ? 18 : IconMargin + IconSize + 8;
        var label = Heading(term, fontSize).Named("Label").Fill(side, 2, icon is null ? side : IconMargin, 2);
        var glyph = icon is { } pictogram ? Glyph(pictogram, IconSize).At(Anchor.Left, IconMargin) : null;
        var gloss = new Shape { Radius = ButtonRadius - 4 }.Named("Gloss").Between(Anchor.Left, Anchor.TopRight, new(5, 5), new(-5, -5));
        var face = new Shape { Radius = ButtonRadius }.Named("Face").Fill(0, 0, 0, ButtonDepth).Containing(gloss, label);
        // Goes under the face so that it sinks with it.
        glyph?.Under(face.Node);
        var lip = new Shape { Radius = ButtonRadius }.Named("Lip").Fill(0, ButtonDepth, 0, 0);
        var ring = FocusRing(ButtonRadius).Named("Ring").Fill();
        // Taken once the face is laid out; each press is an offset from here.
        var rest = face.Node.AnchoredPosition;

        control.Sized(340, 88).With(DropShadow(ButtonRadius, 4), new PlaySoundEffect()).Containing(lip, face, ring);
        return control.With(new ControlLook(control, look =>
        {
            // Disabled is blended in after chosen, so it wins when both are full.
            var shown = colors.Toward(s_Chosen, look.On).Toward(s_Disabled, look.Disabled);
            // The brightening of a hover fades out as the press comes in, so a fully held button
            // is only darkened.
            face.Fill = shown.Face.Brighter(0.2f * look.Lit * (1 - look.Pressed)).Darker(0.08f * look.Pressed);
            // A full press sinks the face by 5 of its 6 units, which leaves a sliver of lip in
            // view.
            face.Node.AnchoredPosition = rest - new Vector2(0, (ButtonDepth - 1) * look.Pressed);
            lip.Fill = shown.Face.Darker(0.3f);
            // A full press keeps 0.4 of the gloss: 0.2 on gold falls to 0.08.
            gloss.Fill = Color.White.WithAlpha(shown.Gloss * (1 - (0.6f * look.Pressed)));
            label.Color = shown.Text;
            glyph?.Color = shown.Text;
            ShowFocus(ring, look);
        })
        { IsOn = isOn });
    }

    /// <summary>
    /// Here the "on" look means switched off: isOff feeds IsOn, and the paint mutes the disc as it
    /// does for a disabled one.
    /// </summary>
    private static T Disc<T>(T control, Picture glyph, float size, Func<bool>? isOff = null) where T : Selectable
    {
        var disc = new Shape { Radius = Shape.Round, StrokeWidth = 2.5f };
        var ring = FocusRing(Shape.Round);
        // The glyph spans 0.23 to 0.77 of the disc, so about 45 units of the usual 84.
        var face = new Node("Face", DropShadow(Shape.Round, 4), disc, ring).Fill().Containing(glyph.Between(new(0.23f), new(0.77f)));
        return control.Sized(size).Containing(face).With(new PlaySoundEffect(), new ControlLook(control, look =>
        {
            // The larger of the two, so that a disc both disabled and off is not muted twice.
            var muted = Math.Max(look.Disabled, look.On);
            disc.Fill = Color.Lerp(Color.Lerp(Palette.Ink, s_Navy.Face.Lighter(0.08f), look.Lit), Palette.Gold, look.Pressed);
            disc.Stroke = Color.Lerp(Palette.Gold, Palette.Slate, muted);
            glyph.Color = Color.Lerp(Color.Lerp(Palette.Paper, s_Disabled.Text, muted), Palette.Ink, look.Pressed);
            // Hovering grows the face to 1.06; holding it, which also counts as lit, shrinks it to
            // 0.96.
            face.Scale = new Vector2(1 + (0.06f * look.Lit) - (0.1f * look.Pressed));
            ShowFocus(ring, look);
        })
        { IsOn = isOff });
    }

    private readonly record struct ButtonColors(Color Face, Color Text, float Gloss)
    {
        /// <summary>
        /// A share of 0 keeps these colours and 1 gives the other set, so calls can be chained and
        /// the last has the final say.
        /// </summary>
        public ButtonColors Toward(ButtonColors other, float share) =>
            new(Color.Lerp(Face, other.Face, share), Color.Lerp(Text, other.Text, share), float.Lerp(Gloss, other.Gloss, share));
    }
}
