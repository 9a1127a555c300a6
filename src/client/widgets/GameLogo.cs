namespace Norvane.UI;

/// <summary>The game's wordmark, in the language that is current when it is shown.</summary>
public sealed class GameLogo : Component
{
    private readonly Picture m_Picture = new() { Fit = PictureFit.Contain };

    public GameLogo() => this.Named("Logo").With(m_Picture);

    public static Sprite? Load(string tag) =>
        ResourceManager.LoadResource<Sprite>($"{Localization.Language.Code[..2]}_LOGO.png", "Textures/Splash/Logo/", "norvane_logos", tag);

    protected override void OnEnabled() => m_Picture.Sprite = Load(ContextTag.Frontend);
}
