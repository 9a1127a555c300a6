/*
 * Plays games between friends who meet by a room code, and the ways in which such a meeting fails.
 * The guests at the table run their errands by themselves while the table plays; a test steps in
 * with clicks, with calls on a guest's own device or with forged messages, and then checks
 * screens, rooms and notices.
 */
using Norvane.Data;
using Norvane.Network;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Together;

public sealed class FriendGameTests : TogetherTest
{
    [Theory]
    [InlineData(EGameMode.Classic)]
    [InlineData(EGameMode.Commanders)]
    public void FriendsPlayAndPlayAgain(EGameMode mode)
    {
        var (ada, ben) = Table.Friends(mode);
        ada.MatchesWanted = ben.MatchesWanted = 2;
        // A match is listed as soon as it is under way, so this ends when the second has begun;
        // the next line plays it to its rewards.
        Table.PlayUntil(() => ada.Matches.Count == 2 && ben.Matches.Count == 2);
        Table.PlayTo<RewardsMenu>(ada, ben);

        AssertAgree(matches: 2, ada, ben);
        Assert.All(ben.Matches, game =>
            Assert.Equal((mode, "Ada"), (game.GameModifiers.GameMode, game.GetOpponentPlayer().playerdisplayName)));

        // Each side adds the classic grid's word to the arena that the other names, and so ends up with it twice.
        var classicWords = mode == EGameMode.Classic ? 2 : 0;
        // Split gives one part more than there are occurrences: an arena id with the word in it
        // twice falls into three parts, and 3 - 1 = 2.
        Assert.All(ada.Matches.Concat(ben.Matches), game => Assert.Equal(classicWords, game.arenaId.Split("Classic").Length - 1));
        if (mode == EGameMode.Classic)
            Assert.All(ben.Matches, game => Assert.Equal(100, game.players[0].grid.cellList.Count()));
    }

    [Theory]
    [InlineData("123")]
    [InlineData("0001")]
    public void AWrongCodeFailsAndLeavesTheButtonsUsable(string code)
    {
        var ben = Table.Add("Ben", Errand.Join);
        Table.PlayTo<InviteFriendMenu>(ben);
        ben.Host.Click("JoinGameButton");
        Table.Run(0.5f);
        foreach (var digit in code)
            ben.Host.Click($"Key{digit}");
        ben.Host.Click("ConfirmButton");

        // A code of three digits and a complete one that names no room must end in the same
        // notice.
        Table.RunUntil(() => ben.IsTold("PopUp/Text/InvalidCode"), seconds: 1);
        Table.PlayTo<InviteFriendMenu>(ben);
        // The click succeeds only if the failed attempt has left the menu usable.
        Assert.True(ben.TryClick("HostGameButton"));
    }

    [Fact]
    public void EscapeClosesTheCodePadAndNothingElse()
    {
        var ben = Table.Add("Ben", Errand.Join);
        Table.PlayTo<InviteFriendMenu>(ben);
        ben.Host.Click("JoinGameButton");
        Table.Run(0.5f);

        ben.Host.Tap(Key.Escape);
        Table.Run(0.5f);
        Assert.True(ben.IsOn<InviteFriendMenu>());
    }

    [Fact]
    public void AReceivedCodeThatFailsIsNotTriedAgain()
    {
        var ben = Table.Invite("Ben", "0001");
        Table.RunUntil(() => ben.IsTold("PopUp/Text/InvalidCode"), seconds: 1);
        ben.Patience = 1;
        Table.PlayTo<MainMenu>(ben);

        ben.SetOut(Errand.Join);
        Table.PlayTo<InviteFriendMenu>(ben);
        // A code that was still remembered would be tried during this second and take Ben off the
        // menu.
        Table.Run(1);
        Assert.True(ben.IsOn<InviteFriendMenu>());
    }

    [Fact]
    public void ACancelledJoinDoesNotStayInTheRoom()
    {
        var (ada, ben) = Table.Friends(EGameMode.Classic);
        Table.PlayTo<LobbyCodePopup>(ben);

        // Within one frame, so that the server's answer is still on its way.
        ben.Do(() =>
        {
            LobbyCodePopup.Hide();
            InviteFriendMenu.Instance!.JoinInviteGame(ada.RoomName!);
            JoinFriendGamePopup.Instance!.OnActionButtonPressed();
        });
        // Two seconds give the late answer time to arrive. If the cancelled join were still
        // honoured then, Ben would have a room name.
        Table.Run(2);

        Assert.True(ben.IsOn<InviteFriendMenu>());
        Assert.Null(ben.RoomName);
        // Ada still shows her code, so the cancelled join has not ended her wait for a friend.
        Assert.NotNull(ada.ShownCode);
    }

    [Fact]
    public void AJoinerRefusesAHostWhoNamesAnUnknownArena()
    {
        var ada = Table.Add("Ada", Errand.HostFriend);
        Table.PlayTo<ArenaSelectionMenu>(ada);
        var ben = Table.Invite("Ben", ada.RoomName!);
        // The forged message goes through the room, so Ben has to be in it first.
        Table.RunUntil(() => ben.RoomName is not null);

        var card = ada.Ask(() => FieldJson.ToJson(PeerCards.Own()));
        // Only the arena is wrong here. The mode, the host's id and the card are Ada's real ones,
        // so the refusal can be put down to the arena name.
        ada.Forge(new LobbyInfoMessage("../Atlantis", (int)EGameMode.Classic, ada.UserId, card));
        Table.RunUntil(() => ben.IsTold("PopUp/Text/NotAvailable"), seconds: 1);
        Assert.Null(ben.RoomName);
    }
}
