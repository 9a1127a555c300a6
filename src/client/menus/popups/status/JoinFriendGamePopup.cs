/*
 * Shows how the joining of a room goes, in translated texts, as its owner calls JoinFriendGame and
 * then one of the three outcomes. An outcome changes only the state and text, and the popup stays
 * open.
 */
using Orl.Input;

namespace Norvane.UI.MenuSystem;

/// <summary>Follows the joining of a room by its code.</summary>
public sealed class JoinFriendGamePopup() : ActionStatusPopup<JoinFriendGamePopup>(Icon.Friends)
{
    public void JoinFriendGame() => SetState(ActivityState.Running, Utils.GetTranslation("PopUp/Text/JoiningGame"));

    public void Success() => SetState(ActivityState.FinishedSuccess, Utils.GetTranslation("PopUp/Text/Found"));

    public void Failure() => SetState(ActivityState.FinishedError, Utils.GetTranslation("PopUp/Text/InvalidCode"));

    public void Timeout() => SetState(ActivityState.FinishedError, Utils.GetTranslation("PopUp/Text/NotAvailable"));

    /// <summary>
    /// The base handling is not called, so PopupDismiss is the one action read here.
    /// </summary>
    protected override void HandleInput()
    {
        if (ControllerInputManager.Instance.GetButtonDown(InputActionIds.Action.PopupDismiss))
            OnDismissKey();
    }
}
