/*
 * Takes the outline off the ships still active, then bounces the icons of all ship views on the
 * player's board.
 */
using Norvane.Data;
using Norvane.View;

namespace Norvane.Feedback;

/// <summary>All the ships of a revealed fleet bounce together.</summary>
public sealed class FeedbackRevealShips(Game game, string playerId) : FeedbackBounce
{
    public override void OnStart()
    {
        var board = game.GetPlayerById(playerId)?.UIGridView;
        // Without a board the list is empty and no icon moves.
        UIPlayerShipView[] ships = [.. board?.playerShipView.OfType<UIPlayerShipView>() ?? []];
        foreach (var survivor in ships.Where(view => view.ship?.IsActive() == true))
            survivor.ShowOutline(false);
        Bounce(board, from: 1, ShipSeconds, ships.Select(view => view.shipIcon));
    }
}
