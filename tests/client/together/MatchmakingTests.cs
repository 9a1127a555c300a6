/*
 * Pairs strangers through matchmaking and plays them to the end, checking that both devices agree
 * on the match. The other tests cover a player whom nobody joins and a turn that nobody uses.
 */
using Norvane.Data;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Together;

public sealed class MatchmakingTests : TogetherTest
{
    [Theory]
    [InlineData(EGameMode.Classic)]
    [InlineData(EGameMode.Commanders)]
    public void TwoStrangersPlayToTheRewards(EGameMode mode)
    {
        var (ada, ben) = Table.Strangers(mode);
        Table.PlayTo<RewardsMenu>(ada, ben);

        AssertAgree(matches: 1, ada, ben);
        Assert.Equal((EVariation.Matchmaking, mode), (ben.Match.GameModifiers.Variation, ben.Match.GameModifiers.GameMode));
        Table.PlayTo<MainMenu>(ada, ben);
        Assert.Null(ada.RoomName);
    }

    [Fact]
    public void AfterFifteenSecondsAloneTheComputerTakesTheSeat()
    {
        var ada = Table.Add("Ada", Errand.Matchmake);
        Table.PlayTo<MatchmakingPopup>(ada);
        // Fourteen seconds and then at most two more enclose the limit of fifteen.
        Table.Run(14);
        Assert.True(ada.IsOn<MatchmakingPopup>());
        Table.RunUntil(ada.IsOn<HeadToHeadMenu>, seconds: 2);

        Table.PlayTo<RewardsMenu>(ada);
        AssertAgree(matches: 1, ada);
        // The match is marked as a fake multiplayer one, while the seat itself is run by the AI.
        Assert.True(ada.Match.OpponentInfo!.IsFakeMPMatch);
        Assert.Equal(GamePlayer.ELogicType.AI, ada.Match.GetOpponentPlayer().logicType);
    }

    [Fact]
    public void ATurnThatTimesOutPassesOnBothDevices()
    {
        var (ada, ben) = Table.Strangers(EGameMode.Commanders);
        Table.PlayTo<GameplayMenu>(ada, ben);
        Table.Run(55);
        // Taken late in the turn, so that the wait below sees this turn run out and not an earlier
        // one.
        var (turn, dawdler) = (ada.Match.currentTurn, ada.Match.currentPlayerTurn);

        Table.RunUntil(() => ada.Match.currentTurn > turn && ben.Match.currentTurn > turn, seconds: 20);
        Assert.All([ada, ben], guest => Assert.NotEqual(dawdler, guest.Match.currentPlayerTurn));
        // The turn has to pass without a shot being fired in the dawdler's name.
        Assert.Equal(0, ada.Match.GetPlayerById(dawdler)!.PlayerStats.Shots);

        Table.PlayTo<ResultsMenu>(ada, ben);
        AssertAgree(matches: 1, ada, ben);
    }
}
