/*
 * Works the settings screen by mouse and key and checks what it applies, offers and saves. A
 * restart is played by disposing one host and starting another on the same m_Folder. OpenSettings
 * gives the tests an open screen, and Choose picks an entry from one of its lists.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.UI.MenuSystem;
using Norvane.UI.Steam;
using Orl.GDPR;

namespace Norvane.Tests.Menus;

/// <summary>The settings screen, and what is left of its choices after a restart.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Belongs to one test case, so saved settings pass between the hosts of that case and to no
    /// other.
    /// </summary>
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("norvane-settings-");

    /// <summary>
    /// xUnit calls this after the test method, when the using statements there have disposed the
    /// hosts that work in the folder.
    /// </summary>
    public void Dispose() => m_Folder.Delete(recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryChoiceSurvivesARestartEvenIfTheGameIsClosedOnThisScreen(bool leavesFirst)
    {
        using (var host = OpenSettings())
        {
            host.Click("MusicSlider");
            host.Click("SfxToggle");
            Choose(host, "LanguageDropdown", 1);
            Choose(host, "ResolutionDropdown", 1);
            host.Click("ApplyButton");
            // Comes after Apply, so the sound volume has to be saved without that button. Without
            // leavesFirst it also has to be saved without leaving the screen.
            host.Click("SfxSlider");
            if (leavesFirst)
                host.Click("BackButton");
            host.Run(1);
        }

        using (var again = new TestHost(dataDirectory: m_Folder.FullName).WithMainScene())
        {
            again.Step(2);
            // A click in the middle of a slider sets it to 0.5, and one click on the toggle has
            // turned the effects off.
            Assert.Equal(new Settings("German", music: true, sfx: false, 0.5f, 0.5f, hdRumble: true), User.Local!.gameSettings);
            Assert.Equal(0.5f, AudioSystem.Instance.GetMusicVolume());
            Assert.Equal("de", Localization.Language.Code);
            Assert.Equal(new DisplayMode(new(1600, 900), FullScreen: false), again.Platform.DisplayMode);
        }

        // With KeepWindowSize the saved 1600 by 900 is not applied, and the window stays at 1920
        // by 1080.
        using var sized = new TestHost(dataDirectory: m_Folder.FullName).WithMainScene(new LaunchOptions { KeepWindowSize = true });
        Assert.Equal(new Resolution(1920, 1080), sized.Platform.DisplayMode.Resolution);
    }

    [Fact]
    public void TheModeAloneCanBeAppliedAndOnlyOnce()
    {
        using var host = OpenSettings();
        var apply = host.FindShown("ApplyButton")!.Require<Button>();
        // Apply can be used only while a choice differs from what is in force: not before the mode
        // is changed, and not again after the click.
        Assert.False(apply.Interactable);

        Choose(host, "DisplayModeDropdown", 1);
        host.Click(apply);

        Assert.Equal(new DisplayMode(new(1920, 1080), FullScreen: true), host.Platform.DisplayMode);
        Assert.False(apply.Interactable);
    }

    /// <summary>
    /// 1024 by 768 is too narrow and 1280 by 600 too low, while 1280 by 720 just passes. The
    /// doubled 1920 by 1080 appears once, and the present 1400 by 800 is put in its place by size
    /// though the list lacks it.
    /// </summary>
    [Fact]
    public void SmallAndRepeatedSizesAreNotOfferedButThePresentOneIs() => Assert.Equal(
        [new(1280, 720), new(1400, 800), new(1920, 1080)],
        SteamSettingsOptions.SizesToOffer(
            [new(1024, 768), new(1280, 600), new(1280, 720), new(1920, 1080), new(1920, 1080)], new(1400, 800)));

    [Fact]
    public void EscapeClosesAnOpenListFirstAndNothingDuringTheConsentReview()
    {
        using var host = OpenSettings();
        host.Click("PrivacyButton");
        Assert.EndsWith("privacy.html", Assert.Single(host.Platform.OpenedAddresses));

        host.Click("LanguageDropdown");
        host.Tap(Key.Escape);
        host.Run(0.5f);
        Assert.False(host.FindShown("LanguageDropdown")!.Require<Dropdown>().IsOpen);

        host.Click("ReviewConsentButton");
        // Neither key may close the settings while the consent review is open; after it is
        // accepted, F10 does.
        host.Tap(Key.Escape);
        host.Tap(Key.F10);
        host.Run(0.5f);
        Assert.True(SettingsMenu.Instance!.IsOnTop);

        GDPRPopupController.Instance!.OnPrivacyPolicyAccept();
        host.Step(2);
        host.Tap(Key.F10);
        host.Run(1);
        Assert.Null(SettingsMenu.Instance);
    }

    private static void Choose(TestHost host, string dropdown, int option)
    {
        host.Click(dropdown);
        host.Step(2);
        // The entries exist only while the list is open, hence the steps after the click. Going
        // through the parent of one entry allows a choice by its index, counted from 0.
        host.Click(host.FindShown("Option")!.Parent!.Children[option]);
        host.Step(2);
    }

    private TestHost OpenSettings()
    {
        var host = new TestHost(dataDirectory: m_Folder.FullName).WithMainScene();
        Norvane.FTUE.FTUEController.Instance.Disable();
        host.Click("SettingsButton");
        host.Run(0.5f);
        return host;
    }
}
