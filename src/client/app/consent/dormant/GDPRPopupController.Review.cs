/*
 * Chains the consent popups by handing each one's callbacks the method that opens the next step. A
 * review first picks its road: to a parent, who must pass a subtraction quiz, or to the player.
 * Passing the quiz joins the OnAgeGateAllowed road that a player who needs no parent takes
 * directly. Failing it, or confirming a refusal, records the missing consent and calls Settle.
 * Callbacks can be assigned after Show returns, because the popups read them when a button is
 * clicked.
 */
using Norvane;
using static Norvane.Utils;

namespace Orl.GDPR;

// The longer roads to consent: a review that reports its result, a parent's approval, and the terms and the policy one at a time.
public sealed partial class GDPRPopupController
{
    private const int ParentTries = 3;

    public void StartReviewProcedure(bool showActionNeeded, Action? onConsentGranted, Action? onConsentDeclined)
    {
        m_IsReview = true;
        (m_OnConsentGrantedCallback, m_OnConsentDeclinedCallback) = (onConsentGranted, onConsentDeclined);
        // Without the notice, needParentConsent alone picks the road. With it, an underage player
        // skips the general notice and goes straight to the parent's approval.
        if (!showActionNeeded)
            AskWhoeverDecides();
        else if (UserUnderage)
            OnAgeGateDenied();
        else
            ShowConsentRequired();
    }

    public void OnAgeGateDenied()
    {
        var popup = ParentalConsentPopup.Show(new ParentalConsentArgs
        {
            Title = GetTranslation("GDPR/Text/ParentalConsent"),
            Body = GetTranslation("GDPR/Text/ParentalConsent2"),
        });
        popup.OnConfirmCallback = OnParentalConsentConfirmed;
        popup.OnCancelCallback = () => Discard(popup);
    }

    public void OnParentalConsentConfirmed()
    {
        // With three tries the third wrong answer ends the quiz, and OnFailure runs once the
        // closing notice is confirmed.
        var quiz = ParentNeededPopup.Show(new ParentNeededArgs
        {
            Title = GetTranslation("GDPR/Text/UnderAgeHeader"),
            Body = $"{GetTranslation("GDPR/Text/UnderAgeDescription")}\n\n\n{GetTranslation("GDPR/Text/UnderAgeDescription2")}",
            tries = ParentTries,
        });
        quiz.OnSuccess = OnAgeGateAllowed;
        quiz.OnFailure = OnParentalConsentFailure;
    }

    public void OnParentalConsentFailure() => OnDeclineConsentConfirm(parent: true);

    public void OnAgeGateAllowed_Old() =>
        TermsAndConditionsPopup.Show(new TermsAndConditionsArgs { Title = LegalPages.Terms.Title, Body = LegalPages.Terms.Body })
            .OnConfirmCallback = OnTermsAndConditionsContinue;

    public void OnTermsAndConditionsContinue()
    {
        var popup = PrivacyPolicyPopup.Show(new PrivacyPolicyArgs { Title = LegalPages.Privacy.Title, Body = LegalPages.Privacy.Body });
        popup.OnConfirmCallback = OnPrivacyPolicyAccept;
        popup.OnCancelCallback = OnPrivacyPolicyDecline;
    }

    public void OnPrivacyPolicyDecline()
    {
        // The question opens without hiding the policy, so cancelling discards the question alone
        // and leaves the player at the policy.
        var popup = DeclinedConsentPopup.Show(new DeclinedConsentArgs
        {
            Title = GetTranslation("GDPR/Button/AreyouSure"),
            Body = GetTranslation("GDPR/Text/Consent2"),
        });
        popup.OnConfirmCallback = () => OnDeclineConsentConfirm(parent: false);
        popup.OnCancelCallback = () => Discard(popup);
    }

    public void OnDeclineConsentConfirm(bool parent)
    {
        // The refusal is recorded for whoever gave it before Settle runs, so that Settle meets the
        // new value.
        if (parent)
            ParentConsent = false;
        else
            UserConsent = false;
        Settle();
    }

    public void OnDeclineConsentCancel() => DeclinedConsentPopup.Hide();

    private void ShowConsentRequired()
    {
        var popup = ConsentPopup.Show(new ConsentArgs
        {
            Title = GetTranslation("GDPR/Text/ConsentRequired"),
            Body = GetTranslation("GDPR/Text/ConsentRequired2"),
        });
        popup.OnConfirmCallback = AskWhoeverDecides;
        popup.OnCancelCallback = () =>
        {
            // Backing out here is neither a grant nor a refusal, so both callbacks are dropped and
            // neither outcome is reported.
            m_OnConsentGrantedCallback = m_OnConsentDeclinedCallback = null;
            Discard(popup);
        };
    }

    private void AskWhoeverDecides()
    {
        if (GDPRController.Instance.needParentConsent)
            OnAgeGateDenied();
        else
            OnAgeGateAllowed();
    }
}
