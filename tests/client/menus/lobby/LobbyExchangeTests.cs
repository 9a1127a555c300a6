/*
 * Puts two matched devices in the same lobby and lets their messages cross, arrive late or carry
 * false contents, then checks that both still reach one match or are led home. The constructor
 * brings both to the lobby, and GoToDeployment takes them one screen further. Do and Ask run code
 * on one device, Forge sends a message from it, and Table.Run lets the messages travel, so the
 * places where Run stands decide which messages cross. AwaitTheSameMatch is the common ending and
 * compares turn, players and boards.
 */
using Norvane.Data;
using Norvane.Network;
using Norvane.Tests.Together;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Menus;

/// <summary>Two devices whose messages cross, or lie, on the way from the lobby into the match.</summary>
public sealed class LobbyExchangeTests : TogetherTest
{
    private readonly Guest m_Master;
    private readonly Guest m_Guest;

    public LobbyExchangeTests()
    {
        (m_Master, m_Guest) = Table.Strangers(EGameMode.Commanders);
        Table.PlayTo<HeadToHeadMenu>(m_Master, m_Guest);
        AwaitBoth<HeadToHeadMenu>();
    }

    /// <summary>
    /// Session, Lobby and Deployment read static instances, so the tests use them inside Do or Ask
    /// of the device they mean.
    /// </summary>
    private static NorvaneMultiplayer Session => AppController.Instance.Multiplayer;

    private static HeadToHeadMenu Lobby => HeadToHeadMenu.Instance!;

    private static FleetDeploymentMenu Deployment => FleetDeploymentMenu.Instance!;

    [Fact]
    public void The_confirm_key_withdraws_a_ready_for_the_opponent_too()
    {
        // ButtonSounds reads the sounds from the log at the end, so the level is set before the
        // first press.
        m_Guest.Host.Engine.Logs.MinimumLevel = LogLevel.Info;
        m_Guest.Host.Tap(Key.Enter);
        Table.Run(0.2f);
        Assert.NotNull(m_Master.Host.FindShown("Opponent/ReadyMark"));
        // The focus has moved to the cancelling button, which is why the same key withdraws the
        // next time.
        Assert.Equal("CancelReadyButton", m_Guest.Ask(() => m_Guest.Host.Engine.Navigator.Selected?.Name));

        m_Guest.Host.Tap(Key.Enter);
        Table.Run(0.2f);
        m_Master.Host.Click("ReadyButton");
        Table.Run(0.5f);
        // The master is ready but still in the lobby, so it must have heard of the guest's
        // withdrawal.
        Assert.True(m_Master.Ask(() => Lobby.IsOnTop));

        // Both presses sound as confirmations, though the second is on the focused button that takes the ready back.
        Assert.Equal(["SoundButtonConfirmationPress", "SoundButtonConfirmationPress"], SoloRoadTests.ButtonSounds(m_Guest.Host));
    }

    [Fact]
    public void One_who_withdraws_as_the_other_leaves_the_lobby_catches_up_with_another_commander()
    {
        m_Guest.Do(() => Lobby.OnReadyClicked());
        Table.Run(0.2f);
        // The master has already seen the guest's ready. No time passes between this withdrawal
        // and the master's own ready, so the two cross and the master goes on alone.
        m_Guest.Do(() => Lobby.OnCancelReady());
        m_Master.Do(() => Lobby.OnReadyClicked());
        Table.Run(0.5f);
        m_Master.Host.Click("ReadyButton");
        Table.Run(0.2f);

        m_Guest.Host.Pick("NPL");
        m_Guest.Host.Click("ReadyButton");
        AwaitBoth<FleetDeploymentMenu>();
        m_Guest.Host.Click("ReadyButton");

        // The match returned is the master's, where the guest sits at index 1.
        Assert.Equal("NPL", AwaitTheSameMatch().players[1].commanderId);
    }

    [Fact]
    public void One_who_withdraws_as_the_other_starts_is_brought_in_with_the_last_legal_fleet()
    {
        GoToDeployment();
        m_Guest.Host.Click("ReadyButton");
        Table.Run(0.6f);
        m_Guest.Do(() =>
        {
            Deployment.OnReadyClicked();
            var placement = Deployment.Placement!;
            placement.Scramble();
            // Moving ship 0 onto ship 1 spoils the guest's board after it has withdrawn. The start
            // must therefore rest on the fleet it declared earlier, not on what its board shows
            // now.
            placement.MoveTo(placement.Ships[0], default, placement.Ships[1].location);
        });
        m_Master.Do(() => Deployment.OnReadyClicked());

        AwaitTheSameMatch();
    }

    [Fact]
    public void A_withdrawn_fleet_is_replaced_by_the_next_and_a_first_move_waits_for_the_slower_device()
    {
        GoToDeployment();
        m_Guest.Host.Click("ReadyButton");
        // A second click on the same button takes the ready back, so the shuffle can change the
        // fleet before it is declared again.
        m_Guest.Host.Click("ReadyButton");
        m_Guest.Host.Click("ShuffleButton");
        m_Guest.Host.Click("ReadyButton");
        Table.Run(0.2f);
        m_Master.Host.Click("ReadyButton");
        Table.Run(0.2f);
        m_Master.Forge(new DoActionMessage("", ""));
        Table.Run(0.5f);

        // The move arrived while the guest was still counting down; it must be waiting in the
        // guest's session, neither played nor lost.
        Assert.True(m_Guest.Ask(() => Deployment.IsCountingDown && Session.DequeueNetworkMessage() is not null));
        AwaitTheSameMatch();
    }

    [Fact]
    public void Unknown_commanders_and_arenas_and_a_guests_draw_are_dropped()
    {
        m_Master.Host.AllowError("Dropped a message");
        m_Guest.Host.Pick("VIK");
        m_Guest.Forge(new ChangeCommanderMessage("../ENG", m_Guest.UserId));
        m_Guest.Forge(m_Guest.Ask(() => PeerCards.OwnEntry("Atlantis", EVariation.Matchmaking)));
        m_Guest.Forge(m_Guest.Ask(() => PeerCards.OwnEntry("BalticSea", EVariation.Solo)));
        // The three forged entries fail for different reasons: an unknown arena, a variation that
        // does not fit this lobby, and a known name with its suffix repeated. The commander
        // message is judged by VIK still being shown.
        m_Guest.Forge(m_Guest.Ask(() => PeerCards.OwnEntry("BalticSeaClassicClassicClassic", EVariation.Matchmaking)));
        Table.Run(0.4f);
        Assert.Equal("VIK", m_Master.Host.FindShown("Opponent/CommanderDetails")!.Require<CommanderDetails>().CurrentCommander);
        Assert.Equal(3, m_Master.Host.Log.Count(entry => entry.Message.Contains("Dropped a message with code 1")));

        GoToDeployment();
        // One minus the index names the other player, so a master that accepted it would disagree
        // with the guest about who begins.
        m_Guest.Forge(m_Guest.Ask(() => new SetFirstPlayerMessage(1 - GameController.Instance.GetGame()!.GameModifiers.firstPlayerIdx)));
        m_Guest.Forge(new FleetDeployStartGameMessage());
        // The master may name the first player, but 7 is no index in a match of two.
        m_Master.Forge(new SetFirstPlayerMessage(7));
        Table.Run(0.2f);
        Assert.False(m_Master.Ask(() => Deployment.IsReady));

        m_Master.Host.Click("ReadyButton");
        m_Guest.Host.Click("ReadyButton");
        AwaitTheSameMatch();
    }

    /// <summary>
    /// The guest's own name is Ben. It fills the empty name but leaves Benny alone, while the arena
    /// changes from BalticSea to DoverCliffs in both cases.
    /// </summary>
    [Theory]
    [InlineData("", "Ben")]
    [InlineData("Benny", "Benny")]
    public void An_entry_replaces_only_an_opponent_without_a_name_and_always_brings_its_arena(string known, string shown)
    {
        m_Master.Host.AllowError("empty string when trying to handle player name");
        m_Master.Do(() => HeadToHeadMenu.Show(new MenuArgs
        {
            SelectedArenaId = "BalticSea",
            SelectedVariation = EVariation.Matchmaking,
            OpponentInfo = new(m_Guest.UserId, "VIK", known, 3, false, null, -1),
        }));
        Table.Run(0.5f);
        m_Guest.Forge(m_Guest.Ask(() => PeerCards.OwnEntry("DoverCliffs", EVariation.Matchmaking)));
        Table.Run(0.5f);

        var panel = m_Master.Host.FindShown("Opponent")!.FindFirst<PlayerPanel>()!;
        Assert.Equal(shown, panel.Node.FindAll<Label>().Single(label => label.Node.Name == "Name").PlainText);
        var arena = Utils.GetTranslation(ArenaIds.NameTerm("DoverCliffs"));
        Assert.Equal(arena, m_Master.Host.FindShown("ArenaName")!.Require<Label>().PlainText, ignoreCase: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forged_fleet_or_a_departure_in_the_count_down_ends_in_a_popup_that_leads_home(bool isForged)
    {
        m_Master.Host.AllowError();
        GoToDeployment();
        m_Master.Host.Click("ReadyButton");
        if (isForged)
        {
            // The ready carries a fleet without any contents, which the master must refuse
            // although it is ready itself.
            m_Guest.Forge(new ToggleReadyMessage(true, m_Guest.UserId, "{}"));
        }
        else
        {
            m_Guest.Host.Click("ReadyButton");
            Table.Run(0.5f);
            m_Guest.Do(() => MenuManager.Instance.ResetToMainMenu());
        }

        Table.Run(3);
        m_Master.Host.Click("OkButton");
        m_Master.Host.AwaitScreen<MainMenu>();
    }

    private static string Board(GamePlayer player) =>
        $"{player.playerId} {player.fleetDescId} {string.Join(' ', player.grid.cellList.Select(cell => cell.ship?.id ?? "-"))}";

    private void AwaitBoth<T>() where T : Menu
    {
        // Either device may arrive first, so both are checked together; the extra half second lets
        // them run on before a test acts.
        Table.RunUntil(() => m_Master.IsOn<T>() && m_Guest.IsOn<T>(), seconds: 10);
        Table.Run(0.5f);
    }

    private void GoToDeployment()
    {
        m_Master.Host.Click("ReadyButton");
        m_Guest.Host.Click("ReadyButton");
        AwaitBoth<FleetDeploymentMenu>();
    }

    private Game AwaitTheSameMatch()
    {
        AwaitBoth<GameplayMenu>();
        var (master, guest) = (m_Master.Match, m_Guest.Match);
        Assert.Equal(master.currentPlayerTurn, guest.currentPlayerTurn);
        // Each device lists its own player first, so the guest's list is reversed before the
        // boards are compared. The turn above is compared as it stands.
        Assert.Equal(master.players.Select(Board), guest.players.Reverse().Select(Board));
        Assert.All(master.players, player => Assert.Equal(5, player.fleet.Length));
        return master;
    }
}
