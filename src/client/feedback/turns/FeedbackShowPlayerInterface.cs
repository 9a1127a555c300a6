using Norvane.Data;
using Norvane.Feedback;
using Norvane.GameLogic.Player;

namespace Norvane;

/// <summary>Shows or hides the human's action panel. A controller of a shared screen also says whose move it is waiting for.</summary>
public sealed class FeedbackShowPlayerInterface(Game game, bool show) : FeedbackCall(() => Apply(game, show))
{
    private static void Apply(Game game, bool show)
    {
        if (game.GetHumanPlayer()?.Logic is not HumanPlayerLogic logic)
            return;

        logic.SetInterfaceState(show && game.HasAbilities);
        if (!game.IsCompanion || logic.GetUIPlayerFeedback() is not { } messages)
            return;

        if (show)
            messages.ClearMessages();
        else
            messages.PushMessage(game.GetWaitingNotice(), displayTime: 0, clearOthers: true, delayTimeToShow: 0);
    }
}
