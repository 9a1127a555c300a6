using Norvane.Data;
using Norvane.View;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.UI.MenuSystem;

/// <summary>Turns the choices of the menus into a match that is ready for deployment, and stores it with them.</summary>
/// <remarks>When a fleet or an arena is damaged there is no match, and the player is taken to the main menu and told so.</remarks>
public static class MatchBuilder
{
    private const int GridSize = 10;

    /// <summary>The player at this device in the first seat, and the computer or a remote opponent in the second.</summary>
    public static Game? ForLocalPlayer(MenuArgs args, string commanderId, string opponentCommanderId, EAIDifficulty difficulty)
    {
        (args.SelectedCommanderId, args.SelectedOpponentCommanderId) = (commanderId, opponentCommanderId);
        var isSolo = args.SelectedVariation == EVariation.Solo;
        EPlayerType[] types = [EPlayerType.Human, isSolo ? EPlayerType.AI : EPlayerType.Remote];
        var game = Build(args, types, commanderId, opponentCommanderId, difficulty);
        if (game is null)
            return null;

        game.players[0].playerdisplayName = Utils.GetPlayerDisplayName();
        game.SetPlayersInfo(args.PlayersInfo ?? []);
        if (args.HasPosingOpponent)
            game.matchTimer.SetTimerValue(args.TurnTime);

        if (!isSolo && args.OpponentInfo is { } opponent)
        {
            game.players[0].playerId = AppController.Instance.Multiplayer.GetLocalPlayer().UserId;
            (game.players[1].playerId, game.players[1].playerdisplayName) = (opponent.Id, opponent.DisplayName);
        }

        game.SetFirstPlayerIdx(game.GameModifiers.firstPlayerIdx);
        return game;
    }

    /// <summary>The two controllers in the order of their cards. On a controller, its own seat is the human one.</summary>
    public static Game? ForSharedScreen(MenuArgs args, string firstCommander, string secondCommander)
    {
        EPlayerType[] types = [EPlayerType.Remote, EPlayerType.Remote];
        if (args.IsCompanion)
            types[args.LMPlayerIndex] = EPlayerType.Human;

        var game = Build(args, types, firstCommander, secondCommander, EAIDifficulty.Easy);
        if (game is null)
            return null;

        game.LMPlayers = args.PlayersInfo ?? [];
        foreach (var (player, card) in game.players.Zip(args.PlayersInfo ?? []))
            player.playerdisplayName = card.DisplayName;

        // The room knows the owner by user id, the match by seat.
        game.LMHostOwnerId = args.SeatOf(args.LMHostOwnerId) is >= 0 and var seat ? game.players[seat].playerId : null;
        game.SetFirstPlayerIdx(0);
        return game;
    }

    private static Game? Build(MenuArgs args, EPlayerType[] types, string firstCommander, string secondCommander, EAIDifficulty difficulty)
    {
        var modifiers = new GameModifiers
        {
            ChainedShotsEnabled = true,
            GridSize = GridSize,
            GameMode = args.SelectedGameMode,
            Variation = args.SelectedVariation,
            AIDiff = (int)difficulty,
            prefAbility = GamePlayer.EState.SingleShot,
            firstPlayerIdx = Engine.Current.Random.Range(0, types.Length),
        };
        var arenaId = args.SelectedArenaId ?? throw new InvalidOperationException("No arena has been chosen.");
        if (Game.TryCreate(types, modifiers, arenaId, firstCommander, secondCommander, args.OpponentInfo) is not { } game)
        {
            Notices.Post(ENotice.MatchDataDamaged);
            MenuManager.Instance.ResetToMainMenu();
            return null;
        }

        game.ClientType = args.ClientType;
        game.UIGameView = new UIGameView(game, args.ClientType);
        return args.Game = game;
    }
}
