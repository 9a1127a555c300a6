using Norvane.UI;

namespace Orl.GDPR;

/// <summary>Asks, over the privacy policy, whether the player really declines it.</summary>
public sealed class DeclinedConsentPopup : Popup<DeclinedConsentPopup>
{
    public DeclinedConsentPopup() => Frame(Icon.Warning, Width, ConfirmOrCancel("GDPR/Button/Decline", "General/Button/Cancel"));

    public static DeclinedConsentPopup Show(DeclinedConsentArgs args) => Open(args, hideCurrent: false);
}

/// <summary>What the popup says.</summary>
public sealed record DeclinedConsentArgs : PoupupArgs;
