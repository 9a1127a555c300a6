/*
 * Shows a one-button notice that closes itself before it runs the callback from its arguments.
 */
using Norvane.UI;

namespace Orl.GDPR;

/// <summary>A notice with one button.</summary>
public sealed class GenericGDPRPopup : Popup<GenericGDPRPopup>
{
    public GenericGDPRPopup() => Frame(Icon.Info, Width, Confirm("General/Button/Continue"));

    public static GenericGDPRPopup Show(GenericGDPRPopupArgs args) => Open(args);

    protected override void Setup()
    {
        base.Setup();
        // Setup runs again when a live notice is reopened, so without this the callback would run
        // once for each opening. It also removes the base handler, so a click does not reach
        // OnConfirmCallback.
        ConfirmButton?.RemoveAllListeners();
        ConfirmButton?.Clicked += () =>
        {
            Close();
            (Args as GenericGDPRPopupArgs)?.callback?.Invoke();
        };
    }
}

/// <summary>What the notice says, and what follows it.</summary>
public sealed record GenericGDPRPopupArgs : PoupupArgs
{
    public Action? callback { get; init; }
}
