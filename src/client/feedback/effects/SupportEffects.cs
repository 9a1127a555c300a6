/*
 * Builds the board effects that throw no missile, and the label for gained energy. Sonar and
 * MineLaid are storyboards of a fixed length. Airstrike and Torpedo are plain groups without a
 * clip, which can be faded as a whole through their FadeGroup; they are drawn to the scale of
 * Cell, and MatchForesight scales them by the board's cell size instead of fitting them to a cell.
 */
using Norvane.UI;
using static Norvane.Feedback.Effects.Storyboard;

namespace Norvane.Feedback.Effects;

/// <summary>The effects that are no missile: the sonar, a mine being laid, the two vehicles and the energy figure.</summary>
internal static class SupportEffects
{
    /// <summary>Its pictures are white, to take the colour of whoever listens.</summary>
    public static Node Sonar()
    {
        const float Seconds = 1.4f, Scope = 3.3f * Cell;

        var board = new Storyboard("Sonar", FeedbackDrop.StateOf("Sonar"), Seconds);
        var screen = new Shape { Ellipse = true, Fill = Palette.Ink.WithAlpha(0.72f), Stroke = Palette.Paper, StrokeWidth = 5 };
        // The sweep makes two full turns over the clip and carries the beam with it. The beam
        // starts at the centre and is Scope / 2 - 5 long, which just reaches the edge of a sweep
        // Scope - 10 wide.
        var sweep = Art("SonarSweep", Scope - 10);
        var beam = new Shape { Fill = Palette.Paper }.Named("Beam").Sized(4, (Scope / 2) - 5).Pivoted(Anchor.Bottom);
        board.Show(screen.Named("Scope").Sized(Scope).Containing(Art("Ring", 220), Art("Ring", 120), sweep.Containing(beam)), 0, Seconds)
            .Swelling((0, 0.2f), (0.14f, 1.05f), (0.22f, 1), (0.88f, 1), (1, 0.25f))
            .Fading(0.08f, 0.08f)
            .Doing(share => sweep.Rotated(-720 * share));
        // A ping lasts 0.6 s and the next starts after 0.3 s, so neighbours overlap; the last ends
        // at 1.35 s, within the clip's 1.4 s.
        foreach (var ping in (float[])[0.15f, 0.45f, 0.75f])
            board.Show("Ring", Scope * 1.35f, ping, ping + 0.6f).Growing(0.1f, 1, Ease.OutQuad).Fading(0, 0.45f);
        board.Show("Sparkle", 70, 0.1f, Seconds).Swelling((0, 0), (0.1f, 1), (0.9f, 1), (1, 0));
        return board.Build();
    }

    public static Node MineLaid()
    {
        // When the mine meets the water: halfway through its 0.6 s, where its scale has dropped
        // from 2.2 to 0.85. The ripple, foam, droplets and bubbles wait for this moment.
        const float Afloat = 0.3f;

        var board = new Storyboard("MineLaid", FeedbackDrop.StateOf("MineLaid"), 0.85f);
        board.Ripple(Afloat, 0.75f, 210);
        board.Show("Foam", 150, Afloat, 0.85f).Growing(0.5f, 1).Fading(0, 0.5f);
        board.Show("Mine", 90, 0, 0.6f).Swelling((0, 2.2f), (0.5f, 0.85f), (0.7f, 1), (1, 0.8f))
            .Turning(-60, 0, Ease.OutCubic).Fading(0.2f, 0.3f);
        board.Emit(Sprays.Droplets(7, 0.8f), Afloat);
        board.Emit(Sprays.Bubbles(6), Afloat);
        return board.Build();
    }

    /// <summary>The plane, nose up, for a cell of <see cref="Cell"/> units.</summary>
    public static Node Airstrike() => Kit.Group(
        "Airstrike",
        Art("SeaplaneShadow", 230).CenteredAt(Anchor.Center, 46, -52),
        Contrail(-122),
        Contrail(122),
        Art("Seaplane", 270)).With(new FadeGroup());

    /// <summary>The torpedo with its nose at the origin, for a cell of <see cref="Cell"/> units.</summary>
    public static Node Torpedo()
    {
        // The stream has no end of its own, as the group has no clip to set one. It starts behind
        // the body and is blown backwards, at -90.
        var bubbles = Sprays.Bubbles(0, 1.3f).Lasting(perSecond: 36, float.PositiveInfinity).CenteredAt(Anchor.Center, 0, -180);
        (bubbles.Direction, bubbles.Spread, bubbles.Speed, bubbles.Area) = (-90, 22, (260, 420), new Vector2(20));
        return Kit.Group(
            "Torpedo",
            Art("Wake", 170).CenteredAt(Anchor.Center, 0, -180),
            bubbles,
            Art("Torpedo", 54).CenteredAt(Anchor.Center, 0, -75)).With(new FadeGroup());
    }

    /// <summary>
    /// Starts invisible, so whoever shows it has to raise its alpha.
    /// </summary>
    public static Label EnergyRewardLabel() => new Label
    {
        Text = "+1",
        Typeface = Typeface.Heading,
        FontSize = 56,
        Color = Palette.Gold,
        OutlineColor = Palette.Ink,
        OutlineWidth = 5,
        Wrap = false,
        Alpha = 0,
    }.Named(nameof(EnergyRewardLabel)).Sized(120, 70);

    private static Picture Contrail(float x) => Art("Trail", 26).Tinted(Color.White.WithAlpha(0.7f)).CenteredAt(Anchor.Center, x, -80);
}
