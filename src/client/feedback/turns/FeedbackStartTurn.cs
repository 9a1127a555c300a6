/*
 * Assembles a change of turn entirely in its constructor. An inner queue fades the screen out,
 * switches the grid, banners and action panel while it is hidden, shows the turn banner and fades
 * back in. The energy reward sits beside that queue in a list, and tutorial lessons may follow.
 */
using Norvane.Data;
using Norvane.Feedback;
using Norvane.FTUE;

namespace Norvane;

/// <summary>The change of turn: the screen fades out, is turned to the new attacker behind a banner, and comes back.</summary>
public sealed class FeedbackStartTurn : FeedbackQueue
{
    public FeedbackStartTurn(Game game, GamePlayer player, bool menuFadeOut)
    {
        var defender = game.GetOpponentForPlayer(player);
        var isHuman = player == game.GetHumanPlayer();
        // One object goes to two places: the banner, which starts its flight, and the list, which
        // plays it as a step. It is null for the opponent's turn and in games without abilities.
        var energy = isHuman && game.HasAbilities ? new FeedbackRewardEnergyTurn(game, player) : null;
        var playerTurn = game.HasFirstColours(player);
        var name = game.IsSharedScreenMatch ? player.playerdisplayName : "";

        Add(new FeedbackList(
            new FeedbackQueue(
                menuFadeOut ? MatchStage.FadeScreen(visible: false) : null,
                new FeedbackSwitchGrid(game, defender.playerId, refreshAttachments: true),
                new FeedbackSwitchPlayerBanner(game, player.playerId, true),
                new FeedbackSwitchPlayerBanner(game, defender.playerId, false),
                new FeedbackShowPlayerInterface(game, isHuman),
                new FeedbackTurnBanner(playerTurn, name, energy, game.GameModifiers.GameMode, game.ClientType),
                MatchStage.FadeScreen(visible: true)),
            energy));

        // Lessons are for the human's turns with abilities, and not for turn 0.
        if (energy is null || game.currentTurn == 0)
            return;

        Add(game.Lesson(EFTUEIds.Abilities), game.Lesson(EFTUEIds.Energy));
        var flagship = player.fleet.ElementAtOrDefault(Utils.FlagshipIndex);
        // Needs a flagship with at least one ability, and enough energy to pay for the first.
        if (flagship?.abilities is [var unique, ..] && player.Energy >= player.GetCostForAbility(unique))
            Add(game.Lesson(EFTUEIds.UniqueAbility));
    }
}
