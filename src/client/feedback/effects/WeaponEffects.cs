/*
 * Builds the shots that fly at a board, as storyboards measured in units of Cell. Begin opens a
 * storyboard under the effect's name and state, Trailing puts a streak behind a missile, and Lob
 * throws it in an arc over a shadow on the target. The times within an effect lean on each other,
 * since flights, blasts and rings have to end within the seconds given to Begin. Arrow and
 * Bombardment share one list of landing spots.
 */
using Norvane.UI;
using static Norvane.Feedback.Effects.Storyboard;

namespace Norvane.Feedback.Effects;

/// <summary>
/// What flies at a board. Everything comes from the left and lands around the origin; a shot from the right is its mirror image.
/// </summary>
internal static class WeaponEffects
{
    private static readonly Color s_Shadow = Palette.Ink.WithAlpha(0.3f);

    /// <summary>Where the missiles of a volley come down, in cells from the middle of the area, in the order of their landing.</summary>
    private static readonly Vector2[] s_Scatter =
    [
        new(-0.9f, 0.8f), new(0.3f, -0.9f), new(1, 0.9f), new(-1, -0.6f), new(0.1f, 0.2f), new(1.1f, -0.4f), new(-0.2f, 1.1f),
        new(-0.6f, -1.1f), new(0.7f, 0.4f), new(-1.2f, 0.1f), new(0.9f, -1.1f), new(-0.4f, -0.2f), new(0.5f, 1.2f), new(0, -0.4f),
    ];

    public static Node Shot()
    {
        var board = Begin("Shot", 0.8f);
        board.Show("Crosshair", 86, 0, 0.8f).Coloured(Palette.Navy).Swelling((0, 2.2f), (0.3f, 0.9f), (0.42f, 1)).Fading(0.15f, 0.15f);
        // The crosshair has 0.2 s to itself before the ball leaves, and the ball reaches the
        // origin just as the clip ends.
        board.Lob(Trailing("Cannonball", 50, Color.White), 0.2f, 0.8f, new(-620, -60), Vector2.Zero, 250);
        return board.Build();
    }

    public static Node Salvo()
    {
        var board = Begin("Salvo", 0.42f);
        var muzzle = new Vector2(-470, 40);
        board.Emit(Sprays.Smoke(4, 0.8f, "Smoke").Tinted(Palette.Paper), 0, muzzle);
        board.Show("Burst", 150, 0, 0.14f).Placed(muzzle).Growing(0.5f, 1);
        // The three balls leave at 0, 0.04 and 0.06 s but land together at 0.42 s; only the gold
        // one comes down on the origin.
        board.Lob(Trailing("Cannonball", 34, Color.White), 0.04f, 0.42f, muzzle, new(-24, 26), 150);
        board.Lob(Trailing("Cannonball", 34, Color.White), 0.06f, 0.42f, muzzle, new(-14, -28), 20);
        board.Lob(Trailing("Cannonball", 52, Palette.Gold), 0, 0.42f, muzzle, Vector2.Zero, 90);
        return board.Build();
    }

    public static Node Projectiles()
    {
        var board = Begin("Projectiles", 0.55f);
        board.Lob(Trailing("Stone", 104, Palette.SecondPlayer), 0, 0.55f, new(-520, -120), Vector2.Zero, 300);
        return board.Build();
    }

    public static Node Arrow()
    {
        const float Seconds = 0.95f, Flight = 0.5f, Stagger = 0.025f;

        // Let go above the middle of the area, the arrows come down around it.
        var middle = new Vector2(0, -FeedbackArchers.VolleyLift * Cell);
        var board = Begin("Arrow", Seconds);
        foreach (var (index, spot) in s_Scatter.Index())
        {
            // The last of the 14 arrows starts at 13 * 0.025 = 0.325 s and lands at 0.825 s,
            // inside the clip's 0.95 s. More spots or a longer stagger would need more seconds.
            var (start, target) = (index * Stagger, (spot * Cell) + middle);
            var arrow = Art("Arrow", 24).Pivoted(Anchor.Top);
            // From the eighth arrow on, a ring of 0.3 s would outlast the clip, so it is cut off
            // at the clip's end; the last one gets 0.125 s.
            board.Ripple(start + Flight, Math.Min(Seconds, start + Flight + 0.3f), 80, target);
            board.Show(arrow, start, start + Flight).Flying((target / 2) + new Vector2(-640, -40), target, 230)
                .Swelling((0, 0.9f), (0.5f, 1.4f), (1, 0.8f)).Fading(0.15f, 0);
        }

        return board.Build();
    }

    public static Node Bomb()
    {
        // The foam and the blast wait for this moment. The blast takes 0.36 s, which accounts for
        // the clip's length of 1.16 s.
        const float Landing = 0.8f;

        var board = Begin("Bomb", 1.16f);
        board.Show(Shadow(150), 0, Landing).Growing(0.2f, 1, Ease.InQuad).Fading(0.3f, 0);
        board.Show("Bomb", 130, 0, Landing).Moving(new(-150, 330), Vector2.Zero, Ease.InQuad)
            .Growing(2, 0.8f, Ease.InQuad).Turning(70, -25).Fading(0.15f, 0);
        board.Show("Foam", 400, Landing, 1.16f).Growing(0.3f, 1).Fading(0, 0.6f);
        board.Explode(Landing, Vector2.Zero, 1.6f);
        return board.Build();
    }

    public static Node Bombardment()
    {
        const float Seconds = 1, Flight = 0.4f, Stagger = 0.07f;
        const int Shells = 7;

        // Let go rows above the area and drawn larger than a cell, the shells still come down around its middle at a cell's size.
        const float Shrink = 1 / FeedbackBombardment.DropScale;
        // Shrink cancels the enlargement by DropScale: a spot one cell off is Cell / DropScale
        // here and a whole cell once drawn. The rows and the lift shrink in the same way, and the
        // minus sign puts the landing spots that far below the point where the effect is let go.
        var middle = new Vector2(0, -(FeedbackBombardment.DropRows + FeedbackBombardment.DropLift) * Cell * Shrink);
        var board = Begin("Bombardment", Seconds);
        foreach (var (index, spot) in s_Scatter.Take(Shells).Index())
        {
            // The seventh shell starts at 6 * 0.07 = 0.42 s and lands at 0.82 s, and its burst of
            // 0.18 s ends at 1 s, exactly with the clip.
            var (start, target) = (index * Stagger, (spot * Cell * Shrink) + middle);
            board.Lob(Trailing("Shell", 38, Palette.Paper), start, start + Flight, target + new Vector2(-300, 520), target, 40);
            board.Show("Burst", 130, start + Flight, start + Flight + 0.18f).Placed(target).Swelling((0, 0.4f), (0.5f, 1), (1, 0.5f));
        }

        return board.Build();
    }

    public static Node SurgicalStrike()
    {
        // At Locked the navy crosshair has closed in, one in the hit colour takes its place and
        // the ball leaves. The ball flies for 0.22 s while the ring narrows, and at Landing the
        // sparkle replaces both.
        const float Locked = 0.4f, Landing = 0.62f;

        var board = Begin("SurgicalStrike", 0.8f);
        board.Show("Crosshair", 150, 0, Locked).Coloured(Palette.Navy).Growing(2.8f, 1).Turning(135, 0, Ease.OutCubic).Fading(0.25f, 0);
        board.Show("Ring", 330, Locked, Landing).Coloured(Palette.Hit).Growing(1, 0.35f).Fading(0.2f, 0);
        board.Show("Crosshair", 150, Locked, 0.8f).Coloured(Palette.Hit).Swelling((0, 1.25f), (0.3f, 1)).Fading(0, 0.3f);
        board.Lob(Trailing("Cannonball", 50, Palette.Gold), Locked, Landing, new(-680, 90), Vector2.Zero, 20);
        board.Show("Sparkle", 330, Landing, 0.8f).Swelling((0, 0.3f), (0.35f, 1), (1, 0.1f));
        return board.Build();
    }

    /// <summary>One of the bombs that the plane lets go on its run.</summary>
    public static Node AerialBomb()
    {
        // The length is the air strike's own fall time, and the bomb and its shadow run for
        // Clip.Length, so the bomb touches down as the clip ends, whatever that time is.
        var board = Begin("AerialBomb", FeedbackAirstrike.BombFallSeconds);
        board.Show(Shadow(44), 0, board.Clip.Length).Growing(0.4f, 1);
        board.Show("AerialBomb", 44, 0, board.Clip.Length).Rotated(180)
            .Moving(new(0, 70), Vector2.Zero, Ease.InQuad).Growing(1.3f, 0.6f, Ease.InQuad).Fading(0.2f, 0);
        return board.Build();
    }

    /// <summary>
    /// The state is derived from the same name as the storyboard, and the names passed in equal the
    /// keys in EffectTemplates, so a rename has to be made in both places.
    /// </summary>
    private static Storyboard Begin(string name, float seconds) => new(name, FeedbackDrop.StateOf(name), seconds);

    private static Shape Shadow(float width) => new Shape { Ellipse = true, Fill = s_Shadow }.Named("Shadow").Sized(width, width * 0.8f);

    /// <summary>
    /// The streak is 1.3 times as wide as the missile but at most 64: a width of 34 gives about 44,
    /// while 104 is held at 64. It hangs by its top from the missile's middle and so trails behind
    /// it.
    /// </summary>
    private static Node Trailing(string sprite, float width, Color streak) => Kit.Group(
        sprite,
        Art("Trail", width).Tinted(streak.WithAlpha(0.85f)).Sized(Math.Min(width * 1.3f, 64), 190).Pivoted(Anchor.Top),
        Art(sprite, width));

    /// <summary>Throws a missile, which looks larger at the top of its arc, while its shadow gathers on the target.</summary>
    private static void Lob(this Storyboard board, Node missile, float start, float end, Vector2 from, Vector2 to, float height)
    {
        // Sent to the back so that it does not cover a crosshair or a missile shown earlier. It
        // lies on the target from the start and grows as the missile comes nearer.
        board.Show(Shadow(46), start, end).Placed(to).Growing(0.2f, 1, Ease.InQuad).Node.SendToBack();
        board.Show(missile, start, end).Flying(from, to, height).Swelling((0, 0.9f), (0.5f, 1.35f), (1, 0.8f)).Fading(0.15f, 0);
    }
}
