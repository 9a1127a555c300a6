/*
 * Brings controllers into a room that a shared screen has opened. The constructor adds that screen
 * for every test, and its code appears only once the table has played far enough, so a test waits
 * for ShownCode before it uses it. Most tests end by playing the screen and two controllers into a
 * match, which proves that the seats are still free after what went before.
 */
using Norvane.Data;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Together;

public sealed class JoiningAScreenTests : TogetherTest
{
    private readonly Guest m_Screen;

    public JoiningAScreenTests() => m_Screen = Table.Add("Ada", Errand.HostScreen, EGameMode.Classic);

    [Fact]
    public void ACodeThatIsTakenIsNeverShown()
    {
        var rival = Table.Add("Rex");
        // The same seed makes both devices draw the same code, so the rival can take the very one
        // that the screen will draw first.
        rival.Host.Reseed(7);
        var taken = rival.Ask(RoomCode.Draw);
        rival.Do(() => AppController.Instance.Multiplayer.CreateRoom(taken, null, SharedScreen.Devices));
        Table.PlayTo<GameModesMenu>(m_Screen);

        m_Screen.Host.AllowError("CreateRoomFailed");
        // Seeded only now, at the game modes menu, so that nothing drawn on the way there shifts
        // the sequence.
        m_Screen.Host.Reseed(7);
        Table.PlayUntil(() => m_Screen.ShownCode is not null);

        Assert.True(m_Screen.Host.Logged("CreateRoomFailed"));
        Assert.NotEqual(taken, m_Screen.ShownCode);
        Assert.Equal(m_Screen.RoomName, m_Screen.ShownCode);
    }

    [Fact]
    public void AControllerThatTiresOfWaitingCanComeBackAgainAndAgain()
    {
        var ben = Table.Add("Ben");
        // The loop makes one visit more than there are seats. If a controller that leaves kept its
        // seat, the room would be full before the last visit.
        for (var visit = 0; visit <= SharedScreen.Seats; visit++)
        {
            ben.SetOut(Errand.Join);
            Table.PlayTo<CompanionAppJoinLMLobbyMenu>(ben);
            // The click is tried again each time until it takes, and only while no menu is moving.
            Table.RunUntil(() => !ben.Ask(() => MenuManager.Instance.IsAnimating()) && ben.TryClick("CancelWaitingButton"));
            Assert.True(ben.IsOn<InviteFriendMenu>());
            Assert.Null(ben.RoomName);
        }

        ben.SetOut(Errand.Join);
        Table.PlayTo<GameplayMenu>(m_Screen, ben, Table.Add("Cleo", Errand.Join));
    }

    [Fact]
    public void TheCodeCanBeTypedOnTheControllersOwnScreen()
    {
        var ben = OnTheControllersOwnScreen();
        ben.Host.Type(m_Screen.ShownCode!);
        Assert.True(ben.TryClick("JoinLobbyButton"));

        Table.PlayTo<GameplayMenu>(m_Screen, ben, Table.Add("Cleo", Errand.Join));
    }

    [Fact]
    public void AControllerThatCancelsItsJoinStaysOutOfTheRoomAndMayTryAgain()
    {
        var ben = OnTheControllersOwnScreen();
        ben.Host.Type(m_Screen.ShownCode!);

        // Within one frame, so that the server's answer is still on its way.
        ben.Do(() =>
        {
            CompanionAppJoinLMLobbyMenu.Instance!.OnConfirmCodePressed();
            JoinFriendGamePopup.Instance!.OnActionButtonPressed();
        });
        Table.Run(2);
        Assert.Null(ben.RoomName);
        Assert.True(ben.IsOn<CompanionAppJoinLMLobbyMenu>());
        // One player is left, the screen itself, so the cancelled join holds no seat in its view
        // of the room either.
        Assert.Equal(1, m_Screen.Ask(() => AppController.Instance.Multiplayer.Controller.GetRoomPlayers().Length));

        // The field is clicked again because typing goes to the control that has the focus.
        ben.Host.Click("CodeField");
        ben.Host.Type(m_Screen.ShownCode!);
        Assert.True(ben.TryClick("JoinLobbyButton"));
        Table.PlayTo<GameplayMenu>(m_Screen, ben, Table.Add("Cleo", Errand.Join));
    }

    /// <summary>
    /// Opens the join menu directly on the controller, without the way through the other menus. It
    /// returns with the screen's code on show and the code field clicked, so the caller can type at
    /// once.
    /// </summary>
    private Guest OnTheControllersOwnScreen()
    {
        var ben = Table.Add("Ben");
        Table.PlayUntil(() => m_Screen.ShownCode is not null);
        var args = new MenuArgs { SelectedVariation = EVariation.LocalMultiplayer, ClientType = EClientType.LocalMultiplayerClient };
        ben.Do(() => CompanionAppJoinLMLobbyMenu.Show(args, default));
        Table.Run(1);
        ben.Host.Click("CodeField");
        return ben;
    }
}
