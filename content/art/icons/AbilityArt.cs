/*
 * Turns a table of symbols into named pictures. Draw walks the table and hands each row to
 * Pictures, which yields three icons and, for a row with an action name, six button pictures; Draw
 * then wraps each as an Artwork with its collection and path. Button builds the disc that a
 * button's symbol sits on, while Emblems supplies the players' discs. No picture is drawn until
 * the sequence is enumerated, and enumerating it again draws them again.
 */
using static Norvane.Content.Art.Outline;
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Icons;

/// <summary>Each ability's symbol: bare, on either player's disc, and as a button in each of its states.</summary>
internal static class AbilityArt
{
    private const string Dimmed = "#66788C";

    /// <summary>
    /// Must stay above s_Abilities: static fields are initialised in textual order, and the "MN"
    /// row reads this one.
    /// </summary>
    private static readonly Glyph s_Mine =
        new(Circle(48, 48, 27) + "M32 44A17 17 0 0 1 44 32L45 37A12 12 0 0 0 37 45Z", Glyph.Spokes(8, 26, 40));

    /// <summary>An ability without an action name has no button.</summary>
    private static readonly (string Id, string? Action, Glyph Glyph)[] s_Abilities =
    [
        ("SS", null, InterfaceGlyphs.All["Target"]),
        ("TM", null, new(
            "M46 4L56 28L80 12L72 38L94 46L72 57L84 82L57 71L47 93L38 70L12 80L25 56L3 42L27 37L20 12L39 27Z"
            + Star(48, 50, 8, 21, 12) + Circle(48, 50, 6))),
        ("MN", "Mine", s_Mine),
        ("SR", "Sonar", new(
            $"{Circle(48, 48, 8)}|{Sector(48, 48, 40, 20, 62)}|{Circle(27, 68, 6)}",
            Circle(48, 48, 40) + Arc(48, 48, 23, 256, 554),
            5.5)),
        ("BB", "Bomb", new(
            $"{Circle(41, 59, 31)}M19 56A22 22 0 0 1 37 37L38 44A15 15 0 0 0 26 57Z|M50 29L58 20L73 33L66 43Z|{Star(82, 14, 6, 13, 5)}",
            "M64 28Q68 14 79 15",
            5)),
        ("AS", "AirStrike", new(
            "M48 10Q55 12 55 28L89 32Q95 40 89 47L54 50L51 72L66 76Q69 81 66 85"
            + "L48 88L30 85Q27 81 30 76L45 72L42 50L7 47Q1 40 7 32L41 28Q41 12 48 10Z",
            "M34 10H62",
            4.5)),
        ("TP", "Torpedo", new(
            "M79 44C101 44 101 64 79 64Z|M75 44V64H30L6 56V52L30 44Z|M24 54L12 39H3L6 54L3 69H12Z",
            "M8 25q10 -11 20 0t20 0t20 0t20 0M28 78H52M64 78H76",
            6)),
        ("PS", "Projectiles", new(
            Circle(27, 71, 15) + Circle(68, 69, 13) + Circle(30, 30, 12),
            "M44 54L62 36M53 55L80 28M82 55L90 47M44 17L53 8M70 22L82 10",
            6)),
        ("SV", "Salvo", new(Round(19, 20) + Round(48, 6) + Round(77, 20))),
        ("SU", "SurgicalStrike", new(
            "M48 26L55 41L70 48L55 55L48 70L41 55L26 48L41 41Z",
            Arc(48, 48, 34, 18, 72) + Arc(48, 48, 34, 108, 162) + Arc(48, 48, 34, 198, 252)
                + Arc(48, 48, 34, 288, 342) + Glyph.Spokes(4, 31, 44),
            7)),
        ("BM", "Bombardment", new(
            "M16 52L52 20L68 39L52 53A23 23 0 0 0 22 72Q6 64 16 52Z|M52 15L57 11L77 34L72 39Z|"
            + $"{Circle(43, 73, 17)}{Circle(43, 73, 6)}|{Circle(82, 12, 9)}",
            "M58 80L80 87",
            7)),
        ("AC", "Archers", new(
            "M90 6L82 33L63 14Z|M28 68L12 66L4 74L20 76L22 92L30 84Z",
            "M16 16C58 10 86 38 80 80M16 16L30 66L80 80M20 76L76 20",
            6)),
    ];

    /// <summary>
    /// The "MN" row goes to collection "abilities_icons_mn", with paths such as
    /// "Textures/Abilities/IconMN" and "Textures/Abilities/BtnMineOff". Only the collection is
    /// lower-cased; file names keep the case of the id.
    /// </summary>
    public static IEnumerable<Artwork> Draw() =>
        from ability in s_Abilities
        from picture in Pictures(ability.Id, ability.Action, ability.Glyph)
        select new Artwork($"abilities_icons_{ability.Id.ToLowerInvariant()}", $"Textures/Abilities/{picture.Name}", picture.Svg);

    private static IEnumerable<(string Name, Svg Svg)> Pictures(string id, string? action, Glyph glyph)
    {
        yield return ($"Icon{id}", glyph.ToPicture());
        yield return ($"IconPlayer{id}", Emblems.Disc(glyph, Blue));
        yield return ($"IconOpponent{id}", Emblems.Disc(glyph, Orange));
        if (action is null)
            yield break;

        // This picture and the disabled one are each yielded under two names as the same Svg
        // object, so drawing more on one would change its namesake too.
        var ready = Button(glyph, Navy, Blue, Paper);
        // The face is darkened here and shaded again in Button: Navy becomes #143050 before the
        // gradient is made from it.
        var disabled = Button(glyph, Darker(Navy, 0.3), "#44586F", Dimmed);
        yield return ($"Btn{action}Off", ready);
        yield return ($"Btn{action}OffOrange", Button(glyph, Navy, Orange, Paper));
        yield return ($"Btn{action}On", Button(glyph, Gold, Paper, Ink));
        yield return ($"Btn{action}Disabled", disabled);
        yield return ($"Btn{action}SwitchOff", ready);
        yield return ($"Btn{action}SwitchDisabled", disabled);
    }

    /// <summary>
    /// The face must be a hex colour, since Lighter and Darker decode it.
    /// </summary>
    private static Svg Button(Glyph glyph, string face, string ring, string symbol)
    {
        var svg = new Svg(144, 144);
        // The gradient runs from y 4 to 140, exactly the disc's height. The outer ring comes last
        // to cover the disc's edge, and its stroke reaches 70.5 from the centre, within the 72
        // available.
        svg.Circle(72, 72, 68, svg.Linear(0, 4, 0, 140, (0, Lighter(face, 0.1)), (1, Darker(face, 0.14))))
            .Circle(72, 72, 61, Paint.Line(ring, 1.5).Faded(0.3))
            .Circle(72, 72, 68, Paint.Line(ring, 5));
        return glyph.Draw(svg, 72, 67, 82, symbol);
    }

    /// <summary>An upright artillery round.</summary>
    private static string Round(double x, double top) =>
        $"M{x} {top}q11 13 11 30V72h-22V{top + 30}q0 -17 11 -30Z" + Rect(x - 11, 77, 22, 10, 2);
}
