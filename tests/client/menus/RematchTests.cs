/*
 * Runs the results and rewards screens in a host that shares a room with one or two peers on a
 * test server. MeetFriend sets up an online match against a friend, and SeatControllers a shared
 * screen with two controllers; both alter m_Game before ShowResults opens the results. Say and Ask
 * then send a peer's messages, Click works the host's own buttons, and the tests check the top
 * menu and the answers in m_Heard. Tests enter the host's scope before they read its menus,
 * because those are found through static instances.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Network;
using Norvane.UI.MenuSystem;
using static Norvane.Network.RematchMessage;

namespace Norvane.Tests.Menus;

/// <summary>The results and rewards screens in a real room, against peers whose messages the test chooses.</summary>
public sealed class RematchTests : IDisposable
{
    private readonly TestServer m_Server = new();
    /// <summary>
    /// In the order of joining; Join also takes each seed from the count.
    /// </summary>
    private readonly List<TestHost> m_Peers = [];
    /// <summary>
    /// The intents of the rematch messages that reached the friend, in order of arrival. It stays
    /// empty in the shared screen tests, which do not call MeetFriend.
    /// </summary>
    private readonly List<EMESSAGEINTENT> m_Heard = [];
    private readonly TestHost m_Host;
    /// <summary>
    /// Starts as a won match against the computer; MeetFriend or SeatControllers turns its players
    /// into remote ones.
    /// </summary>
    private readonly Game m_Game;

    public RematchTests()
    {
        m_Host = m_Server.Add(new TestHost()).WithMainScene();
        m_Game = m_Host.FinishedMatch(won: true, new ComputerMatch { Arena = ArenaIds.WithClassicGrid("Montevideo") });
        // Three places are enough for the host and the two controllers of a shared screen.
        Enter(m_Host, session => session.CreateRoom("1234", null, maxPlayers: 3));
    }

    private static Menu Top => MenuManager.Instance.OpenMenus[^1];

    public void Dispose()
    {
        // Reversing the sequence disposes the peer that joined last first and m_Host last, and the
        // server goes only after all its hosts.
        foreach (var host in m_Peers.Prepend(m_Host).Reverse())
            host.Dispose();
        m_Server.Dispose();
    }

    [Fact]
    public void AnEarlyRequestWaitsForTheButtonsAndAYesOpensTheLobbyAtFullVolume()
    {
        var friend = MeetFriend();
        using var scope = m_Host.Enter();
        // The request arrives while the results are still up and must not cover them; the question
        // appears once the rewards screen has its buttons.
        Say(friend, EMESSAGEINTENT.ASK);
        Assert.IsType<ResultsMenu>(Top);

        GoOnToTheButtons();
        // Say sends the name "<b>Ann Bonny". The plain text still holds the tag, so it was shown
        // as text and not read as markup, and only the first word of the name is used.
        Assert.StartsWith("<b>Ann wants", Assert.IsType<Prompt>(Top).BodyLabel.PlainText);
        Click("YesButton");

        Assert.Equal([EMESSAGEINTENT.ACCEPT], m_Heard);
        Assert.IsType<HeadToHeadMenu>(Top);
        Assert.Equal(1, AudioSystem.Instance.GetMusicVolume());
    }

    [Fact]
    public void OnlyARequestThatStillStandsCanBeAccepted()
    {
        var friend = MeetFriend();
        using var scope = m_Host.Enter();
        GoOnToTheButtons();
        // No request has been made yet, so this acceptance must do nothing. The next one comes
        // after a cancel and the third after a refusal; neither may open the lobby.
        Say(friend, EMESSAGEINTENT.ACCEPT);

        Click("RematchButton");
        Click("ActionButton");
        Say(friend, EMESSAGEINTENT.ACCEPT);

        Click("RematchButton");
        Say(friend, EMESSAGEINTENT.REFUSE);
        Say(friend, EMESSAGEINTENT.ACCEPT);
        Assert.Equal(ActivityState.FinishedError, Assert.IsType<ActivityPopup>(Top).State);
        Click("ActionButton");
        // The friend heard a cancel for the first request only. Closing the popup after the
        // refusal sends nothing, as there was no request left to withdraw.
        Assert.Equal([EMESSAGEINTENT.ASK, EMESSAGEINTENT.CANCEL, EMESSAGEINTENT.ASK], m_Heard);

        Click("RematchButton");
        Say(friend, EMESSAGEINTENT.ACCEPT);
        Assert.IsType<HeadToHeadMenu>(Top);
    }

    [Fact]
    public void ARequestGoesAwayWhenItIsWithdrawnOrItsSenderLeaves()
    {
        var friend = MeetFriend();
        using var scope = m_Host.Enter();
        GoOnToTheButtons();
        Say(friend, EMESSAGEINTENT.ASK);
        Say(friend, EMESSAGEINTENT.CANCEL);
        Assert.IsType<RewardsMenu>(Top);

        Say(friend, EMESSAGEINTENT.ASK);
        Assert.IsType<Prompt>(Top);
        // The sender disappears without a CANCEL message, so the host has to take the question
        // away on its own when it sees the player leave.
        m_Server.Cut(friend);
        m_Server.Step(5);

        Assert.IsType<RewardsMenu>(Top);
        Assert.False(m_Host.FindShown("RematchButton")!.Require<Button>().Interactable);
    }

    /// <summary>Nobody declined, so the request is not said to be; it waits for the player to give up on it.</summary>
    [Fact]
    public void AFriendWhoLeavesDimsRematchAndLeavesOurRequestWaitingUntilItIsCancelled()
    {
        var friend = MeetFriend();
        using var scope = m_Host.Enter();
        GoOnToTheButtons();
        Click("RematchButton");
        m_Server.Cut(friend);
        m_Server.Step(5);

        Assert.Equal(ActivityState.Running, Assert.IsType<ActivityPopup>(Top).State);
        var button = m_Host.FindShown("RematchButton")!;
        // The button is dimmed as well as disabled, although the request popup still lies over it.
        Assert.Equal((false, 0.5f), (button.Require<Button>().Interactable, FadeGroup.AlphaOf(button)));

        Click("ActionButton");
        Assert.IsType<RewardsMenu>(Top);
        // The CANCEL from this click cannot reach the friend, who is already cut off, so only the
        // request is in the list.
        Assert.Equal([EMESSAGEINTENT.ASK], m_Heard);
    }

    [Fact]
    public void ASharedScreenGoesOnForItsOwnerAloneAndBackForEitherPlayer()
    {
        var (guest, owner) = SeatControllers();
        using var scope = m_Host.Enter();
        // The guest may not move the screen on, and the screen offers no ContinueButton of its
        // own, so only the owner's request can do it.
        Ask(guest, EAfterMatchRequest.Continue);
        Assert.IsType<ResultsMenu>(Top);
        Assert.Null(m_Host.FindShown("ContinueButton"));

        Ask(owner, EAfterMatchRequest.Continue);
        Assert.IsType<RewardsMenu>(Top);
        // Reaching the rewards screen has paid the stars to the local user.
        Assert.True(User.Local!.stars > 0);

        Ask(guest, EAfterMatchRequest.Rematch);
        // SeatControllers opened this menu before the results, and a rematch leads back to it.
        Assert.IsType<ArenaSelectionMenu>(Top);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASharedScreenWithoutButtonsIsNotStrandedByALostConnection(bool isItsOwn)
    {
        var (_, owner) = SeatControllers();
        using var scope = m_Host.Enter();

        m_Server.Cut(isItsOwn ? m_Host : owner);
        // Both a lost host connection and a lost owner must bring up a message with this button,
        // which is then the way out to the main menu.
        Click("OkButton");

        Assert.IsType<MainMenu>(Top);
    }

    private static NorvaneMultiplayer SessionOf(TestHost host)
    {
        // The scope is needed only to look up the static instance; the session that is returned is
        // used after it has ended.
        using var scope = host.Enter();
        return AppController.Instance.Multiplayer;
    }

    private static string IdOf(TestHost host) => SessionOf(host).GetLocalPlayer().UserId;

    private static OpponentInfo Card(TestHost host, int seat) => new(IdOf(host), "IGN", "Ann", 0, isFakeMPMatch: false, null, seat);

    private void Enter(TestHost host, Action<NorvaneMultiplayer> request)
    {
        using var scope = host.Enter();
        // Asking for a room has to wait for the connection, and the caller goes on only when the
        // room has been entered. Taking the request as a delegate lets creating and joining share
        // these waits.
        m_Server.RunUntil(SessionOf(host).IsConnectedAndReady);
        request(SessionOf(host));
        m_Server.RunUntil(SessionOf(host).Controller.IsInRoom);
        m_Server.Step(2);
    }

    private TestHost Join()
    {
        // The count is read before the peer is added, so the first peer gets seed 2 and the second
        // seed 3.
        var peer = m_Server.Add(new TestHost(seed: m_Peers.Count + 2)).WithMainScene();
        m_Peers.Add(peer);
        Enter(peer, session => session.JoinGameCode("1234", null));
        return peer;
    }

    private TestHost MeetFriend()
    {
        var friend = Join();
        SessionOf(friend).Controller.OnMessageReceivedEvent += message =>
        {
            // Other kinds of message are passed over, since only a rematch message can be read as
            // RematchMessage.
            if (message.Code == (byte)NorvaneMessage.EMESSAGETYPE.REMATCH)
                m_Heard.Add((EMESSAGEINTENT)SessionOf(friend).DeserializeMessage<RematchMessage>(message)!.MessageIntent);
        };
        m_Game.players[1].logicType = GamePlayer.ELogicType.Remote;
        m_Game.SetPlayersInfo([Card(m_Host, 0), Card(friend, 1)]);
        // Reads the list set on the line before, so the two calls cannot change places.
        m_Game.SetOpponentInfo(m_Game.PlayersInfo[1]);
        ShowResults(EVariation.InviteFriend);
        return friend;
    }

    private (TestHost Guest, TestHost Owner) SeatControllers()
    {
        // The guest joins first and takes seat 0. The owner takes seat 1, which matches the
        // PlayerTwoId set as LMHostOwnerId below.
        var (guest, owner) = (Join(), Join());
        Array.ForEach(m_Game.players, player => player.logicType = GamePlayer.ELogicType.Remote);
        (m_Game.ClientType, m_Game.LMHostOwnerId) = (EClientType.LocalMultiplayerHost, Game.PlayerTwoId);
        m_Game.LMPlayers = [Card(guest, 0), Card(owner, 1)];
        // Has to come before the results, so that it lies under them and a rematch can go back to
        // it.
        using (m_Host.Enter())
            ArenaSelectionMenu.Show(new MenuArgs { SelectedVariation = EVariation.LocalMultiplayer, ClientType = m_Game.ClientType });
        ShowResults(EVariation.LocalMultiplayer);
        return (guest, owner);
    }

    private void ShowResults(EVariation variation)
    {
        using var scope = m_Host.Enter();
        m_Game.GameModifiers = m_Game.GameModifiers with { Variation = variation };
        ResultsMenu.Show(new ResultsArgs(m_Game, null));
        m_Server.Run(4);
    }

    private void GoOnToTheButtons()
    {
        Click("ContinueButton");
        // The rewards screen exists only after the click above, and its rematch button becomes
        // available later still, so this waits for the state and not for a fixed time.
        m_Server.RunUntil(() => RewardsMenu.Instance!.IsRematchAvailable());
        m_Server.Run(0.5f);
    }

    private void Click(string path)
    {
        m_Server.Run(0.5f);
        m_Host.Click(path);
        m_Server.Run(1);
    }

    private void Say(TestHost peer, EMESSAGEINTENT intent) => Send(peer, new RematchMessage(IdOf(peer), "<b>Ann Bonny", (int)intent));

    private void Ask(TestHost peer, EAfterMatchRequest request) => Send(peer, new LMRematchMessage(IdOf(peer), (int)request));

    private void Send(TestHost peer, NorvaneMessage message)
    {
        // The message must go out from the sender's own session, so the peer's scope covers the
        // sending and ends before the server runs.
        using (peer.Enter())
            SessionOf(peer).SendMessage(message, replicate: true);
        m_Server.Run(0.5f);
    }
}
