using Norvane.UI;

namespace Orl.GDPR;

/// <summary>Says that something needs the player's consent first.</summary>
public sealed class ConsentPopup : Popup<ConsentPopup>
{
    public ConsentPopup() => Frame(Icon.Lock, Width, ConfirmOrCancel("General/Button/Continue", "General/Button/Cancel"));

    public static ConsentPopup Show(ConsentArgs args) => Open(args);
}

/// <summary>What the popup says.</summary>
public sealed record ConsentArgs : PoupupArgs;
