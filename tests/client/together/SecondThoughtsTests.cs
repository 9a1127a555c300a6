/*
 * Has one player get ready, then lets that player withdraw while the other gets ready, with no run
 * of the table in between. Both tests end in AssertSameMatchBegins, which plays on and compares
 * what the devices hold.
 */
using Norvane.Data;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Together;

/// <summary>One player withdraws in the very frame in which the other gets ready, so that the two messages cross.</summary>
public sealed class SecondThoughtsTests : TogetherTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InTheLobby(bool hostWithdraws)
    {
        var (ada, ben) = Table.Friends(EGameMode.Commanders);
        var (fickle, steady) = hostWithdraws ? (ada, ben) : (ben, ada);
        Table.PlayTo<HeadToHeadMenu>(ada, ben);
        Table.RunUntil(() => fickle.TryClick("ReadyButton"));
        Table.Run(1);

        fickle.Do(() => HeadToHeadMenu.Instance!.OnCancelReady());
        steady.Do(() => HeadToHeadMenu.Instance!.OnReadyClicked());
        // With another commander picked after the withdrawal, a device that went on from the
        // earlier choice would describe a different match.
        fickle.Host.Pick("NPL");

        AssertSameMatchBegins();
    }

    [Theory]
    [InlineData(Errand.HostFriend, false)]
    [InlineData(Errand.HostFriend, true)]
    [InlineData(Errand.HostScreen, false)]
    [InlineData(Errand.HostScreen, true)]
    public void InDeployment(Errand hosting, bool pauses)
    {
        var host = Table.Add("Ada", hosting);
        var fickle = Table.Add("Ben", Errand.Join);
        // With a shared screen the host places no fleet, so a second controller takes the steady
        // part.
        var steady = hosting == Errand.HostScreen ? Table.Add("Cleo", Errand.Join) : host;
        Table.PlayTo<FleetDeploymentMenu>(fickle, steady);
        Table.RunUntil(() => fickle.TryClick("ReadyButton"));
        Table.Run(1);

        steady.Do(() => FleetDeploymentMenu.Instance!.OnReadyClicked());
        Table.Server.Settle();
        fickle.Do(() =>
        {
            var deployment = FleetDeploymentMenu.Instance!;
            // Ben is ready already, so this click takes it back; the fleet is then rearranged so
            // that the old placement is out of date.
            deployment.OnReadyClicked();
            deployment.PerformAutoRearrange();
            if (pauses)
                deployment.OnPauseClicked();
        });
        Table.Run(5);

        AssertSameMatchBegins();
    }

    private void AssertSameMatchBegins()
    {
        Table.PlayTo<GameplayMenu>([.. Table.Guests]);
        Table.Run(1);
        // Each guest yields one text of whose turn it is and how its match stands; a single
        // distinct text means that all agree.
        Assert.Single(Table.Guests.Select(guest => guest.Match.currentPlayerTurn + Describe(guest.Match)).Distinct());
    }
}
