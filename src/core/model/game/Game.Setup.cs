/*
 * Sets up a match and later replaces its provisional players with the deployed ones. The
 * constructor creates both players, seats them, gives them their logics, links everything through
 * Resolve and only then deploys a computer's fleet. Once both sides have deployed,
 * UpdateGamePlayers copies the received players into the existing seats, by one route for a shared
 * screen and another for online play, then sets the turn and resolves again. Seats are found by
 * player id, with the two default ids standing in until real ones have been copied.
 */
using Norvane.Data.Descriptor;
using Norvane.Data.Logic;
using Norvane.GameLogic;
using Orl.Debugging;

namespace Norvane.Data;

public sealed partial class Game
{
    private const string DefaultDisplayName = "Player";

    /// <summary>Seats two players and deploys the computer's fleet; the others deploy theirs later.</summary>
    /// <exception cref="MatchSetupException">Game data is missing or damaged, or the computer's fleet does not fit.</exception>
    public Game(
        EPlayerType[] opponentTypes,
        GameModifiers modifiers,
        string arenaIdx,
        string commanderId,
        string? opponentCommanderId,
        OpponentInfo? opponentInfo,
        MatchServices? services = null)
    {
        Services = services ?? MatchServices.Current;
        Presentation = Services.Presentation;
        Logic = new GameLoop(this);
        // CreatePlayer reads the arena id and the modifiers, so both must be set before the
        // players are made.
        arenaId = arenaIdx;
        OpponentInfo = opponentInfo;
        GameModifiers = modifiers;
        matchTimer = new MatchTimer(this);

        var isSharedScreen = modifiers.Variation == EVariation.LocalMultiplayer;
        if (isSharedScreen)
            LMPlayers = new OpponentInfo[2];

        // Away from a shared screen the human is always player one, whichever seat it takes.
        var one = CreatePlayer(PlayerOneId, commanderId);
        var two = CreatePlayer(PlayerTwoId, opponentCommanderId);
        // With types [AI, Human] the human is found at 1, so the seats become [two, one] and the
        // human, in seat 1, still has the id "player1". With [Human, AI] it is found at 0 and the
        // order stays.
        players = !isSharedScreen && Array.IndexOf(opponentTypes, EPlayerType.Human) > 0 ? [two, one] : [one, two];

        foreach ((var player, var type) in players.Zip(opponentTypes))
            SetLogic(player, type);
        Resolve();

        // A second pass, after Resolve, because Resolve gives each player a new logic and
        // PrepareComputer must initialise the one that stays.
        foreach ((var player, var type) in players.Zip(opponentTypes))
        {
            if (type == EPlayerType.AI)
                PrepareComputer(player);
        }

        M.Log(Channel, $"p1: {players[0].playerId}");
        M.Log(Channel, $"p2: {players[1].playerId}");
    }

    /// <summary>As the constructor, but a set-up that fails is logged and gives null.</summary>
    public static Game? TryCreate(
        EPlayerType[] opponentTypes,
        GameModifiers modifiers,
        string arenaIdx,
        string commanderId,
        string? opponentCommanderId,
        OpponentInfo? opponentInfo)
    {
        // Only set-up failures become null; any other exception still reaches the caller.
        try
        {
            return new Game(opponentTypes, modifiers, arenaIdx, commanderId, opponentCommanderId, opponentInfo);
        }
        catch (MatchSetupException failure)
        {
            M.LogError(Channel, $"Unable to set up the match: {failure.Message}");
            return null;
        }
    }

    public void SetFirstPlayerIdx(int seat)
    {
        M.Log(Channel, $"change fp to {seat}");
        // The turn and the stored index change together, since UpdateGamePlayers later works the
        // turn out again from the index. The seat must be 0 or 1.
        currentPlayerTurn = players[seat].playerId;
        GameModifiers = GameModifiers with { firstPlayerIdx = seat };
    }

    /// <summary>Rebuilds every back-link and gives each player a new logic.</summary>
    public void Resolve()
    {
        foreach (var player in players)
            player.Resolve(this);
        history.Resolve(this);
    }

    public void ReplaceOppByAI()
    {
        players[1].SetAIPlayerLogic();
        players[1].Logic!.Init(this, players[1]);
    }

    /// <summary>Takes the deployed players, as they came from the network, into the seats.</summary>
    public void UpdateGamePlayers(GamePlayer locPlayer, GamePlayer oppPlayer, OpponentInfo?[]? playersInfo)
    {
        if (GetHumanPlayer() is { } human)
            GetOpponentForPlayer(human).SetRemotePlayerLogic();

        M.Log(Channel, $"human index: {GetHumanPlayerIndex()} {Describe(locPlayer, oppPlayer)}");
        M.Log(Channel, $"p1:{locPlayer.playerId} # p2:{oppPlayer.playerId} # local:{LocalUserId}");
        M.Log(Channel, $"comm1:{locPlayer.commanderId} # comm2:{oppPlayer.commanderId} ");

        if (GameModifiers.Variation == EVariation.LocalMultiplayer)
            UpdateSharedScreenPlayers(locPlayer, oppPlayer, playersInfo);
        else
            UpdateOnlinePlayers(locPlayer, oppPlayer);

        M.Log(Channel, $"#3 {Describe(locPlayer, oppPlayer)} ### {GameModifiers.firstPlayerIdx}");
        M.Log(Channel, $"#4 {Describe(players[0], players[1])}");
        // Copying the players may have changed their ids, and a shared screen's host resets the
        // index, so the turn can only be set after both.
        currentPlayerTurn = players[GameModifiers.firstPlayerIdx].playerId;
        M.Log(Channel, $"startIdx: {GameModifiers.firstPlayerIdx} # currentPlayerTurn: {currentPlayerTurn}");
        Resolve();
    }

    /// <summary>Copies a player into the seat that has its id or, failing that, <paramref name="defaultId"/>.</summary>
    public void UpdatePlayer(GamePlayer source, string defaultId)
    {
        // FindSeat returns the first seat, in order, that matches either id; if none does, nothing
        // changes.
        if (FindSeat(source.playerId, defaultId) is not { } seat)
            return;

        seat.playerId = source.playerId;
        // The name is the seat's own, not the source's, and falls back to "Player" when empty. The
        // id is assigned beforehand because the filter takes it as well.
        var name = string.IsNullOrEmpty(seat.playerdisplayName) ? DefaultDisplayName : seat.playerdisplayName;
        seat.playerdisplayName = OpponentInfo.FilterName(name, seat.playerId);
        seat.grid = source.grid;
        seat.grid.IsDirty = true;
        seat.fleet = source.fleet;
        seat.FleetDirty = true;
        seat.commanderId = source.commanderId;
        seat.fleetDescId = source.fleetDescId;
        // The abilities and links are rebuilt last, when the seat already has the new fleet,
        // commander and grid.
        seat.LoadAbilities();
        seat.ResolveFleet();
        seat.grid.Resolve(seat);
    }

    private static string Describe(GamePlayer a, GamePlayer b) => $"{a.playerId}/{a.logicType} # {b.playerId}/{b.logicType}";

    private static void SetLogic(GamePlayer player, EPlayerType type)
    {
        // Any type other than Human or AI gets the remote logic.
        if (type == EPlayerType.Human)
            player.SetHumanPlayerLogic();
        else if (type == EPlayerType.AI)
            player.SetAIPlayerLogic();
        else
            player.SetRemotePlayerLogic();
    }

    private GamePlayer CreatePlayer(string id, string? commanderId)
    {
        var player = new GamePlayer
        {
            game = this,
            playerId = id,
            ArenaDescId = arenaId,
            grid = ArenaDesc.CreateGridInstance(DataStore.RequireArenaDesc(arenaId)),
        };
        // Without a commander the player has only a grid. For a computer, the empty fleet id later
        // makes PrepareComputer draw a random fleet.
        if (string.IsNullOrEmpty(commanderId))
            return player;

        player.commanderId = commanderId;
        player.fleetDescId = GameModifiers.GetFleetId(commanderId);
        // Loading the fleet here makes missing data fail the set-up rather than surface during
        // deployment.
        if (player.GetFleetDescriptor() is null)
            throw new MatchSetupException($"The fleet '{player.fleetDescId}' cannot be loaded.");
        return player;
    }

    private void PrepareComputer(GamePlayer player)
    {
        var fleet = (player.fleetDescId == "" ? DataStore.LoadRandomFleetDesc(GameModifiers.GameMode) : player.GetFleetDescriptor())
            ?? throw new MatchSetupException("The computer's fleet cannot be loaded.");
        // Records which fleet was taken, as a random draw is not yet known to the player.
        player.fleetDescId = fleet.id;
        // A computer posing as an online opponent shows that opponent's name; otherwise it goes by
        // its commander's translated name.
        player.playerdisplayName = OpponentInfo is { IsFakeMPMatch: true }
            ? OpponentInfo.DisplayName
            : Utils.GetTranslation(CommanderIds.NameTerm(fleet.commanderId));
        player.DeployAtRandom(FleetDesc.CreateAIFleetInstance(GameModifiers, fleet));
        player.Logic?.Init(this, player);
    }

    private void UpdateSharedScreenPlayers(GamePlayer locPlayer, GamePlayer oppPlayer, OpponentInfo?[]? playersInfo)
    {
        var isHost = ClientType == EClientType.LocalMultiplayerHost;
        // The host takes the first seat. A client does so only if the first record carries its own
        // id; with missing or empty records its player goes to the second seat.
        var localSitsFirst = isHost || (playersInfo is [{ } first, ..] && first.Id == LocalUserId);
        M.Log(Channel, isHost ? "update host" : localSitsFirst ? "update client 0" : "update client 1");
        UpdatePlayer(localSitsFirst ? locPlayer : oppPlayer, PlayerOneId);
        UpdatePlayer(localSitsFirst ? oppPlayer : locPlayer, PlayerTwoId);
        // The host sits in seat 0, so this gives it the first turn.
        if (isHost)
            GameModifiers = GameModifiers with { firstPlayerIdx = 0 };
    }

    private void UpdateOnlinePlayers(GamePlayer locPlayer, GamePlayer oppPlayer)
    {
        // The argument names are not relied on: the local user's id decides which player is which,
        // and if neither has it the seats stay as they are.
        var isAsNamed = locPlayer.playerId == LocalUserId;
        if (!isAsNamed && oppPlayer.playerId != LocalUserId)
            return;

        (var local, var remote) = isAsNamed ? (locPlayer, oppPlayer) : (oppPlayer, locPlayer);
        remote.SetRemotePlayerLogic();
        remote.Logic!.Init(this, remote);
        // The default ids matter on the first update, when the seats are still "player1" and
        // "player2"; afterwards they carry the copied ids and are found by those.
        UpdatePlayer(local, PlayerOneId);
        UpdatePlayer(remote, PlayerTwoId);
        M.Log(Channel, $"{(isAsNamed ? "#1" : "#2")} {Describe(locPlayer, oppPlayer)}");
    }
}
