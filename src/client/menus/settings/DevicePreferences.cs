using Orl.Storage;

namespace Norvane;

/// <summary>The language and the window that the player chose on this device, kept from one run to the next.</summary>
public static class DevicePreferences
{
    public const string LanguageKey = "langCode";

    private const string WidthKey = "window_width";
    private const string HeightKey = "window_height";
    private const string FullScreenKey = "window_fullscreen";

    /// <summary>The window size last applied; none before the first time, or when the display has since become too small for it.</summary>
    public static Resolution? StoredResolution
    {
        get
        {
            var size = new Resolution(PersistentStorage.GetInt(WidthKey, 0), PersistentStorage.GetInt(HeightKey, 0));
            return size is { Width: > 0, Height: > 0 } && Engine.Current.Host.Resolutions.Any(Holds) ? size : null;

            bool Holds(Resolution offered) => offered.Width >= size.Width && offered.Height >= size.Height;
        }
    }

    /// <summary>Whether full screen was last applied; unknown before the first time.</summary>
    public static bool? StoredFullScreen => PersistentStorage.GetInt(FullScreenKey, -1) is >= 0 and var flag ? flag == 1 : null;

    public static void StoreLanguage() => PersistentStorage.SetString(LanguageKey, Localization.Language.Code);

    public static void RestoreLanguage() => Localization.SetLanguage(PersistentStorage.GetString(LanguageKey, ""));

    public static void StoreDisplay(DisplayMode mode)
    {
        PersistentStorage.SetInt(WidthKey, mode.Resolution.Width);
        PersistentStorage.SetInt(HeightKey, mode.Resolution.Height);
        PersistentStorage.SetInt(FullScreenKey, mode.FullScreen ? 1 : 0);
    }
}
