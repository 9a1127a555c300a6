using Norvane;
using Norvane.UI;

namespace Orl.GDPR;

/// <summary>The whole privacy policy, to accept or decline.</summary>
public sealed class PrivacyPolicyPopup : Popup<PrivacyPolicyPopup>
{
    private const float MarkerDelay = 5;

    private readonly Label m_WarningLabel = Kit.Note().Tinted(Palette.Gold).Sized(1200, 34);

    public PrivacyPolicyPopup()
    {
        Frame(Icon.Lock, 1400, m_WarningLabel, ConfirmOrCancel("GDPR/Button/Accept", "GDPR/Button/Decline"));
        BodyLabel.LeftAligned().FontSize = 28;
    }

    public static PrivacyPolicyPopup Show(PrivacyPolicyArgs args) => Open(args);

    public void Dismiss() => ConfirmButton?.Press();

    protected override void Setup()
    {
        base.Setup();
        m_WarningLabel.Text = (Args as PrivacyPolicyArgs)?.WarningText ?? "";
        After(MarkerDelay, () => QaMarker.Write("GDPR PRIVACY REACHED", QaMarker.SplashChannel));
    }
}

/// <summary>The policy's title and text, and a line of warning under them.</summary>
public sealed record PrivacyPolicyArgs : PoupupArgs
{
    public string? WarningText { get; init; }
}
