/*
 * Builds the pages for the profile, the settings and the rate popups. The profile page prepares a
 * user with stars and finished matches first; the others share Page, which loads the main scene,
 * opens one screen and lets it settle.
 */
using Norvane.Data;
using Norvane.Harness;
using Norvane.Rate;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane.Lab.Gallery;

/// <summary>The player's profile, the settings and the rate prompt.</summary>
internal sealed class PlayerChapter : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("player/profile", stage =>
        {
            var host = stage.Host.WithMainScene();
            User.Local!.stars = 140;
            // One Classic win and two Commanders wins are recorded before the profile opens, so
            // that it has results to show for both modes.
            foreach (var mode in (EGameMode[])[EGameMode.Classic, EGameMode.Commanders, EGameMode.Commanders])
                MatchRecorder.Record(host.FinishedMatch(won: true, new ComputerMatch { Mode = mode, Commanders = ("AAF", "VIK") }));
            ProfileMenu.Show();
            host.Run(0.5f);
            stage.Capture();
            // Scrolls to the part that shows the modes. The step lets the new position take effect
            // before the picture.
            ProfileMenu.Instance!.GetFocusObject().Require<ScrollArea>().VerticalPosition = 0;
            host.Step();
            stage.Capture("modes");
        }),
        Page("settings", static () => SettingsMenu.Show()),
        Page("rate-question", static () => RateController.Instance.ShowEnjoyingAppPopup()),
        Page("rate", static () => RateController.Instance.ShowRatePopup()),
        Page("rate-reasons", static () => RateController.Instance.ShowFeedbackPopup()),
    ];

    private static GalleryPage Page(string name, Action open) => new($"player/{name}", stage =>
    {
        stage.Host.WithMainScene().Run(0.5f);
        open();
        stage.Host.Run(0.6f);
    });
}
