/*
 * Lays the controls of the kit out on one screen: a table with a column for each control state, a
 * form with values filled in, a scrolling list and a paper panel. ShowControls builds the parts
 * first, then joins them under the scene, and only then uses the pointer on them. It takes two
 * pictures, before and after the dropdown is opened. The helpers below set texts and values
 * directly on the controls, so most are created with null in place of a text.
 */
using Norvane.UI;

namespace Norvane.Lab.Gallery;

/// <summary>Every control of the layout kit, in every state.</summary>
internal sealed class KitChapter : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages => [new("kit/controls", ShowControls)];

    private static void ShowControls(Stage stage)
    {
        // Range takes a start and a count, so the steps run from 8 to 19: from 1280 x 720 to 3040
        // x 1710.
        var dropdown = Kit.Dropdown(null, [.. Enumerable.Range(8, 12).Select(step => $"{step * 160} x {step * 90}")]);
        var field = Kit.TextField();
        field.Text = "Brave Otter";
        var gauge = Kit.Gauge(Palette.Gold).Sized(420, 26);
        gauge.Value = 0.6f;
        var choices = Kit.Row(12, Choice("Easy"), Choice("Normal"), Choice("Hard")).With(new ToggleButtonGroup());
        // Set once the three choices are in their group; index 1 is "Normal".
        choices.Node.FindAll<ToggleButton>()[1].IsOn = true;

        // The first row names the states. Its labels are 200 wide with gaps of 20, the same as the
        // cells of InEveryState, and both go through the states in the enum's order; change one
        // and the names no longer stand over their columns.
        var states = Kit.Column(
            14,
            Kit.Row(20, Enum.GetNames<ControlState>().Select(state => Kit.Section(size: 26).Saying(state).Sized(200, 36))),
            InEveryState(() => Captioned(Kit.GoldButton(null), "Fire")),
            InEveryState(() => Captioned(Kit.NavyButton(null, icon: Icon.Globe), "Host")),
            InEveryState(() => Captioned(Kit.QuietButton(null), "Cancel")),
            InEveryState(() => Captioned(Kit.PaperButton(null), "Change")),
            InEveryState(() => Captioned(Kit.DangerButton(null), "Give up")),
            InEveryState(() => Kit.Card(null, Kit.Glyph(Emblem.Trophy, 48))),
            InEveryState(() => Kit.RoundButton(Icon.Gear, size: 68), keepsSize: true),
            InEveryState(() => Kit.Switch("Switch"), keepsSize: true),
            InEveryState(() => Captioned(Kit.Checkbox(null), "Agree")),
            InEveryState(() => Kit.Slider()));

        var form = Kit.Column(
            8,
            Line("Window", dropdown),
            Line("Name", field),
            Line("Rank", gauge),
            Line("Music", Kit.Row(20, On(Kit.RoundToggle("Sound", Icon.Speaker, Icon.Mute, 68)), On(Kit.Switch("Music")))),
            choices,
            Captioned(Kit.LinkButton(null), "Read the terms"));

        // Twelve tiles of 56 with eleven gaps of 8 come to 760, more than the panel's height of
        // 366, so that the list has something to scroll.
        var log = Kit.ScrollList(
            8,
            Enumerable.Range(1, 12).Select(turn => Kit.Tile(Kit.Body().Saying($"Turn {turn}").Fill()).Sized(0, 56)));
        new Node("Controls").AsScreen(
                Kit.TitleBar("Steam/Text/Settings", () => { }),
                Kit.Panel(states).At(Anchor.BottomLeft, 40, 24).Sized(1150, 906),
                Kit.Panel(form).At(Anchor.TopRight, -40, -Kit.TitleBarHeight).Sized(670, 520),
                Kit.Panel(log.Fill(20)).At(Anchor.BottomRight, -40, 24).Sized(390, 366),
                Kit.PaperPanel(Kit.Body().Saying("Boards sit on paper.").Tinted(Palette.Ink).Fill(24))
                    .At(Anchor.BottomRight, -450, 24)
                    .Sized(260, 366))
            .Against(Kit.Backdrop())
            .Under(stage.Scene);

        // Needs the field to be in the scene already, as the drag starts from its place on the
        // screen and goes 95 to the left.
        stage.Host.Click(field);
        stage.Host.Drag(field.Node.WorldRect.Center, field.Node.WorldRect.Center - new Vector2(95, 0));
        stage.Capture();
        // Opened after the first picture, which therefore shows the dropdown closed. The run gives
        // the list time to appear.
        stage.Host.Click(dropdown);
        stage.Host.Run(0.3f);
        stage.Capture("open-list");
    }

    /// <summary>
    /// Takes a function rather than a control, because every state needs an instance of its own.
    /// Sliders are set to 0.6 so that both sides of the handle show.
    /// </summary>
    private static RowLayout InEveryState(Func<Selectable> build, bool keepsSize = false) =>
        Kit.Row(20, Enum.GetValues<ControlState>().Select(state =>
        {
            var control = build();
            // Pins the look, so a cell shows its state without any pointer input.
            control.Node.Require<ControlLook>().Pinned = state;
            (control as Slider)?.Value = 0.6f;
            // Controls with a size of their own keep it, while the others fill the cell of 200 by
            // 68.
            return Kit.Group("Cell", keepsSize ? control : control.Fill()).Sized(200, 68);
        }));

    /// <summary>
    /// Returns the control it was given, with its own type, so that calls can be chained.
    /// </summary>
    private static T Captioned<T>(T control, string text) where T : Selectable
    {
        control.Caption.Text = text;
        return control;
    }

    private static ToggleButton Choice(string text) => Captioned(Kit.Choice(null), text).Sized(194, 72);

    private static Toggle On(Toggle toggle)
    {
        toggle.IsOn = true;
        return toggle;
    }

    /// <summary>
    /// Puts the name on the first label found under the line. This relies on the setting's own
    /// label being found before any inside the control, such as a dropdown's.
    /// </summary>
    private static Node Line(string name, IPlaced control)
    {
        var line = Kit.Setting(null, control).Sized(606, 76);
        line.FindFirst<Label>()!.Text = name;
        return line;
    }
}
