using Norvane.Data;
using Norvane.Feedback;
using Norvane.View;

namespace Norvane;

/// <summary>Makes one player's sea the big board; with <paramref name="forceDefensive"/>, as its owner sees it.</summary>
/// <param name="refreshAttachments">Whether the grids are then told to bring their cell attachments up to date.</param>
public sealed class FeedbackSwitchGrid(
    Game? game,
    string defensivePlayerId,
    bool forceDefensive = false,
    bool mineTriggered = false,
    bool refreshAttachments = false)
    : FeedbackCall(() => Switch(game, defensivePlayerId, forceDefensive, mineTriggered, refreshAttachments))
{
    private static void Switch(Game? game, string defensivePlayerId, bool forceDefensive, bool mineTriggered, bool refreshAttachments)
    {
        if (game?.UIGameView is not { } view)
            return;

        view.ShowGrid(defensivePlayerId, forceDefensive, mineTriggered);
        if (!refreshAttachments || game.GetCurrentPlayer()?.Logic is not { } logic)
            return;

        var invert = logic.ShowOwnGrid() || forceDefensive;
        view.DefenseGridView?.RefreshCellAttachments(invert, mineTriggered);
        view.OffenseGridView?.RefreshCellAttachments(invert, mineTriggered);
    }
}
