/*
 * Draws each gamepad control twice, in Paper and again in Gold for the pressed state, plus one
 * stretchable focus frame. Buttons makes the sixteen pictures of one state with two local helpers:
 * Key for a single shape with a mark on it, and Cluster for one lit member among four. Draw builds
 * the path from the control's name and the state's suffix.
 */
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Icons;

/// <summary>A gamepad's buttons, shown by position so that they fit any make, and the focus frame.</summary>
internal static class ControllerGlyphs
{
    private const string Unlit = "#5C7089";
    private const string LetterL = "M40 35V61H58";
    private const string LetterR = "M39 61V35H50C61 35 61 49 50 49H39M49 49L58 61";

    public static IEnumerable<Artwork> Draw()
    {
        yield return new Artwork("input", "Textures/Switch/BtnSwitchHighlight", FocusFrame());
        foreach ((var suffix, var lit) in new[] { ("", Paper), ("_pressed", Gold) })
        {
            foreach ((var name, var picture) in Buttons(lit))
                yield return new Artwork("input", $"Glyphs/pad_{name}{suffix}", picture);
        }
    }

    /// <summary>
    /// Each narrower line leaves a rim of the one below: 3 units of glow and 2 of Ink on either
    /// side. Corners end 25 units in, within the border of 32.
    /// </summary>
    private static Svg FocusFrame() => new Svg(96, 96) { Border = 32 }
        .Rect(8, 8, 80, 80, Paint.Line(Gold, 15).Faded(0.25), 17)
        .Rect(8, 8, 80, 80, Paint.Line(Ink, 9), 17)
        .Rect(8, 8, 80, 80, Paint.Line(Lighter(Gold, 0.55), 5), 17);

    private static IEnumerable<(string Name, Svg Picture)> Buttons(string lit)
    {
        var disc = Outline.Circle(48, 48, 44);
        Svg Key(string shape, string mark) => new Svg(96, 96).Path(shape, new Paint(Ink, lit, 4)).Path(mark, Paint.Line(lit, 6));
        Svg Cluster(string arm, int quarterTurns)
        {
            var svg = new Svg(96, 96).Path(disc, new Paint(Ink, Unlit, 4));
            // All four arms are drawn unlit, then the lit one covers its twin: 1 quarter turn is
            // 90 degrees, the right-hand arm.
            return svg.Around(48, 48, 4, () => svg.Path(arm, Unlit)).At(48, 48, () => svg.Path(arm, lit), 90 * quarterTurns);
        }

        // Both lists run clockwise from the top and are equally long, because one index picks the
        // name and the quarter turns.
        string[] faces = ["north", "east", "south", "west"];
        string[] directions = ["up", "right", "down", "left"];
        for (var i = 0; i < faces.Length; i++)
        {
            yield return (faces[i], Cluster(Outline.Circle(0, -22, 12), i));
            yield return (directions[i], Cluster("M-10 -34H10V-14L0 -4L-10 -14Z", i));
        }

        foreach ((var side, var letter) in new[] { ("left", LetterL), ("right", LetterR) })
        {
            yield return ($"{side}_shoulder", Key(Outline.Rect(4, 24, 88, 48, 18), letter));
            yield return ($"{side}_trigger", Key("M20 82V40C20 0 76 0 76 40V82Z", letter));
            // Both circles wind the same way, so the inner one shows as a ring and cuts no hole.
            yield return ($"{side}_stick", Key(disc + Outline.Circle(48, 48, 32), letter));
        }

        yield return ("start", Key(disc, "M31 34H65M31 48H65M31 62H65"));
        yield return ("back", Key(disc, "M28 32H56V54H28ZM66 44H68V66H40V64"));
    }
}
