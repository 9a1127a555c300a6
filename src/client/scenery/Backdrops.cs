namespace Norvane.UI;

/// <summary>The pictures that lie behind a screen which has no arena to show.</summary>
public static class Backdrops
{
    private const string Folder = "Textures/Backgrounds/";

    public static Sprite? Chart() =>
        ResourceManager.LoadResource<Sprite>("BgSettingsMenu.png", Folder, "frontend_backgrounds", ContextTag.Frontend);

    public static Sprite? Splash(string tag) =>
        ResourceManager.LoadResource<Sprite>("BgSplashMenu_1_77.png", "Textures/Splash/", "splash_bgsplashmenu_1_77", tag);

    /// <summary>The chart in the colour of a seat at a shared screen.</summary>
    public static Sprite? Device(bool isPlayerOne) => ResourceManager.LoadResource<Sprite>(
        isPlayerOne ? "BgDeviceBlue.png" : "BgDeviceOrange.png", Folder, "ingame_backgrounds", ContextTag.InGame);
}
