namespace Norvane.UI.MenuSystem;

// For a button that leads to a web page. The terms and the privacy policy ship with the game, so the layout has none.
public sealed partial class SettingsMenu
{
    public static void OpenURL(string url) => Engine.Current.Host.OpenAddress(url);
}
