using Norvane.UI;

namespace Orl.GDPR;

/// <summary>Asks a minor to fetch a parent.</summary>
public sealed class ParentalConsentPopup : Popup<ParentalConsentPopup>
{
    public ParentalConsentPopup() => Frame(Icon.Friends, Width, ConfirmOrCancel("General/Button/Continue", "General/Button/Cancel"));

    public static ParentalConsentPopup Show(ParentalConsentArgs args) => Open(args);

    /// <summary>No key dismisses this one, so that a child cannot skip it by habit.</summary>
    protected override void OnFrame()
    {
    }
}

/// <summary>What the popup says.</summary>
public sealed record ParentalConsentArgs : PoupupArgs;
