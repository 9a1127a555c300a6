/*
 * Runs one or two game clients in a single process against a TestServer and checks what their
 * choice of mode leads to. Arrive connects a client, opens GameModesMenu for it and returns it
 * with the MenuArgs into which the search writes its outcome. The static accessors, Session among
 * them, speak for the current engine, which is the client that arrived last. Anything needed from
 * an earlier client is therefore read before the next one arrives, or through its own args.
 */
using Norvane.Data;
using Norvane.Network;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Menus;

/// <summary>The choice of mode against a real server: matchmaking, its fallback, and the room of a friend game.</summary>
public sealed class GameModesTests : IDisposable
{
    private readonly TestServer m_Server = new();
    private readonly Stack<TestHost> m_Hosts = new();

    private static NorvaneMultiplayer Session => AppController.Instance.Multiplayer;

    public void Dispose()
    {
        // The latest client goes first, and the server only after its clients.
        while (m_Hosts.TryPop(out var host))
            host.Dispose();
        m_Server.Dispose();
    }

    [Fact]
    public void TwoSearchersExchangeCardsAndAgreeOnTheArena()
    {
        var (first, firstArgs) = Arrive(EVariation.Matchmaking);
        // Read now, because after the second arrival AppController.Instance belongs to the other
        // player.
        var firstName = AppController.Instance.User.DisplayName;
        first.Click("ClassicButton");
        // The first searcher must be waiting in a room before the second begins, so that there is
        // one to find.
        m_Server.RunUntil(() => Session.Controller.IsInRoom());
        var (second, secondArgs) = Arrive(EVariation.Matchmaking);
        second.Click("ClassicButton");
        m_Server.RunUntil(() => firstArgs.PlayersInfo is not null && secondArgs.PlayersInfo is not null, seconds: 5);

        Assert.EndsWith(DataStore.ClassicArenaId, firstArgs.SelectedArenaId);
        Assert.Equal(firstArgs.SelectedArenaId, secondArgs.SelectedArenaId);
        // Each client lists its own card first, so the two lists hold the same ids in opposite
        // order.
        Assert.Equal(firstArgs.PlayersInfo!.Select(card => card.Id), secondArgs.PlayersInfo!.Select(card => card.Id).Reverse());
        Assert.Equal(
            (firstName, false, 0),
            (secondArgs.OpponentInfo!.DisplayName, secondArgs.OpponentInfo.IsFakeMPMatch, secondArgs.TurnTime));
    }

    [Fact]
    public void ACancelledSearchStaysCancelledAndALonelyOneEndsWithThePosingComputer()
    {
        var (host, args) = Arrive(EVariation.Matchmaking);
        host.Click("CommandersButton");
        m_Server.Run(1);
        host.Tap(Key.Escape);
        // Sixteen seconds are enough for a lonely search to get its computer opponent, as the
        // second half shows, so a cancelled search that was still running would be noticed here.
        m_Server.Run(16);
        Assert.Equal((null, false), (args.OpponentInfo, Session.Controller.IsInRoom()));

        host.Click("CommandersButton");
        m_Server.RunUntil(() => args.OpponentInfo is not null, seconds: 16);
        Assert.Equal((true, EVariation.Solo, 60), (args.OpponentInfo!.IsFakeMPMatch, args.SelectedVariation, args.TurnTime));
        var own = args.PlayersInfo![0];
        Assert.Equal((AppController.Instance.User.Id ?? "", "", ""), (own.Id, own.DataAvatar.Id, own.DataAvatar.Url));
        // The searcher's room is closed once the computer has stepped in, so nobody can join it
        // any more.
        Assert.False(Session.Controller.GetRoomOptions()!.IsOpen);
        Assert.Null(MatchmakingPopup.Instance);
    }

    [Fact]
    public void AFailedSearchSaysSoAndLeavesTheButtonsWorking()
    {
        var (host, args) = Arrive(EVariation.Matchmaking);
        GameModesMenu.Instance!.OnClassicModeSelected();
        m_Server.Stop();
        host.AllowError();
        host.Await(() => InfoPopup.Instance is not null);
        // Outlasts the time after which a search falls back on the computer; a failed search must
        // not still bring an opponent.
        host.Run(16);
        host.Click("OkButton");

        Assert.Null(args.OpponentInfo);
        Assert.True(host.FindShown("ClassicButton")!.Require<Button>().IsInteractable);
    }

    [Theory]
    [InlineData(2, "4000")]
    [InlineData(int.MaxValue, null)]
    public void ATakenRoomCodeIsDrawnAgainButNotForEver(int collisions, string? room)
    {
        var (first, _) = Arrive(EVariation.InviteFriend);
        // The first player draws 1234 and holds that room, which makes the same draw a collision
        // for the second.
        first.Engine.Random = new Codes(int.MaxValue);
        first.Click("ClassicButton");
        m_Server.Run(1);
        Assert.False(Session.Controller.GetRoomOptions()!.IsVisible);

        var (second, _) = Arrive(EVariation.InviteFriend);
        // With 2 collisions the draws are 1234, 1234 and 4000, and the third succeeds. With
        // int.MaxValue the code stays 1234, until the attempts are given up and a popup says so.
        second.Engine.Random = new Codes(collisions);
        second.AllowError("CreateRoomFailed");
        second.Click("ClassicButton");
        m_Server.Run(1);
        Assert.Equal(
            (room, room is null),
            (Session.Controller.IsInRoom() ? Session.Controller.GetRoomName() : null, InfoPopup.Instance is not null));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(100, 50, 149)]
    [InlineData(3000, 1000, 1000)]
    public void ThePosingComputerHasAboutThePlayersStars(int stars, int fewest, int most)
    {
        var random = new RandomSource(seed: 1);
        // With a fixed seed the result repeats, and 2000 draws over at most a hundred values are
        // enough to hit both ends.
        var drawn = Enumerable.Range(0, 2000).Select(_ => GameModesMenu.DrawPosingStars(stars, random)).ToList();
        Assert.Equal((fewest, most), (drawn.Min(), drawn.Max()));
    }

    /// <summary>Brings one more player to the choice of mode, and makes theirs the current engine.</summary>
    private (TestHost Host, MenuArgs Args) Arrive(EVariation variation)
    {
        // The seeds are 0 for the first client and 10 for the second, so that the two do not draw
        // the same random numbers.
        var host = m_Server.Add(new TestHost(seed: m_Hosts.Count * 10)).WithMainScene();
        m_Hosts.Push(host);
        host.Await(() => MainMenu.Instance is not null && ConnectionManager.Instance.connected);
        var args = new MenuArgs { SelectedVariation = variation };
        GameModesMenu.Show(args);
        m_Server.Run(1);
        return (host, args);
    }

    /// <summary>Draws the room code 1234 a number of times, and then 4000.</summary>
    private sealed class Codes(int repeats) : RandomSource(1)
    {
        /// <summary>
        /// Only draws from 1000 upwards are taken for room codes; others keep their ordinary random
        /// values and do not use up a repeat.
        /// </summary>
        public override int Range(int min, int max) => min < 1000 ? base.Range(min, max) : repeats-- > 0 ? 1234 : 4000;
    }
}
