/*
 * Wraps a test host and a multiplayer session into one simulated device that tests can drive and
 * question. The constructor connects the session and, when there is a server, runs it until the
 * session is ready. After that, requests go through Do, which enters the device's host first, and
 * their effects show up in Reports and Results as the server is stepped. Gather brings several
 * such devices into one room.
 */
using Norvane.Network;
using Orl.Network;

namespace Norvane.Tests.Online;

/// <summary>One device with a ticking session, which writes down what its controller and its room callback report.</summary>
internal sealed class OnlinePlayer : IDisposable
{
    public OnlinePlayer(TestServer? server, string version = "8", int seed = 1)
    {
        Host = new TestHost(seed).WithFoundation();
        server?.Add(Host);
        Session = new NorvaneMultiplayer(initNetworking: true, version);
        Host.Scene.Add(new Ticker(Session));

        // The handlers are attached before Connect is called, so no event of the first connection
        // can be missed.
        Controller.OnConnectedEvent += () => Reports.Add("connected");
        Controller.OnDisconnectedEvent += (cause, _) => Reports.Add($"disconnected {cause}");
        Controller.OnCreatedRoomEvent += () => Reports.Add("created");
        Controller.OnJoinedRoomEvent += () => Reports.Add("joined");
        Controller.OnLeftRoomEvent += () => Reports.Add("left");
        Controller.OnJoinRoomFailedEvent += (code, _) => Reports.Add($"join failed {code}");
        // The number is the count of room players at the moment of the event, the newcomer
        // included: the second player to arrive is written as "B entered, 2".
        Controller.OnPlayerEnteredRoomEvent += player => Reports.Add($"{player.DisplayName} entered, {Controller.GetRoomPlayers().Length}");
        Controller.OnPlayerLeftRoomEvent += player => Reports.Add($"{player.DisplayName} {(player.IsInactive ? "dropped" : "left")}");
        Controller.OnMasterClientSwitchedEvent += player => Reports.Add($"{player.DisplayName} is master");

        Controller.Connect();
        server?.RunUntil(Session.IsConnectedAndReady);
        // Drops the "connected" of the setup, so a test's expected reports start with its own
        // actions.
        Reports.Clear();
    }

    public TestHost Host { get; }
    public NorvaneMultiplayer Session { get; }
    public IMultiplayerController Controller => Session.Controller;
    public string Id => Session.GetLocalPlayer().UserId;
    public List<string> Reports { get; } = [];
    public List<int> Results { get; } = [];

    /// <summary>Puts the players into one room, whose master is the first.</summary>
    public static void Gather(TestServer server, params OnlinePlayer[] players)
    {
        for (var i = 0; i < players.Length; i++)
        {
            players[i].Session.SetLocalPlayerDisplayName($"{(char)('A' + i)}");
            players[i].Do(session =>
            {
                if (i == 0)
                    session.CreateRoom("1234", null, (byte)players.Length);
                else
                    session.JoinGameCode("1234", null);
            });
            // The room has to exist before the next player asks for its code, and joining one at a
            // time also fixes the order in which players enter.
            server.Step(2);
        }

        foreach (var player in players)
            player.Reports.Clear();
    }

    public void Do(Action<NorvaneMultiplayer> action)
    {
        // The scope lasts only for the action, so calls for different devices can alternate within
        // one test.
        using var scope = Host.Enter();
        action(Session);
    }

    public void Matchmake(int mode) => Do(session => session.DoMatchmaking(mode, Results.Add));

    public void Join(string code) => Do(session => session.JoinGameCode(code, Results.Add));

    public void Send(NorvaneMessage message) => Do(session => session.SendMessage(message, replicate: true));

    public void Dispose() => Host.Dispose();

    private sealed class Ticker(NorvaneMultiplayer session) : Component
    {
        protected override void OnFrame() => session.Tick();
    }
}
