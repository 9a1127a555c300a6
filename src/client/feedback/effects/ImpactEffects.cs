/*
 * Builds the short effects that play where a strike lands, each as a Storyboard of pictures and
 * sprays timed in seconds from its start. Hit, Miss and Mine fill the pools that EffectTemplates
 * creates, and StateOf gives the animation state for a pool's type. The blast, ripple and spout at
 * the end extend Storyboard, and the weapon, support and sinking effects draw on them as well.
 */
using Norvane.UI;

namespace Norvane.Feedback.Effects;

/// <summary>What happens where something strikes: fire and smoke, a splash, a mine going up.</summary>
internal static class ImpactEffects
{
    /// <summary>
    /// These values key the pools and also the switch in StateOf, so a new type needs an entry in
    /// both; without one, StateOf returns an empty name.
    /// </summary>
    public const string HitType = "hit";
    public const string MissType = "miss";
    public const string MineType = "mine";

    /// <summary>Behind white water, which would be lost on the pale sea of a board.</summary>
    private static readonly Color s_DeepWater = Color.FromHex(0x2F7FB5).WithAlpha(0.8f);

    /// <summary>The state that plays the effect of a pool.</summary>
    public static string StateOf(string hitType) => hitType switch
    {
        HitType => "HitAnimation",
        MissType => "MissAnimation",
        MineType => "MineAnimation",
        "shake" => "ShakeAnimation",
        _ => "",
    };

    public static Node Hit()
    {
        var board = new Storyboard("Hit", StateOf(HitType), 0.65f);
        board.Show("Scorch", 125, 0.05f, 0.65f).Fading(0.1f, 0.3f);
        board.Emit(Sprays.Smoke(6, 1.25f), 0.1f, new(0, 25));
        // The pivot low in the picture makes the flame grow and shrink from near its foot rather
        // than from its middle.
        board.Show("Flame", 150, 0.16f, 0.65f).Pivoted(new(0.5f, 0.2f)).Placed(new(0, -16))
            .Swelling((0, 0.4f), (0.3f, 1.1f), (0.5f, 0.92f), (0.78f, 1), (1, 0.35f));
        board.Explode(0, Vector2.Zero, 1.15f);
        board.Emit(Sprays.Wreckage("Debris1", 3, 1.2f), 0.03f);
        board.Emit(Sprays.Wreckage("Debris2", 2, 1.2f), 0.03f);
        return board.Build();
    }

    public static Node Miss()
    {
        var board = new Storyboard("Miss", StateOf(MissType), 0.55f);
        board.Show(new Shape { Ellipse = true, Fill = s_DeepWater }.Named("Trough").Sized(150), 0, 0.55f).Growing(0.4f, 1).Fading(0, 0.5f);
        board.Ripple(0, 0.5f, 230);
        board.Show("Foam", 170, 0.05f, 0.55f).Growing(0.35f, 1).Fading(0, 0.4f);
        board.Spout(0, 0.52f, 150, new(0, -30));
        board.Emit(Sprays.Droplets(10, 1.3f), 0.03f);
        return board.Build();
    }

    public static Node Mine()
    {
        // The moment of detonation: the glow and the mine end here, and water, smoke and debris
        // start here or up to 0.1 s later.
        const float Blast = 0.4f;

        var board = new Storyboard("Mine", StateOf(MineType), 1.05f);
        board.Show("Glow", 320, 0, Blast).Coloured(Palette.Hit).Swelling((0, 0.3f), (0.35f, 1), (0.6f, 0.6f), (1, 1.2f));
        // The ease is a sine of four whole periods, so the mine rocks to and fro and is back at 0
        // when it goes off, instead of ending turned by 12.
        board.Show("Mine", 150, 0, Blast).Swelling((0, 0.4f), (0.3f, 1.15f), (0.6f, 1), (1, 1.35f))
            .Turning(0, 12, share => MathF.Sin(share * 4 * MathF.Tau));
        board.Ripple(Blast, 1, 460);
        board.Show("Foam", 290, Blast, 1.05f).Growing(0.3f, 1).Fading(0, 0.5f);
        board.Emit(Sprays.Smoke(6, 1.4f), Blast + 0.08f);
        board.Spout(Blast + 0.1f, 1.03f, 220, new(0, -40));
        board.Explode(Blast, Vector2.Zero, 1.5f);
        board.Emit(Sprays.Droplets(12, 1.4f), Blast + 0.1f);
        board.Emit(Sprays.Wreckage("Debris2", 5, 1.2f), Blast);
        return board.Build();
    }

    /// <summary>The small blast in which a segment of a life bar is lost.</summary>
    public static Node HitPoint()
    {
        var board = new Storyboard("HitPointExplosion", FeedbackHitPointLost.State, 0.45f);
        board.Show("Smoke", 60, 0.15f, 0.45f).Coloured(Palette.Mist).Growing(0.5f, 1).Fading(0, 0.7f);
        board.Explode(0, Vector2.Zero, 0.45f);
        return board.Build();
    }

    extension(Storyboard board)
    {
        /// <summary>A flash, a ball of fire and sparks, over in a third of a second.</summary>
        public void Explode(float time, Vector2 at, float reach)
        {
            board.Show("Ring", 270 * reach, time, time + 0.3f).Placed(at).Coloured(Palette.Paper).Growing(0.2f, 1).Fading(0, 0.7f);
            // This is the last picture to end, 0.36 s after the given time, so a storyboard must
            // run at least that far past a blast: Bomb has one at 0.8 s and lasts 1.16 s.
            board.Show("Fireball", 165 * reach, time + 0.04f, time + 0.36f).Placed(at)
                .Swelling((0, 0.5f), (0.45f, 1), (1, 0.15f));
            board.Show("Burst", 235 * reach, time, time + 0.17f).Placed(at).Swelling((0, 0.35f), (0.5f, 1), (1, 0.75f));
            board.Emit(Sprays.Sparks(9, reach), time, at);
        }

        // The width is that of the ring when fully open; a width of 230 starts from 0.15 of it,
        // about 35.
        public void Ripple(float start, float end, float width, Vector2 at = default) =>
            board.Show("Ring", width, start, end).Placed(at).Growing(0.15f, 1).Fading(0, 0.7f);

        /// <summary>A column of water that shoots up and collapses.</summary>
        public void Spout(float start, float end, float width, Vector2 foot)
        {
            // Pivoted at its bottom, the column stretches up from the foot and sinks back onto it.
            var column = board.Show("Splash", width, start, end).Pivoted(Anchor.Bottom).Placed(foot).Fading(0, 0.25f);
            var height = Actor.Through((0, 0.1f), (0.32f, 1.08f), (0.55f, 1), (1, 0.3f));
            // Width and height follow separate curves: the column starts 0.65 wide and 0.1 high,
            // peaks at 1.08 of its height about a third of the way through, and ends 1.15 wide but
            // only 0.3 high.
            column.Doing(share => column.Scaled(float.Lerp(0.65f, 1.15f, Ease.OutQuad(share)), height(share)));
        }
    }
}
