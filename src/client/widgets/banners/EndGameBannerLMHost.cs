/*
 * Holds a glow, a commander, a ribbon and two lines of words, and Init puts them in the starting
 * state of a presentation: commander hidden, glow scaled to nothing, ribbon closed and words
 * transparent. The parts are exposed so that other code can bring them in, while SetBannerProgress
 * opens the ribbon sideways.
 */
namespace Norvane.UI;

/// <summary>The shared screen's end of a match: the winner's commander behind a ribbon with the winner's name.</summary>
public sealed class EndGameBannerLMHost : Component
{
    private readonly Picture m_BannerBgImage = Ribbon.Cloth(Ribbon.Size.X, Ribbon.Size.Y).CenteredAt(Anchor.Center, 0, -250);
    private Vector2 m_OriginalScale = Vector2.One;

    public EndGameBannerLMHost()
    {
        var rays = ResourceManager.LoadResource<Sprite>("GlowRays.png", "Textures/Switch/", "switch_textures", ContextTag.InGame);
        Glow = Kit.Art(rays).Named("Glow").Tinted(Palette.Gold).CenteredAt(Anchor.Center, 0, 120).Sized(1000);
        Commander = Kit.Art().Named("Commander").CenteredAt(Anchor.Center, 0, 130).Sized(560, 700);
        // The words are siblings of the ribbon rather than its children, so its changing width
        // does not squash them.
        Labels = [Words(84, y: -204), Words(48, y: -272).Translating("Battle/Text/Wins")];
        this.Containing([Glow, Commander, m_BannerBgImage, .. Labels]).Inactive();
    }

    public Picture Commander { get; }

    public Picture Glow { get; }

    /// <summary>The winner's name first.</summary>
    public Label[] Labels { get; }

    public Node Banner => m_BannerBgImage.Node;

    public void Init(string playerDisplayName, int playerIndex, string commanderId)
    {
        Labels[0].Text = Label.Escape(playerDisplayName);
        (playerIndex == 0 ? Ribbon.FirstPlayer : Ribbon.SecondPlayer).Dress(m_BannerBgImage, Labels);
        Commander.Sprite = CommanderIds.LoadFigure(commanderId.ToUpperInvariant(), ContextTag.Frontend);
        Commander.Node.SetActive(false);
        Glow.Node.Scale = Vector2.Zero;
        // Only the Y of this scale matters later, because SetBannerProgress replaces X. A ribbon
        // caught half open by a repeated Init does no harm.
        m_OriginalScale = Banner.Scale;
        SetBannerProgress(0);
        foreach (var label in Labels)
        {
            label.Node.AnchoredPosition = label.Node.AnchoredPosition with { X = 0 };
            label.Color = Color.White.WithAlpha(0);
        }
    }

    /// <summary>
    /// A progress of 0.5 gives half the width at full height, and 1.2 is held at 1.
    /// </summary>
    public void SetBannerProgress(float progress) => Banner.Scale = m_OriginalScale with { X = Math.Clamp(progress, 0, 1) };

    private static Label Words(float size, float y) => Ribbon.Words(Ribbon.Size.X, size).CenteredAt(Anchor.Center, 0, y);
}
