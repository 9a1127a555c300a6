/*
 * Pictures the start of the app up to the loading screen, and the consent popups. The first-run
 * page walks through the whole procedure in order, while Popup launches the app, waits for the age
 * gate and then calls the controller directly to jump to one popup.
 */
using Orl.GDPR;

namespace Norvane.Lab.Gallery;

/// <summary>The splash and the consent popups.</summary>
internal sealed class ShellChapter : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("shell/first-run", stage =>
        {
            stage.Host.Launch().Run(1);
            stage.Capture("splash");
            // Enters a digit so that the age gate is pictured with an input.
            stage.Host.Click("Key3");
            stage.Capture("age");
            GDPRPopupController.Instance!.OnAgeGateAllowed();
            stage.Host.Step();
            stage.Host.Click("TermsToggle");
            stage.Host.Run(0.3f);
            stage.Capture("consent");
            TermsAndPrivacyPolicyPopup.Instance!.Dismiss();
            stage.Host.Step(2);
            stage.Capture("loading");
        }),
        Popup("consent-required", consent => consent.StartReviewProcedure(showActionNeeded: true, null, null)),
        Popup("parent", consent => consent.OnAgeGateDenied()),
        Popup("parent-quiz", consent => consent.OnParentalConsentConfirmed()),
        Popup("terms", consent => consent.OnAgeGateAllowed_Old()),
        Popup("privacy", consent => consent.OnTermsAndConditionsContinue()),
        Popup("privacy-declined", consent =>
        {
            // The privacy popup has to be opened before it can be declined.
            consent.OnTermsAndConditionsContinue();
            consent.OnPrivacyPolicyDecline();
        }),
    ];

    private static GalleryPage Popup(string name, Action<GDPRPopupController> open) => new($"shell/{name}", stage =>
    {
        // Once the age gate exists, the launch has got far enough for the controller's instance to
        // be used without a check.
        stage.Host.Launch().RunUntil(() => AgeGatePopup.Instance is not null);
        open(GDPRPopupController.Instance!);
    });
}
