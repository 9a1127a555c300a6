/*
 * Translates between room messages and the lobby, in both directions. _HandleNetworkMessages picks
 * one of two sets of rules, for controllers on a shared screen or for a single opponent, and logs
 * a message that neither the guards nor the handlers accept. Accepted choices go to the lobby's
 * ChangeCommander and SetLobbyReady, while cards and entries are first written to the shared
 * MenuArgs. Outgoing messages pass through Send, which stays silent in solo play.
 */
using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

/// <summary>The lobby's side of the talk in a room. A message counts for the seat of its real sender, and only if it makes sense.</summary>
public sealed class LobbyExchange(HeadToHeadMenu lobby, NorvaneMultiplayer session, MenuArgs args)
{
    internal const string Channel = "H2H";

    private string LocalUserId => session.GetLocalPlayer().UserId;

    public void SendCommander(string commanderId) => Send(new ChangeCommanderMessage(commanderId, LocalUserId));

    /// <summary>
    /// The null json marks readiness in the lobby; the receiving side takes a ready message here
    /// just when it carries no fleet.
    /// </summary>
    public void SendReady(bool ready) => Send(new ToggleReadyMessage(ready, LocalUserId, json: null));

    public void _HandleNetworkMessages(NetworkMessage message)
    {
        M.Log(Channel, $"received msg with code: {message.Code}");
        var wasTaken = args.IsSharedScreen ? TakeFromController(message) : TakeFromOpponent(message);
        if (!wasTaken)
            M.LogWarning(Channel, $"Dropped a message with code {message.Code}");
    }

    /// <summary>
    /// Returns false for whatever is not accepted, because a failed guard falls through to the
    /// default case.
    /// </summary>
    private bool TakeFromOpponent(NetworkMessage message)
    {
        // Compares the sender given by the network message, not an id written in its body. Before
        // an opponent is known this is false, so commander and ready messages are dropped.
        var isOpponent = args.OpponentInfo is { } opponent && opponent.Id == message.Sender?.UserId;
        switch ((EMESSAGETYPE)message.Code)
        {
            // The var pattern matches null too, so an unreadable message gets as far as IsListed,
            // which decides.
            case EMESSAGETYPE.CHANGE_COMMANDER
                when isOpponent && session.DeserializeMessage<ChangeCommanderMessage>(message)?.CommanderId is var id
                    && CommanderIds.IsListed(id):
                lobby.ChangeCommander(HeadToHeadMenu.OpponentSeat, id);
                return true;

            // One with a fleet comes from an opponent who is deploying already, and who will repeat it once this side follows.
            case EMESSAGETYPE.TOGGLE_READY
                when isOpponent && session.DeserializeMessage<ToggleReadyMessage>(message) is { JSON: null } ready:
                lobby.SetLobbyReady(HeadToHeadMenu.OpponentSeat, ready.SetReady);
                return true;

            // While the second seat is empty an entry may come from anybody; afterwards just from
            // the opponent.
            case EMESSAGETYPE.ENTER_HEAD_TO_HEAD when isOpponent || args.OpponentInfo is null:
                return session.DeserializeMessage<EnterHeadToHeadMessage>(message) is { } entry && TakeEntry(entry);

            // A friend's greeting is answered by the master of an invitation room, who holds the
            // first seat.
            case EMESSAGETYPE.LOBBY_INFO when args.SelectedVariation == EVariation.InviteFriend && session.IsMaster():
                return session.DeserializeMessage<LobbyInfoMessage>(message) is { } greeting && WelcomeFriend(greeting);

            default:
                return false;
        }
    }

    private bool TakeFromController(NetworkMessage message)
    {
        // Negative when the sender holds no seat, which fails both guards below.
        var seat = _GetLMPlayerIndex(message.Sender?.UserId);
        switch ((EMESSAGETYPE)message.Code)
        {
            case EMESSAGETYPE.LM_CHANGE_COMMANDER
                when seat >= 0 && session.DeserializeMessage<LMChangeCommanderMessage>(message)?.CommanderId is var id
                    && CommanderIds.IsListed(id):
                lobby.ChangeCommander(seat, id);
                return true;

            case EMESSAGETYPE.LM_LOBBY_READY when seat >= 0 && session.DeserializeMessage<LMLobbyReady>(message) is { } ready:
                lobby.SetLobbyReady(seat, ready.Ready);
                // Sent after the seat is marked, so that it reports the new total: the first
                // controller to be ready gets Accepted, the second AllReady.
                Send(new LMLobbyReady(ready.PlayerId, ready.Ready, lobby.AllPlayersReady ? SharedScreen.AllReady : SharedScreen.Accepted));
                return true;

            default:
                return false;
        }
    }

    /// <summary>
    /// The loop merely logs the comparisons; SeatOf supplies the result.
    /// </summary>
    private int _GetLMPlayerIndex(string? id)
    {
        foreach (var card in args.PlayersInfo ?? [])
            M.Log(Channel, $"get lm player {card.Id} == {id} ({card.Id == id})");
        return args.SeatOf(id);
    }

    private bool WelcomeFriend(LobbyInfoMessage greeting)
    {
        if (PeerCards.From(greeting) is not { } friend)
            return false;

        M.Log(Channel, $"received client info. dname: {friend.DisplayName}");
        // The order sets the seats, own card first and friend second. Storing OpponentInfo also
        // ends AwaitsFriend and lets the friend's later messages count.
        args.PlayersInfo = [PeerCards.Own(), args.OpponentInfo = friend];
        Send(new LobbyInfoMessage(args.SelectedArenaId, (int)args.SelectedGameMode, LocalUserId, FieldJson.ToJson(args.PlayersInfo[0])));
        return true;
    }

    private bool TakeEntry(EnterHeadToHeadMessage entry)
    {
        var (arenaId, variation) = (entry.ArenaId, (EVariation)entry.Variation);
        // The checks come before any write, so a rejected entry leaves the arguments untouched.
        if (!ArenaIds.IsListed(arenaId) || variation is not (EVariation.InviteFriend or EVariation.Matchmaking)
            || PeerCards.From(entry) is not { } card)
            return false;

        // A card that already has a name is kept, and an entry fills the seat when there is none
        // or its name is empty.
        if (args.OpponentInfo is null or { DisplayName: "" })
        {
            M.Log(Channel, $"overriding oppinfo. dname: {card.DisplayName}");
            args.OpponentInfo = card;
        }

        args.SelectedVariation = variation;
        args.SelectedArenaId = ArenaIds.ForMode(arenaId, args.SelectedGameMode);
        // The master alone answers with an entry of its own. If both sides did, each answer would
        // call for another.
        if (session.IsMaster())
            Send(PeerCards.OwnEntry(arenaId, variation));
        // Must come last, as it runs Setup, which reads these arguments and replaces this exchange
        // with a new one.
        lobby._EnterHeadToHeadWithOpponent(arenaId);
        return true;
    }

    /// <summary>
    /// The test for solo play sits here so that the lobby can report choices without asking whether
    /// anyone is listening.
    /// </summary>
    private void Send(NorvaneMessage message)
    {
        if (args.SelectedVariation != EVariation.Solo)
            session.SendMessage(message, replicate: true);
    }
}
