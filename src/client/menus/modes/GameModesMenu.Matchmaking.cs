using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;

namespace Norvane.UI.MenuSystem;

// The search for a stranger. The room's master sends its card to whoever enters, and the other answers with its own; when nobody
// comes, the computer takes the seat.
public sealed partial class GameModesMenu
{
    private const float SearchSeconds = 15;
    private const float SecondsBeforeNextSearch = 1;
    private const float PosingTurnTime = 60;
    private const int MostPosingStars = 1000;

    private Routine? m_AIOppRoutine;

    /// <summary>The stars of a computer that poses as a player: within half of the player's own, either way.</summary>
    public static int DrawPosingStars(int playerStars, RandomSource random)
    {
        var spread = playerStars / 2;
        return (int)Math.Clamp((long)playerStars + (spread > 0 ? random.Range(-spread, spread) : 0), 1, MostPosingStars);
    }

    /// <summary>Ends the search with the computer as the opponent, under a player's name.</summary>
    public void EnterFakeMPMatch(string oppName)
    {
        MatchmakingPopup.Instance?.Success();
        Session.MakeRoomClosed();
        var stars = DrawPosingStars(User.stars, Engine.Current.Random);
        m_MenuArgs.OpponentInfo = new OpponentInfo("", "", oppName, stars, isFakeMPMatch: true, new AvatarData("", ""), playerIndex: -1);
        m_MenuArgs.SelectedVariation = EVariation.Solo;
        m_MenuArgs.TurnTime = PosingTurnTime;

        // A profile that has just come from the cloud may have no arena yet.
        var arenaId = User.equipedArenaId is { Length: > 0 } equipped ? equipped : EquipRandomArena();
        _EnterHeadToHeadWithOpponent(m_MenuArgs.OpponentInfo, arenaId);
    }

    protected override void OnPlayerEntered(NetworkPlayer player)
    {
        if (player.IsLocal || player.IsMasterClient)
            return;

        _SendEnterHeadToHeadMessage(m_MenuArgs.SelectedVariation, arenaId: null);

        // The newcomer is on the way to the lobby now, so the computer must not take the seat just before the answer arrives.
        if (m_AIOppRoutine is { IsRunning: true })
            _StartAIOppRoutine();
    }

    private static string EquipRandomArena()
    {
        var arenaId = Engine.Current.Random.Pick(DataStore.ListPossibleArenas());
        User.SetEquipedArena(arenaId);
        return arenaId;
    }

    private static void _SendEnterHeadToHeadMessage(EVariation variation, string? arenaId)
    {
        M.Log(Channel, $"send enter h2h msg, displayname: {Session.GetLocalPlayer().DisplayName}");
        Send(PeerCards.OwnEntry(arenaId ?? EquipRandomArena(), variation));
    }

    /// <summary>The player's card beside the opponent's. Against the computer there is no room to be known by, only the profile.</summary>
    private OpponentInfo OwnSeat()
    {
        var id = m_MenuArgs.SelectedVariation == EVariation.Solo ? User.Id ?? "" : Session.GetLocalPlayer().UserId;
        return new OpponentInfo(id, User.equipedCommanderId ?? "", User.DisplayName ?? "", User.stars, false, avatarData: null, playerIndex: 0);
    }

    private void StartMatchmaking()
    {
        var popup = MatchmakingPopup.Show(new PopupArgs("Matchmaking", "Matchmaking"));
        popup.StartMatchmaking();
        popup.OnCancel += _MatchMakingCancel;
        Session.DoMatchmaking((int)m_MenuArgs.SelectedGameMode, _PhotonMatchMakingCallback);
        _StartAIOppRoutine();
    }

    private void _StartAIOppRoutine()
    {
        m_AIOppRoutine?.Stop();
        m_AIOppRoutine = After(SearchSeconds, () => EnterFakeMPMatch(AppController.GenerateRandomName(isBot: true)));
    }

    private void _PhotonMatchMakingCallback(int code)
    {
        Log.Info($"_PhotonMatchMakingCallback {code}");
        if (code != NorvaneMultiplayer.RoomFailed || !TakesMessages)
            return;

        MatchmakingPopup.Instance?.Failure();
        StopSearching();
        ReportFailure("PopUp/Text/PlayerNotFound");
    }

    private void _MatchMakingCancel()
    {
        StopSearching();
        After(SecondsBeforeNextSearch, () => SetButtonsEnabled(true));
    }

    private void StopSearching()
    {
        m_AIOppRoutine?.Stop();
        Session.CancelMatchmaking();
    }

    private void OnCardReceived(NetworkMessage message)
    {
        if (Read<EnterHeadToHeadMessage>(message) is not { ArenaId: { } arenaId } card
            || (EVariation)card.Variation is not (EVariation.Matchmaking or EVariation.InviteFriend)
            || !ArenaIds.IsListed(arenaId)
            || PeerCards.From(card) is not { } opponent)
        {
            M.LogWarning(Channel, "Ignoring a player card that cannot be played against.");
            return;
        }

        MatchmakingPopup.Instance?.Success();
        M.Log(Channel, $"displayname: {opponent.DisplayName}");
        m_MenuArgs.OpponentInfo = opponent;
        m_MenuArgs.SelectedVariation = (EVariation)card.Variation;
        if (!Session.IsMaster())
            _SendEnterHeadToHeadMessage(m_MenuArgs.SelectedVariation, arenaId);
        _EnterHeadToHeadWithOpponent(m_MenuArgs.OpponentInfo, arenaId);
    }

    private void _EnterHeadToHeadWithOpponent(OpponentInfo opponent, string arenaId)
    {
        M.Log("H2H", $"arena: {arenaId}");
        m_AIOppRoutine?.Stop();
        m_MenuArgs.SelectedArenaId = m_MenuArgs.SelectedGameMode == EGameMode.Classic ? ArenaIds.WithClassicGrid(arenaId) : arenaId;
        if (m_MenuArgs.PlayersInfo is not { Length: > 0 })
            m_MenuArgs.PlayersInfo = [OwnSeat(), opponent];

        GameController.Instance.SetArenaBackground(arenaId, showAnimation: true, grayscale: false, ContextTag.InGame);
        HeadToHeadMenu.Show(m_MenuArgs);
    }
}
