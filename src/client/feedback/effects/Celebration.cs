using Norvane.UI;

namespace Norvane.Feedback.Effects;

/// <summary>What goes behind the banner of a victory.</summary>
internal static class Celebration
{
    /// <summary>Two cannon in the lower corners of the screen, which fire as they come to life.</summary>
    public static Node Confetti() => Kit.Group("Confetti", Cannon(side: -1), Cannon(side: 1));

    public static Picture Rays()
    {
        var rays = Storyboard.Art("Rays", 1150).Tinted(Palette.Gold).CenteredAt(Anchor.Center, 0, 110);
        return rays.With(new Animator(new Clip("Shine", 0.6f).Track(0, 0.6f, Ease.InQuad, alpha => rays.Alpha = alpha)));
    }

    private static ParticleEmitter Cannon(float side) => new ParticleEmitter
    {
        Sprite = Storyboard.SpriteOf("Confetti"),
        Burst = 45,
        Rate = 14,
        Duration = 1.6f,
        Direction = 90 + (side * 30),
        Spread = 46,
        Speed = (1300, 2700),
        Drag = 1.9f,
        Gravity = new(0, -620),
        Lifetime = (2, 2.8f),
        Size = (26, 42),
        Rotation = (0, 360),
        Spin = (-420, 420),
        FadeOut = 0.15f,
        Colors = [Palette.Gold, Palette.Paper, Palette.FirstPlayer, Palette.SecondPlayer, Palette.Hit],
    }.CenteredAt(Anchor.Center, side * 900, -560);
}
