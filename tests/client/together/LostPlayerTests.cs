/*
 * Takes away first an opponent's device and then the server in the middle of a match. Each test
 * plays to a chosen turn, cuts the connection, and checks the notice and how play goes on from
 * there.
 */
using Norvane.Data;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Together;

public sealed class LostPlayerTests : TogetherTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheComputerFinishesForAnOpponentWhoVanishes(bool inTheirOwnTurn)
    {
        var (ada, ben) = Table.Friends(EGameMode.Commanders);
        ada.AimsFromTurn = ben.AimsFromTurn = 4;
        // Waits for a moment in the only match from turn 2 on when it is Ben's turn, or when it is
        // not, as the parameter asks.
        Table.PlayUntil(() => ada.Matches is [{ currentTurn: >= 2 } game] && (game.currentPlayerTurn == ben.UserId) == inTheirOwnTurn);

        ben.Host.Dispose();
        Table.RunUntil(() => ada.IsTold("PopUp/Text/OpponentLeftTheGame"), seconds: 1);
        // The two runs lie on either side of the timer: one second short of it the seat is still
        // remote, one second past it the computer has it.
        Table.Run(GameplayMenu.DC_TIMER - 1);
        Assert.Equal(GamePlayer.ELogicType.Remote, ada.Match.GetOpponentPlayer().logicType);
        Table.Run(2);
        Assert.Equal(GamePlayer.ELogicType.AI, ada.Match.GetOpponentPlayer().logicType);

        Table.PlayTo<RewardsMenu>(ada);
        AssertAgree(matches: 1, ada);
        // The menu button is awaited first, so that the rematch button is not found missing merely
        // because the screen is still building up.
        Table.RunUntil(() => ada.Host.FindShown("MainMenuButton") is not null);
        Assert.Null(ada.Host.FindShown("RematchButton"));
    }

    [Fact]
    public void WhenTheServerGoesAwayBothAreToldAndCanPlayAgainOnceItIsBack()
    {
        var (ada, ben) = Table.Strangers(EGameMode.Classic);
        ada.AimsFromTurn = ben.AimsFromTurn = 2;
        Table.PlayUntil(() => ada.Matches is [{ currentTurn: >= 2 }]);

        Table.Server.Stop();
        Table.RunUntil(() => ada.IsTold("PopUp/Text/LostConnection") && ben.IsTold("PopUp/Text/LostConnection"), seconds: 1);
        Table.PlayTo<MainMenu>(ada, ben);

        Table.Server.Start();
        // Both must be connected again before they set out, as hosting and joining go through the
        // server.
        Table.RunUntil(() => Table.Guests.All(guest => guest.Ask(() => ConnectionManager.Instance.connected)));
        ada.SetOut(Errand.HostFriend);
        ben.SetOut(Errand.Join);
        Table.PlayTo<GameplayMenu>(ada, ben);
    }
}
