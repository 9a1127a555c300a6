using Norvane;
using Norvane.UI;
using static Norvane.UI.Kit;

namespace Orl.GDPR;

/// <summary>Asks the player to accept the terms and the privacy policy, each with a box to tick and a link to its text.</summary>
public sealed class TermsAndPrivacyPolicyPopup : Popup<TermsAndPrivacyPolicyPopup>
{
    public const string Marker = "GDPR TERMS AND PRIVACY REACHED";

    private readonly ToggleButton m_TermsToggle = Checkbox("GDPR/Text/AcceptTerms").Named("TermsToggle");
    private readonly ToggleButton m_PPToggle = Checkbox("GDPR/Text/AcceptPrivacy").Named("PrivacyToggle");
    private readonly Button m_Confirm;

    public TermsAndPrivacyPolicyPopup()
    {
        Frame(
            Icon.Book,
            Width,
            Column(12, Agreement(m_TermsToggle, () => LegalPages.Terms), Agreement(m_PPToggle, () => LegalPages.Privacy)),
            m_Confirm = Confirm("General/Button/Continue").Disabled());
        TitleLabel.Translating("GDPR/Text/WelcomeHeader");
        BodyLabel.Translating("GDPR/Text/Summary").FontSize = 28;
    }

    public Action? OnSuccess { get; set; }

    public Action? OnFailure { get; set; }

    public static TermsAndPrivacyPolicyPopup Show(TermsAndPrivacyPolicyPopupArgs args) => Open(args);

    /// <summary>Ticks both boxes and confirms.</summary>
    public void Dismiss()
    {
        m_TermsToggle.IsOn = m_PPToggle.IsOn = true;
        m_Confirm.Press();
    }

    public void OnFailureCallback() => OnFailure?.Invoke();

    protected override void Setup()
    {
        base.Setup();
        QaMarker.Write(Marker);
    }

    private Shape Agreement(ToggleButton box, Func<LegalPage> page)
    {
        box.ValueChanged += _ => m_Confirm.Interactable = m_TermsToggle.IsOn && m_PPToggle.IsOn;
        var link = LinkButton("GDPR/Button/Read", () => LegalPages.Open(page()));
        return Tile(box.Fill(20, 10, 190, 10), link.At(Anchor.Right, -20).Sized(150, 56)).Sized(888, 84);
    }
}

/// <summary>What the combined consent popup says, in place of its own texts.</summary>
public sealed record TermsAndPrivacyPolicyPopupArgs : PoupupArgs
{
    public int tries { get; init; } = -1;
}
