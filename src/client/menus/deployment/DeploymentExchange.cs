using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

/// <summary>
/// What the devices of a match tell each other during deployment: who begins, who is ready with which fleet, and that it starts.
/// The fleets that arrive are checked and put into their seats. Against the computer it says and hears nothing.
/// </summary>
public sealed class DeploymentExchange(NorvaneMultiplayer session, MenuArgs args, Game game)
{
    internal const string Channel = "FleetDeploy";

    private const int Seats = 2;

    /// <summary>The newest fleet of each seat; until one arrives, the seat as it is.</summary>
    private readonly GamePlayer[] m_Deployed = [.. game.players];

    private bool m_IsReady;
    private bool m_HasStarted;

    /// <summary>The player in a seat is ready, and their fleet is here, or they have withdrawn.</summary>
    public event Action<int, bool>? ReadyChanged;

    /// <summary>The match is starting on another device, whatever this one was doing.</summary>
    public event Action? PeerStarted;

    /// <summary>A peer sent a fleet that no match can be played with.</summary>
    public event Action? FleetRefused;

    /// <summary>Once it has started, a shared screen's match is settled; and a first move that comes early is for the match.</summary>
    public bool WantsMessage =>
        !m_HasStarted || (!game.IsSharedScreenMatch && session.PeekNetworkMessage() is not { Code: (byte)EMESSAGETYPE.DO_ACTION });

    private bool IsOnline => args.SelectedVariation is EVariation.InviteFriend or EVariation.Matchmaking;

    /// <summary>Online, the room's master draws who begins.</summary>
    public void Open()
    {
        if (!IsOnline || !session.IsMaster())
            return;

        game.SetFirstPlayerIdx(Engine.Current.Random.Range(0, Seats));
        M.Log(Channel, $"set first player: {game.GameModifiers.firstPlayerIdx} {game.players[game.GameModifiers.firstPlayerIdx].playerId}");
        Send(new SetFirstPlayerMessage(game.GameModifiers.firstPlayerIdx));
    }

    public void SendReady(bool ready)
    {
        m_IsReady = ready;
        if (args.SelectedVariation != EVariation.Solo && game.GetHumanPlayer() is { } player)
            Send(new ToggleReadyMessage(ready, session.GetLocalPlayer().UserId, FieldJson.ToJson(player)));
    }

    /// <summary>Seats the fleets and tells the room. A shared screen also draws who begins.</summary>
    public void Start()
    {
        m_HasStarted = true;
        if (args.SelectedVariation == EVariation.Solo)
            return;

        SeatFleets();
        if (args.IsSharedScreen)
        {
            game.SetFirstPlayerIdx(Engine.Current.Random.Range(0, Seats));
            M.Log(Channel, $"server setting first player: {game.GameModifiers.firstPlayerIdx}");
            Send(new LMStartGameMessage(game.GameModifiers.firstPlayerIdx));
        }

        Send(new FleetDeployStartGameMessage());
    }

    public void _HandleNetworkMessages(NetworkMessage message)
    {
        if (!Take(message))
            M.LogWarning(Channel, $"Dropped a message with code {message.Code}");
    }

    private bool Take(NetworkMessage message)
    {
        var seat = SeatOf(message.Sender?.UserId);
        switch ((EMESSAGETYPE)message.Code)
        {
            case EMESSAGETYPE.TOGGLE_READY when seat >= 0 && session.DeserializeMessage<ToggleReadyMessage>(message) is { } ready:
                SetOppDeployReady(seat, ready.SetReady, ready.JSON);
                return true;

            case EMESSAGETYPE.FLEET_DEPLOY_START_GAME:
                if (IsOnline && seat >= 0 && m_Deployed[seat].fleet is not [])
                    PeerStarted?.Invoke();
                return true;

            case EMESSAGETYPE.LM_START_GAME
                when args.IsCompanion
                    && session.DeserializeMessage<LMStartGameMessage>(message) is { FirstPlayerIdx: >= 0 and < Seats } start:
                M.Log(Channel, $"Client setting first player: {start.FirstPlayerIdx}");
                game.SetFirstPlayerIdx(start.FirstPlayerIdx);
                (HasOtherFleets() ? PeerStarted : FleetRefused)?.Invoke();
                return true;

            // The master's first seat is this side's second.
            case EMESSAGETYPE.SET_FIRST_PLAYER
                when IsOnline && session.DeserializeMessage<SetFirstPlayerMessage>(message) is { FirstPlayerIdx: >= 0 and < Seats } draw:
                game.SetFirstPlayerIdx(1 - draw.FirstPlayerIdx);
                return true;

            default:
                return false;
        }
    }

    private int SeatOf(string? userId) => game.IsSharedScreenMatch ? args.SeatOf(userId) : game.GetPlayerIndex(game.GetPlayerById(userId));

    private bool HasOtherFleets() => m_Deployed.All(player => player == game.GetHumanPlayer() || player.fleet is not []);

    private void SetOppDeployReady(int seat, bool ready, string? json)
    {
        M.Log(Channel, $"opp ready received: {ready} # {seat}");
        if (json is null)
        {
            if (ready)
                RepeatForLatecomer();
        }
        else if (!ready)
        {
            ReadyChanged?.Invoke(seat, false);
        }
        else if (ReceivedFleet.Read(json, game.players[seat]) is { } player)
        {
            // A peer who withdrew just as this side started is brought in with the fleet that they have by then.
            m_Deployed[seat] = player;
            SeatFleets();
            ReadyChanged?.Invoke(seat, true);
        }
        else
        {
            FleetRefused?.Invoke();
        }
    }

    /// <summary>A ready without a fleet is from an opponent who withdrew as this side left the lobby, and has missed the rest.</summary>
    private void RepeatForLatecomer()
    {
        if (IsOnline && session.IsMaster())
            Send(new SetFirstPlayerMessage(game.GameModifiers.firstPlayerIdx));
        if (m_IsReady)
            SendReady(true);
    }

    private void SeatFleets()
    {
        var local = Math.Max(game.GetHumanPlayerIndex(), 0);
        game.UpdateGamePlayers(m_Deployed[local], m_Deployed[1 - local], args.PlayersInfo);
    }

    private void Send(NorvaneMessage message) => session.SendMessage(message, replicate: true);
}
