using Orl.ResourceSystem;

namespace Norvane.UI;

/// <summary>The decorations of a win, a medal or a promotion. The emitters wait to be played.</summary>
internal static class Festivity
{
    /// <summary>How far above a screen's top confetti has to start, to come from outside the window.</summary>
    public static float ConfettiHeight => Kit.WindowMargin.Y + 20;

    public static Picture Sunburst(float size) =>
        Light(ResourceManager.LoadResource<Sprite>("GlowRays.png", "Textures/Switch/", "switch_textures", ContextTag.Frontend))
            .Tinted(Palette.Gold)
            .Sized(size);

    public static Picture Glow(float size, Color color) => Light(Effect("Glow")).Named("Glow").Tinted(color).Sized(size);

    /// <summary>Golden rays in a soft light.</summary>
    public static Node Rays(float size) => Kit.Group("Rays", Glow(size, Palette.Gold.WithAlpha(0.5f)), Sunburst(size)).Sized(size);

    /// <summary>A red band with folded ends.</summary>
    public static Node Ribbon(Label caption, float width, float height)
    {
        var band = new Shape { Radius = 8, Gradient = new Gradient(Palette.Hit.Lighter(0.08f), Palette.Hit.Darker(0.16f)) };
        var trim = new Shape { Radius = 4, Fill = Color.Clear, Stroke = Palette.Gold, StrokeWidth = 2.5f, Inset = 7 };
        return Kit.Group("Ribbon", End(Anchor.Left), End(Anchor.Right), new Node("Band", band, trim).Fill(), caption.Fill(28, 6, 28, 6))
            .Sized(width, height);

        Shape End(Vector2 side) =>
            new Shape { Radius = 6, Fill = Palette.Hit.Darker(0.4f) }
                .CenteredAt(side, 0, -height * 0.2f)
                .Sized(height * 0.9f, height * 0.86f);
    }

    /// <summary>Paper that flutters down from a line <paramref name="width"/> wide.</summary>
    public static ParticleEmitter Confetti(float width) => new()
    {
        Sprite = Effect("Confetti"),
        PlayOnEnable = false,
        Burst = (int)(width / 20),
        Rate = width / 32,
        Duration = 7,
        Area = new Vector2(width, 20),
        Direction = -90,
        Spread = 70,
        Speed = (120, 620),
        Gravity = new Vector2(0, -240),
        Drag = 1,
        Lifetime = (3, 4.4f),
        Size = (22, 40),
        Rotation = (0, 360),
        Spin = (-260, 260),
        FadeOut = 0.2f,
        Colors = [Palette.Gold, Palette.Gold, Palette.Paper, Palette.Hit, Palette.FirstPlayer, Palette.Success],
    };

    /// <summary>One burst of glints, which come to rest about <paramref name="reach"/> away.</summary>
    public static ParticleEmitter Sparkles(float reach) => new()
    {
        Sprite = Effect("Sparkle"),
        PlayOnEnable = false,
        Burst = 10 + (int)(reach / 16),
        Speed = (reach * 1.5f, reach * 4),
        Drag = 3.5f,
        Lifetime = (0.6f, 1.2f),
        Size = (28, 40 + (reach / 10)),
        EndScale = 0.4f,
        Colors = [Palette.Gold, Color.White],
    };

    public static Tween PopIn(Node node, float seconds)
    {
        node.Scaled(0).SetActive(true);
        return Tween.Scale(node, Vector2.One, seconds).Eased(Ease.OutBack);
    }

    private static Sprite? Effect(string name) => ResourceSystem.Load<Sprite>($"{name}.png", "effects", ContextTag.InGame);

    private static Picture Light(Sprite? sprite)
    {
        var picture = Kit.Art(sprite);
        picture.IsSoft = true;
        return picture;
    }
}
