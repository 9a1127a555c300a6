/*
 * Shows the search for an opponent and withdraws itself on any outcome, a timeout being treated as
 * a failure.
 */
namespace Norvane.UI.MenuSystem;

/// <summary>Follows the search for an opponent.</summary>
public sealed class MatchmakingPopup() : SelfClosingStatusPopup<MatchmakingPopup>(Icon.Globe, "General/Button/Cancel")
{
    public void StartMatchmaking() => SetState(ActivityState.Running, Utils.GetTranslation("PopUp/Text/Finding"));

    public void Success() => Finish(ActivityState.FinishedSuccess, Utils.GetTranslation("PopUp/Text/Found"));

    public void Failure() => Finish(ActivityState.FinishedError, Utils.GetTranslation("PopUp/Text/PlayerNotFound"));

    public void Timeout() => Failure();

    protected override void OnStateChanged()
    {
        // The base only switches the retry button and does not pass the call on to StatusPopup, so
        // the ticker has to be played here.
        base.OnStateChanged();
        PlayTicker();
    }
}
