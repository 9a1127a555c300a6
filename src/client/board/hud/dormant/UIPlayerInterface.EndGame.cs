using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.View;

// A short cut that no button is bound to.
public sealed partial class UIPlayerInterface
{
    /// <summary>Ends the match at once, with this device's player as the winner.</summary>
    public static void _EndGame(Game game)
    {
        if (game.GetLocalPlayer() is { playerId: var winner })
            game.ExecuteAction(new ActionEndGame(winner, winner), triggerChainedActions: true, notifySelf: true);
    }
}
