/*
 * Plays matches between two controllers on a third device that serves as the shared screen. The
 * long test goes through two matches and then checks the results screens, where the controller in
 * the first seat owns the screen and its messages decide what the others may do. The short one
 * sends a feedback message straight to a player's panel. Control fetches a named control of a
 * controller's results screen.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Network;
using Norvane.UI.MenuSystem;
using Norvane.View;

namespace Norvane.Tests.Together;

public sealed class SharedScreenGameTests : TogetherTest
{
    [Theory]
    [InlineData(EGameMode.Commanders, true)]
    [InlineData(EGameMode.Classic, false)]
    public void ThreeDevicesPlayAndPlayAgain(EGameMode mode, bool hasOwner)
    {
        var (screen, ben, cleo) = Table.SharedScreen(mode);
        Guest[] all = [screen, ben, cleo];
        Array.ForEach(all, guest => guest.MatchesWanted = 2);
        cleo.OwnsTheScreen = hasOwner;

        // Nobody touches the shared screen once it shows its code.
        Table.PlayTo<LMConnectAppMenu>(screen);
        screen.StopsAt = typeof(ResultsMenu);
        // A guest lists a match once it is under way, so this returns during the second one and
        // the results are awaited next.
        Table.PlayUntil(() => all.All(guest => guest.Matches.Count == 2));
        Table.PlayTo<CompanionAppResultsMenu>(ben, cleo);
        Table.RunUntil(screen.IsOn<ResultsMenu>);

        Table.Run(1);
        // Escape must not take a controller off the results, as leaving is up to the buttons
        // there.
        ben.Host.Tap(Key.Escape);
        Assert.True(ben.IsOn<CompanionAppResultsMenu>());
        AssertAgree(matches: 2, all);
        Assert.Equal(mode, cleo.Match.GameModifiers.GameMode);
        // The names are joined in seat order, so one distinct text means that all three devices
        // seat the players alike.
        Assert.Single(all.Select(guest => string.Join(' ', guest.Match.players.Select(player => player.playerdisplayName))).Distinct());
        Assert.All(all, guest => Assert.Equal(guest.Match.players[0].playerId, guest.Match.LMHostOwnerId));
        // The owner is the controller whose own player sits at index 0, the seat that
        // LMHostOwnerId names as well. Without a chosen owner either controller may have it, so it
        // is looked up.
        var owner = Array.Find([ben, cleo], guest => guest.Match.GetHumanPlayerIndex() == 0)!;
        if (hasOwner)
        {
            Assert.All(all, guest => Assert.Equal(["Ada", "Ben"], guest.Match.players.Select(player => player.playerdisplayName)));
            Assert.Same(cleo, owner);
        }

        Table.RunUntil(() => owner.TryClick("ContinueButton"));
        Table.RunUntil(screen.IsOn<RewardsMenu>, seconds: 1);
        Assert.Same(screen.Match.players[0], screen.Match.ScreenOwner);

        // Either message of the owner gives the other controller back a rematch that it had withdrawn; an arrival also the way out.
        var other = owner == ben ? cleo : ben;
        foreach (var (request, offersWayOut) in new[] { (EAfterMatchRequest.Continue, false), (EAfterMatchRequest.Arrived, true) })
        {
            // Both controls are set back by hand before each message, so the second round cannot
            // pass on what the first one restored.
            other.Do(() =>
            {
                Control<Button>(other, "RematchButton").Interactable = false;
                Control<Node>(other, "QuitButton").SetActive(false);
            });
            owner.Forge(new LMRematchMessage(owner.UserId, (int)request));
            Table.Run(0.5f);
            // After Continue the rematch button works and the way out stays hidden; after Arrived
            // both are there.
            Assert.Equal((true, offersWayOut), (Control<Button>(other, "RematchButton").Interactable, Control<Node>(other, "QuitButton").ActiveSelf));
        }

        owner.Do(() => CompanionAppResultsMenu.Instance!.OnRematchClicked());
        Table.RunUntil(() => ben.IsOn<CompanionAppSelectArenaMenu>() && cleo.IsOn<CompanionAppSelectArenaMenu>(), seconds: 2);
    }

    [Fact]
    public void AShipLostToAMineInOnesOwnTurnLeavesTheActionPanelUncovered()
    {
        var (_, ben, cleo) = Table.SharedScreen(EGameMode.Commanders);
        ben.AimsFromTurn = cleo.AimsFromTurn = 3;
        Table.PlayUntil(() => ben.Matches is [{ currentTurn: >= 1 } match] && match.GetCurrentPlayer() == match.GetHumanPlayer());
        Table.Run(10);
        var (game, human) = (ben.Match, ben.Match.GetHumanPlayer()!);

        // No mine is laid: the loss is made up as an action of the opponent against the first ship
        // of Ben's own fleet and pushed straight to the feedback.
        var sinking = new ActionDestroyShip(game.GetOpponentForPlayer(human).playerId, human.fleet[0]);
        ben.Do(() => game.PushFeedbackMessageToHuman(sinking, clearOthers: true, displayTime: 1));
        // The message is to show for one second, so after two it must be gone and the panel free.
        Table.Run(2);

        Assert.False(human.Logic!.GetUIPlayerFeedback()!.IsShowingMessage);
    }

    /// <summary>
    /// Exactly one node may bear the name, or Single throws. Asked for a Node it returns the node
    /// itself, otherwise the component on it, and it finds a node that is switched off too, as the
    /// hidden quit button needs.
    /// </summary>
    private static T Control<T>(Guest guest, string name) where T : class => guest.Ask(() =>
        CompanionAppResultsMenu.Instance!.Node.SelfAndDescendants().Single(node => node.Name == name) switch
        {
            T node => node,
            var node => node.Require<T>(),
        });
}
