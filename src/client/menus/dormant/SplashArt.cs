/*
 * Loads the title pictures under the tag that the caller passes.
 */
namespace Norvane.UI.MenuSystem;

/// <summary>The two pictures of a title screen.</summary>
internal static class SplashArt
{
    public static Sprite? Background(string tag) =>
        ResourceManager.LoadResource<Sprite>("BgSplashMenu_1_77.png", "Textures/Splash/", "splash_bgsplashmenu_1_77", tag);

    /// <summary>
    /// Two characters of the language code pick the file: "en-US" would give en_LOGO.png.
    /// </summary>
    public static Sprite? Logo(string tag) =>
        ResourceManager.LoadResource<Sprite>($"{Localization.Language.Code[..2]}_LOGO.png", "Textures/Splash/Logo/", "norvane_logos", tag);
}
