/*
 * Plays a hosting device, or a shared screen with two controllers, through the lobby and checks
 * what is refused and which fleet is played. Table, from the base class, holds the simulated
 * devices: PlayTo brings them to a screen, Run lets time pass for them, and Forge sends a message
 * the normal screens would not send.
 */
using Norvane.Data;
using Norvane.Network;
using Norvane.Tests.Together;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Menus;

/// <summary>What a friend's host and a shared screen do on the way into a match.</summary>
public sealed class HostedLobbyTests : TogetherTest
{
    [Fact]
    public void A_host_alone_cannot_be_ready_and_copies_an_invitation_with_the_code()
    {
        var host = Table.Add("Ada", Errand.HostFriend);
        Table.PlayTo<HeadToHeadMenu>(host);
        Table.Run(0.5f);
        host.Host.Click("ShareButton");

        Assert.Contains(host.RoomName!, host.Host.Platform.Clipboard);
        Assert.False(host.TryClick("ReadyButton"));
    }

    [Fact]
    public void Only_the_first_controller_chooses_the_arena_and_only_one_of_ours()
    {
        var (screen, first, second) = Table.SharedScreen(EGameMode.Classic);
        (first.StopsAt, second.StopsAt) = (typeof(CompanionAppSelectArenaMenu), typeof(CompanionAppSelectArenaMenu));
        Table.PlayTo<ArenaSelectionMenu>(screen);
        Table.Run(1);
        // Either controller may have become the first, so the one that shows ConfirmButton is
        // taken as the chooser.
        var (chooser, other) = first.Host.FindShown("ConfirmButton") is null ? (second, first) : (first, second);

        other.Forge(new LMChangeArenaMessage(isRequest: true, "BalticSea", confirmed: true, SharedScreen.Request));
        // The other controller names a real arena without the right to choose, and the chooser
        // names an unknown one. Neither may move the screen on.
        chooser.Forge(new LMChangeArenaMessage(isRequest: true, "Atlantis", confirmed: true, SharedScreen.Request));
        Table.Run(1);

        Assert.True(screen.IsOn<ArenaSelectionMenu>());
        Assert.False(screen.TryClick("SelectButton"));
    }

    [Fact]
    public void A_controller_that_withdraws_as_the_screen_starts_plays_the_fleet_that_the_screen_has()
    {
        var (screen, first, second) = Table.SharedScreen(EGameMode.Commanders);
        Table.PlayTo<FleetDeploymentMenu>(screen, first, second);
        Table.Run(0.5f);
        first.TryClick("ReadyButton");
        Table.Run(1);
        second.TryClick("ReadyButton");
        Table.Server.Settle();

        // Withdrawing and rearranging in one go, after the second ready, leaves this controller
        // with a board of its own while the screen is already starting. Both controllers must
        // still end up with the screen's match.
        first.Do(() =>
        {
            FleetDeploymentMenu.Instance!.OnReadyClicked();
            FleetDeploymentMenu.Instance.PerformAutoRearrange();
        });
        Table.RunUntil(() => Table.Guests.All(guest => guest.Matches.Count == 1), seconds: 5);

        Assert.All(Table.Guests, guest => Assert.Equal(Describe(screen.Match), Describe(guest.Match)));
        Assert.All(Table.Guests, guest => Assert.Equal(screen.Match.currentPlayerTurn, guest.Match.currentPlayerTurn));
    }
}
