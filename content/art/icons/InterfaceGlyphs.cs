/*
 * Holds the table of interface symbols, built once and read by key from then on. An entry is path
 * text on the 96-unit square: solids first, then strokes, then a stroke width that is 9 when left
 * out. The text is written out or assembled from shape helpers, with Cog and SpinnerDot computing
 * the gear and the spinner. IconStep turns the whole table into white pictures, and it and
 * RankBadges also pick out single entries.
 */
using static Norvane.Content.Art.Outline;

namespace Norvane.Content.Art.Icons;

/// <summary>The general symbols of the interface.</summary>
internal static class InterfaceGlyphs
{
    private const string Loudspeaker = "M10 36H27L49 16V80L27 60H10Z";
    /// <summary>
    /// Meant for strokes only: the base and the stand are open straight lines, which enclose no
    /// area and would vanish as a solid.
    /// </summary>
    private const string Monitor = "M12 18H84V66H12ZM32 82H64M48 68V82";
    /// <summary>
    /// The second subpath, from 44 66, is the keyhole: it shows as a hole because it lies inside
    /// the first and no "|" parts them. Lock and Unlock share this body and differ in the shackle,
    /// which comes down to y = 42 on both sides or stops short at 64 21.
    /// </summary>
    private const string LockBody = "M24 42H72Q78 42 78 48V82Q78 88 72 88H24Q18 88 18 82V48Q18 42 24 42ZM44 66A8 8 0 1 1 52 66L54 78H42Z";

    /// <summary>
    /// Shapes joined with + stay one solid, so one inside another cuts a hole, as the circle does
    /// in Gear; "|" starts a separate solid. Bearings run clockwise from the top and may pass 360:
    /// Signal's 315 to 405 is a quarter ring around the top, and Refresh's second arc, 102 to 225,
    /// is its first turned by 180. Play strokes its own outline, which grows it by half the stroke
    /// width, 4.5 units.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Glyph> All = new Dictionary<string, Glyph>
    {
        ["Back"] = new(Lines: "M80 48H18M44 20L16 48L44 76", Thickness: 12),
        ["Close"] = new(Lines: "M22 22L74 74M74 22L22 74", Thickness: 13),
        ["Check"] = new(Lines: "M16 51L38 73L80 25", Thickness: 14),
        ["Gear"] = new(Cog() + Circle(48, 48, 15)),
        ["Pause"] = new(Rect(22, 16, 19, 64, 5) + Rect(55, 16, 19, 64, 5)),
        ["Play"] = new("M30 18L80 48L30 78Z", "M30 18L80 48L30 78Z"),
        ["ChevronLeft"] = new(Lines: "M62 16L30 48L62 80", Thickness: 14),
        ["ChevronRight"] = new(Lines: "M34 16L66 48L34 80", Thickness: 14),
        ["ChevronUp"] = new(Lines: "M16 62L48 30L80 62", Thickness: 14),
        ["ChevronDown"] = new(Lines: "M16 34L48 66L80 34", Thickness: 14),
        ["Rotate"] = new("M85 10V43H52Z", Arc(48, 50, 31, 105, 405), 11),
        ["Refresh"] = new("M86 10V42H54Z|M10 86V54H42Z", Arc(48, 48, 31, 282, 405) + Arc(48, 48, 31, 102, 225), 10),
        ["Shuffle"] = new("M70 12L92 29L70 46Z|M70 50L92 67L70 84Z",
            "M10 29H20C44 29 40 67 64 67H72M10 67H20Q29 67 33 60M72 29H64Q55 29 51 36"),
        ["Copy"] = new(Rect(32, 30, 52, 58, 8), "M18 64V22Q18 14 26 14H62", 9),
        ["Share"] = new(Circle(72, 20, 14) + Circle(24, 48, 14) + Circle(72, 76, 14), "M72 20L24 48L72 76", 7),
        ["Info"] = new(Circle(48, 48, 42) + Circle(48, 27, 7) + "M36 40H54V66H61V74H36V66H42V48H36Z"),
        ["Help"] = new(Circle(47, 80, 8), "M27 32C27 6 69 6 69 32C69 47 47 45 47 60", 13),
        ["Warning"] = new("M42 12Q48 3 54 12L91 77Q95 86 85 86H11Q1 86 5 77ZM42 32H54L52 61H44Z" + Circle(48, 72, 6)),
        ["Quit"] = new(Lines: Arc(48, 52, 32, 38, 322) + "M48 12V46", Thickness: 11),
        ["Lock"] = new(LockBody, "M31 42V30A17 17 0 0 1 65 30V42", 10),
        ["Unlock"] = new(LockBody, "M31 42V26A17 17 0 0 1 64 21", 10),
        ["Bolt"] = new("M60 4L18 55H43L34 92L78 38H52Z"),
        ["Clock"] = new(Lines: Circle(48, 48, 37) + "M48 26V49L63 59"),
        ["Music"] = new($"M32 18L84 8V27L32 37Z|{Circle(25, 74, 15)}|{Circle(69, 65, 15)}", "M36 74V24M80 65V16", 8),
        ["Speaker"] = new(Loudspeaker, Arc(48, 48, 20, 50, 130) + Arc(48, 48, 38, 46, 134), 8),
        ["Mute"] = new(Loudspeaker, "M64 36L88 60M88 36L64 60", 8),
        ["Globe"] = new(Lines: Circle(48, 48, 38) + "M48 10C24 30 24 66 48 86C72 66 72 30 48 10M14 35H82M14 61H82", Thickness: 6.5),
        ["Person"] = new(Circle(48, 29, 19) + "M13 88C13 44 83 44 83 88Z"),
        ["Friends"] = new(Circle(34, 32, 16) + "M4 84C4 44 64 44 64 84Z" + Circle(69, 35, 13) + "M60 56Q92 48 94 84H71Q71 66 60 56Z"),
        ["Screen"] = new(Lines: Monitor, Thickness: 8),
        ["Computer"] = new(
            Rect(16, 28, 64, 54, 12) + Circle(35, 49, 7) + Circle(61, 49, 7) + Rect(33, 65, 30, 7, 3) + Circle(48, 12, 7),
            "M48 14V28M8 48V62M88 48V62",
            7),
        ["Gamepad"] = new(
            "M28 22H68C88 22 96 66 91 74C84 86 70 70 64 63H32C26 70 12 86 5 74C0 66 8 22 28 22Z"
            + "M25 32H32V39H39V46H32V53H25V46H18V39H25Z" + Circle(63, 47, 5) + Circle(73, 37, 5)),
        ["Mouse"] = new("M45 8V40H22V34Q22 10 45 8ZM51 8Q74 10 74 34V40H51ZM22 46H74V62A26 26 0 0 1 22 62Z"),
        ["Anchor"] = new(
            "M6 66L11 45L28 59Z|M90 66L85 45L68 59Z",
            Circle(48, 17, 9) + "M48 27V86M31 38H65M16 58Q22 82 48 86Q74 82 80 58",
            8),
        ["Flag"] = new("M24 14C44 4 58 26 84 15V54C58 65 44 43 24 53Z", "M20 11V87", 8),
        ["Trophy"] = new(
            "M25 10H71V36C71 52 60 60 53 62V74H64Q69 74 69 79V87H27V79Q27 74 32 74H43V62C36 60 25 52 25 36Z",
            "M25 20H10Q8 46 31 49M71 20H86Q88 46 65 49",
            6.5),
        ["Map"] = new("M8 22L31 13V74L8 83ZM37 13L59 22V83L37 74ZM65 22L88 13V74L65 83Z"),
        ["Backspace"] = new(Lines: "M32 20H88V76H32L7 48ZM47 37L69 59M69 37L47 59", Thickness: 8),
        ["Spinner"] = new(string.Concat(Enumerable.Range(0, 9).Select(SpinnerDot))),
        ["Home"] = new("M48 8L92 48H79V86H57V60H39V86H17V48H4Z"),
        ["Star"] = new(Star(48, 52, 5, 42, 19), Star(48, 52, 5, 42, 19), 4),
        ["Medal"] = new("M20 6H42L50 24L36 32ZM76 6H54L50 15L60 32Z|" + Circle(48, 61, 29) + Star(48, 62, 5, 19, 8)),
        ["Ship"] = new("M6 64H90L76 86H18ZM50 6C74 20 80 42 78 58H50ZM44 16V58H14Q34 40 44 16Z"),
        ["Swords"] = new(
            "M8 8L25 11L70 60L60 70L11 25Z|M88 8L71 11L26 60L36 70L85 25Z",
            "M54 76L76 54M66 66L84 84M42 76L20 54M30 66L12 84",
            8),
        ["Target"] = new(Circle(48, 48, 7), Circle(48, 48, 29) + Glyph.Spokes(4, 20, 42), 8),
        ["Eye"] = new("M3 48C24 10 72 10 93 48C72 86 24 86 3 48Z" + Circle(48, 48, 20) + Circle(48, 48, 11)),
        ["Edit"] = new("M10 86L15 63L56 22L74 40L33 81ZM61 17L68 10Q72 7 76 10L86 20Q89 24 86 28L79 35Z"),
        ["Plus"] = new(Lines: "M48 16V80M16 48H80", Thickness: 14),
        ["Minus"] = new(Lines: "M16 48H80", Thickness: 14),
        ["Chat"] = new(
            "M22 14H74Q90 14 90 30V54Q90 70 74 70H46L24 88V70Q6 70 6 54V30Q6 14 22 14Z"
            + Circle(28, 42, 6) + Circle(48, 42, 6) + Circle(68, 42, 6)),
        ["Book"] = new("M6 18Q28 12 45 24V84Q28 72 6 77ZM90 18Q68 12 51 24V84Q68 72 90 77Z"),
        ["Wheel"] = new(Circle(48, 48, 11), Circle(48, 48, 29) + Glyph.Spokes(8, 0, 43), 7),
        ["Signal"] = new(Circle(48, 76, 9), Arc(48, 78, 25, 315, 405) + Arc(48, 78, 42, 315, 405) + Arc(48, 78, 59, 315, 405)),
        ["Cloud"] = new("M25 76A20 20 0 0 1 22 36A26 26 0 0 1 72 40A18 18 0 0 1 74 76Z"),
        ["Rumble"] = new(Rect(31, 16, 34, 64, 8), "M18 26L10 37L18 48L10 59L18 70M78 26L86 37L78 48L86 59L78 70", 6),
        ["Fullscreen"] = new(Lines: "M14 36V14H36M60 14H82V36M82 60V82H60M36 82H14V60", Thickness: 10),
        ["Skull"] = new(
            "M48 8C88 8 94 58 70 68V86H59V76H53V86H43V76H37V86H26V68C2 58 8 8 48 8ZM48 55L54 67H42Z"
            + Circle(33, 46, 10) + Circle(63, 46, 10)),
        ["Chart"] = new(Rect(10, 50, 20, 36, 4) + Rect(38, 12, 20, 74, 4) + Rect(66, 34, 20, 52, 4)),
        ["EndTurn"] = new("M8 20L40 48L8 76Z|M38 20L72 48L38 76Z|" + Rect(73, 20, 13, 56, 3)),
    };

    /// <summary>
    /// Walks round the middle and joins the corners into one outline: 8 teeth of 5 corners give 40
    /// points, passed to Polygon as 80 numbers, x before y. A tooth rises from radius 32 to 44 and
    /// back, then dips to 31.5 in the gap.
    /// </summary>
    private static string Cog()
    {
        // The offsets below fit 8 teeth, 45 degrees apart: 22.5 is the middle of the gap, and the
        // next tooth begins at 45 - 13 = 32. With 12 teeth it would begin at 17, behind the 22.5
        // corner, and the outline would double back.
        const int Teeth = 8;
        (double Offset, double Radius)[] tooth = [(-13, 32), (-9, 44), (9, 44), (13, 32), (22.5, 31.5)];
        // The corners must stay in order of bearing, since they are joined as listed. Tooth 1 has
        // its corners at 32, 36, 54, 58 and 67.5 degrees.
        return Polygon([.. Enumerable.Range(0, Teeth)
            .SelectMany(i => tooth.Select(corner => Polar(48, 48, corner.Radius, (i * 360.0 / Teeth) + corner.Offset)))
            .SelectMany(point => new[] { point.X, point.Y })]);
    }

    /// <summary>
    /// Places one dot on a ring of radius 34. Indexes 0 to 8 step by 38 degrees, so the last dot
    /// sits at 304 and leaves a wider gap of 56 before the first.
    /// </summary>
    private static string SpinnerDot(int index)
    {
        (var x, var y) = Polar(48, 48, 34, index * 38);
        // Radii grow from 3 to 9.8. The dots share one solid, so an overlap would count as a hole:
        // the last two have centres about 22.1 apart and radii that add up to 18.75.
        return Circle(x, y, 3 + (index * 0.85));
    }
}
