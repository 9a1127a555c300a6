using Norvane.Audio;
using Orl.Debugging;
using Orl.Storage;

namespace Norvane.UI.Steam;

/// <summary>The desktop's display options. The language changes at once; the window mode and size wait for the apply button.</summary>
public sealed class SteamSettingsOptions : Component
{
    private const string Channel = "SteamSettings";
    private const int SmallestWidth = 1280;
    private const int SmallestHeight = 720;
    private const int FullScreenOption = 1;

    /// <summary>The offered languages, each under its own name for itself.</summary>
    private static readonly (string Code, string Name)[] s_Languages =
        [("en", "English"), ("de", "Deutsch"), ("fr", "Français"), ("it", "Italiano"), ("es", "Español")];

    private readonly Dropdown m_LanguageDropdown;
    private readonly Dropdown m_DisplayModeDropdown;
    private readonly Dropdown m_ResolutionDropdown;
    private readonly Button m_ApplySettingButton;
    private List<Resolution> m_Resolutions = [];
    private DisplayMode m_Chosen;
    private DisplayMode m_Applied;

    public SteamSettingsOptions()
    {
        m_LanguageDropdown = Kit.Dropdown(SetLanguage).Named("LanguageDropdown");
        m_DisplayModeDropdown = Kit.Dropdown(SetWindowedMode).Named("DisplayModeDropdown");
        m_ResolutionDropdown = Kit.Dropdown(SetResolution).Named("ResolutionDropdown");
        m_ApplySettingButton = Kit.GoldButton("Settings/Button/Apply", OnApplyButtonPressed).Named("ApplyButton");
        this.Containing(
            Kit.Setting("Settings/Text/Language", m_LanguageDropdown, Icon.Globe).AlongTop(76),
            Kit.Setting("Settings/Text/DisplayMode", m_DisplayModeDropdown, Icon.Fullscreen).AlongTop(76, 94),
            Kit.Setting("Settings/Text/Resolution", m_ResolutionDropdown, Icon.Screen).AlongTop(76, 188),
            m_ApplySettingButton.At(Anchor.BottomRight).Sized(m_ResolutionDropdown.Node.Size.X, 92));
    }

    private static IHost Host => Engine.Current.Host;

    /// <summary>The sizes large enough to play at, smallest first and each once, with the present one among them whatever it is.</summary>
    public static List<Resolution> SizesToOffer(IEnumerable<Resolution> supported, Resolution present) =>
    [
        .. supported.Where(static size => size is { Width: >= SmallestWidth, Height: >= SmallestHeight })
            .Append(present)
            .Distinct()
            .OrderBy(static size => (size.Width, size.Height)),
    ];

    /// <summary>Gives the window the size and the mode that were last applied, if any were.</summary>
    public static void SetPreviousResolution() => Host.DisplayMode =
        new DisplayMode(RetrieveCurrentScreenResolution(), DevicePreferences.StoredFullScreen ?? Host.DisplayMode.FullScreen);

    /// <summary>Fills the three lists from the display and the language as they are now.</summary>
    public void Setup()
    {
        // In full screen the window is as large as the desktop, and the size to show is the one that it would return to.
        m_Applied = Host.DisplayMode;
        if (m_Applied.FullScreen)
            m_Applied = m_Applied with { Resolution = RetrieveCurrentScreenResolution() };
        m_Chosen = m_Applied;

        m_LanguageDropdown.Options = [.. s_Languages.Select(static language => language.Name)];
        var current = Array.FindIndex(s_Languages, static language => language.Code == Localization.Language.Code);
        m_LanguageDropdown.SetWithoutNotify(Math.Max(current, 0));
        m_Resolutions = SizesToOffer(Host.Resolutions, m_Chosen.Resolution);
        m_ResolutionDropdown.Options = m_Resolutions.ConvertAll(static size => $"{size.Width} x {size.Height}");
        m_ResolutionDropdown.SetWithoutNotify(m_Resolutions.IndexOf(m_Chosen.Resolution));
        SetupWindowedModeDropdown();
        UpdateApplyButtonState();
    }

    public void SetupWindowedModeDropdown()
    {
        m_DisplayModeDropdown.Options = [Utils.GetTranslation("Settings/Text/Windowed"), Utils.GetTranslation("Settings/Text/FullScreen")];
        m_DisplayModeDropdown.SetWithoutNotify(m_Chosen.FullScreen ? FullScreenOption : 0);
    }

    public void SetWindowedMode(int isFullScreen) => Choose(m_Chosen with { FullScreen = isFullScreen == FullScreenOption });

    public void SetResolution(int resolutionIndex) => Choose(m_Chosen with { Resolution = m_Resolutions[resolutionIndex] });

    public void SetLanguage(int languageIndex)
    {
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonGeneralPress);
        Localization.SetLanguage(s_Languages[languageIndex].Code);
        SetupWindowedModeDropdown();
        DevicePreferences.StoreLanguage();
        PersistentStorage.Save();
    }

    public void UpdateApplyButtonState() => m_ApplySettingButton.Interactable = m_Chosen != m_Applied;

    public void OnApplyButtonPressed()
    {
        var (width, height) = m_Chosen.Resolution;
        if (width == 0 || height == 0)
        {
            M.LogError(Channel, $"invalid resolution - width: {width} height: {height}");
            return;
        }

        M.Log(Channel, $"set resolution - width: {width} height: {height} mode: {(m_Chosen.FullScreen ? "FullScreen" : "Windowed")}");
        Host.DisplayMode = m_Applied = m_Chosen;
        DevicePreferences.StoreDisplay(m_Chosen);
        PersistentStorage.Save();

        // The button is about to be switched off, and would take the focus with it.
        if (m_ApplySettingButton.IsFocused)
            m_ResolutionDropdown.Select();
        UpdateApplyButtonState();
    }

    private static Resolution RetrieveCurrentScreenResolution()
    {
        if (DevicePreferences.StoredResolution is { } stored)
            return stored;

        M.Log(nameof(SteamSettingsOptions), "No stored resolution was found.");
        return Host.DisplayMode.Resolution;
    }

    private void Choose(DisplayMode mode)
    {
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonGeneralPress);
        m_Chosen = mode;
        UpdateApplyButtonState();
    }
}
