using Norvane.Data;
using Norvane.Network;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Menus;

/// <summary>Two devices whose messages cross, or lie, on the way from the lobby into the match.</summary>
public sealed class LobbyExchangeTests : IDisposable
{
    private readonly TestServer m_Server = new();
    private readonly TestHost m_Master;
    private readonly TestHost m_Guest;

    public LobbyExchangeTests()
    {
        m_Master = m_Server.Add(new TestHost(seed: 1)).WithMainScene();
        m_Guest = m_Server.Add(new TestHost(seed: 2)).WithMainScene();
        foreach (var device in (TestHost[])[m_Master, m_Guest])
        {
            m_Server.RunUntil(() => On(device, () => Session.IsConnectedAndReady() && ConnectionManager.Instance.connected));
            device.Click("OnlineButton");
            device.AwaitScreen<GameModesMenu>();
            device.Click("CommandersButton");
            m_Server.Run(0.2f);
        }

        AwaitBoth<HeadToHeadMenu>();
    }

    private static NorvaneMultiplayer Session => AppController.Instance.Multiplayer;

    private static HeadToHeadMenu Lobby => HeadToHeadMenu.Instance!;

    private static FleetDeploymentMenu Deployment => FleetDeploymentMenu.Instance!;

    public void Dispose()
    {
        m_Guest.Dispose();
        m_Master.Dispose();
        m_Server.Dispose();
    }

    [Fact]
    public void The_confirm_key_withdraws_a_ready_for_the_opponent_too()
    {
        m_Guest.Click("ReadyButton");
        m_Server.Run(0.1f);
        Assert.NotNull(m_Master.FindShown("Opponent/ReadyMark"));

        m_Guest.Tap(Key.Enter);
        m_Server.Run(0.1f);
        m_Master.Click("ReadyButton");
        m_Server.Run(0.5f);
        Assert.True(On(m_Master, () => Lobby.IsOnTop));
    }

    [Fact]
    public void One_who_withdraws_as_the_other_leaves_the_lobby_catches_up_with_another_commander()
    {
        Do(m_Guest, () => Lobby.OnReadyClicked());
        m_Server.Run(0.1f);
        Do(m_Guest, () => Lobby.OnCancelReady());
        Do(m_Master, () => Lobby.OnReadyClicked());
        m_Server.Run(0.5f);
        m_Master.Click("ReadyButton");
        m_Server.Run(0.2f);

        m_Guest.Pick("NPL");
        m_Guest.Click("ReadyButton");
        AwaitBoth<FleetDeploymentMenu>();
        m_Guest.Click("ReadyButton");

        Assert.Equal("NPL", AwaitTheSameMatch().players[1].commanderId);
    }

    [Fact]
    public void One_who_withdraws_as_the_other_starts_is_brought_in_with_the_last_legal_fleet()
    {
        GoToDeployment();
        m_Guest.Click("ReadyButton");
        m_Server.Run(0.6f);
        Do(m_Guest, () =>
        {
            Deployment.OnReadyClicked();
            var placement = Deployment.Placement!;
            placement.Scramble();
            placement.MoveTo(placement.Ships[0], default, placement.Ships[1].location);
        });
        Do(m_Master, () => Deployment.OnReadyClicked());

        AwaitTheSameMatch();
    }

    [Fact]
    public void A_withdrawn_fleet_is_replaced_by_the_next_and_a_first_move_waits_for_the_slower_device()
    {
        GoToDeployment();
        m_Guest.Click("ReadyButton");
        m_Guest.Click("ReadyButton");
        m_Guest.Click("ShuffleButton");
        m_Guest.Click("ReadyButton");
        m_Server.Run(0.1f);
        m_Master.Click("ReadyButton");
        m_Server.Run(0.1f);
        Send(m_Master, () => new DoActionMessage("", ""));
        m_Server.Run(0.5f);

        Assert.True(On(m_Guest, () => Deployment.IsCountingDown && Session.DequeueNetworkMessage() is not null));
        AwaitTheSameMatch();
    }

    [Fact]
    public void Unknown_commanders_and_arenas_and_a_guests_draw_are_dropped()
    {
        m_Master.AllowError("Dropped a message");
        m_Guest.Pick("VIK");
        Send(m_Guest, () => new ChangeCommanderMessage("../ENG", Session.GetLocalPlayer().UserId));
        Send(m_Guest, () => PeerCards.OwnEntry("Atlantis", EVariation.Matchmaking));
        Send(m_Guest, () => PeerCards.OwnEntry("BalticSea", EVariation.Solo));
        m_Server.Run(0.2f);
        Assert.Equal("VIK", m_Master.FindShown("Opponent/CommanderDetails")!.Require<CommanderDetails>().CurrentCommander);

        GoToDeployment();
        Send(m_Guest, () => new SetFirstPlayerMessage(1 - GameController.Instance.GetGame()!.GameModifiers.firstPlayerIdx));
        Send(m_Guest, () => new FleetDeployStartGameMessage());
        Send(m_Master, () => new SetFirstPlayerMessage(7));
        m_Server.Run(0.2f);
        Assert.False(On(m_Master, () => Deployment.IsReady));

        m_Master.Click("ReadyButton");
        m_Guest.Click("ReadyButton");
        AwaitTheSameMatch();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forged_fleet_or_a_departure_in_the_count_down_ends_in_a_popup_that_leads_home(bool isForged)
    {
        m_Master.AllowError();
        GoToDeployment();
        m_Master.Click("ReadyButton");
        if (isForged)
        {
            Send(m_Guest, () => new ToggleReadyMessage(true, Session.GetLocalPlayer().UserId, "{}"));
        }
        else
        {
            m_Guest.Click("ReadyButton");
            m_Server.Run(0.5f);
            Do(m_Guest, () => MenuManager.Instance.ResetToMainMenu());
        }

        m_Server.Run(3);
        m_Master.Click("OkButton");
        m_Master.AwaitScreen<MainMenu>();
    }

    private static T On<T>(TestHost device, Func<T> read)
    {
        using var scope = device.Enter();
        return read();
    }

    private static void Do(TestHost device, Action act)
    {
        using var scope = device.Enter();
        act();
    }

    private static void Send(TestHost device, Func<NorvaneMessage> write) => Do(device, () => Session.SendMessage(write(), replicate: true));

    private static string Describe(GamePlayer player) =>
        $"{player.playerId} {player.fleetDescId} {string.Join(' ', player.grid.cellList.Select(cell => cell.ship?.id ?? "-"))}";

    private void AwaitBoth<T>() where T : Menu<T>, new()
    {
        m_Server.RunUntil(() => On(m_Master, IsShowing) && On(m_Guest, IsShowing), seconds: 10);
        m_Server.Run(0.1f);

        static bool IsShowing() => Menu<T>.Instance is { IsOnTop: true } && !MenuManager.Instance.IsAnimating();
    }

    private void GoToDeployment()
    {
        m_Master.Click("ReadyButton");
        m_Guest.Click("ReadyButton");
        AwaitBoth<FleetDeploymentMenu>();
    }

    private Game AwaitTheSameMatch()
    {
        AwaitBoth<GameplayMenu>();
        var (master, guest) = (On(m_Master, () => GameController.Instance.GetGame()!), On(m_Guest, () => GameController.Instance.GetGame()!));
        Assert.Equal(master.currentPlayerTurn, guest.currentPlayerTurn);
        Assert.Equal(master.players.Select(Describe), guest.players.Reverse().Select(Describe));
        Assert.All(master.players, player => Assert.Equal(5, player.fleet.Length));
        return master;
    }
}
