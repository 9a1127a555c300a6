using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.FTUE;
using Norvane.UI.MenuSystem;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.Harness;

/// <summary>The terms of a match that starts straight on the in-match screen, with every fleet placed at random.</summary>
public sealed record ScreenMatch
{
    public EGameMode Mode { get; init; } = EGameMode.Commanders;

    public string Arena { get; init; } = ArenaIds.WithClassicGrid("StraitofGibraltar");

    public string Commander { get; init; } = "ENG";

    public string OpponentCommander { get; init; } = "VIK";

    public EAIDifficulty Difficulty { get; init; } = EAIDifficulty.Normal;

    public EPlayerType[] Seats { get; init; } = [EPlayerType.Human, EPlayerType.AI];

    public int OpeningSeat { get; init; }

    /// <summary>Any other than the default makes the match one of a shared screen.</summary>
    public EClientType ClientType { get; init; }

    public bool Lessons { get; init; }

    /// <summary>With the record of a posing computer here, the turns are timed.</summary>
    public OpponentInfo? Opponent { get; init; }

    /// <summary>Changes the match after the fleets are placed and before the screen opens.</summary>
    public Action<Game>? Prepare { get; init; }

    /// <summary>Boots the main scene if it is not up, and opens the screen. The coin toss is still to come.</summary>
    /// <param name="overFrames">Builds the screen a part on each frame to come, as a deployment's Ready does, not at once.</param>
    public MatchPlayer Start(TestHost host, bool overFrames = false)
    {
        using var scope = host.Enter();
        var game = Open(host, deployed: true);
        if (overFrames)
            GameplayMenu.ShowOverFrames(Arguments(game));
        else
            GameplayMenu.Show(Arguments(game));
        return new MatchPlayer(host, game);
    }

    /// <summary>
    /// Boots the main scene if it is not up, and opens the deployment screen, which deals the human's fleet; its Ready opens the match.
    /// Only a match on this device alone has one.
    /// </summary>
    public Game Deploy(TestHost host)
    {
        if (ClientType != EClientType.Standalone || Seats is not [EPlayerType.Human, EPlayerType.AI])
            throw new InvalidOperationException("Only a match of one player against the computer is deployed on this device.");

        using var scope = host.Enter();
        var game = Open(host, deployed: false);
        FleetDeploymentMenu.Show(Arguments(game));
        return game;
    }

    private Game Open(TestHost host, bool deployed)
    {
        if (MenuManager.Existing is null)
            host.WithMainScene().Step(3);
        if (!Lessons)
            FTUEController.Instance.Disable();

        var game = Create(deployed);
        Prepare?.Invoke(game);
        GameController.Instance.SetArenaBackground(Arena, showAnimation: true, grayscale: false, ContextTag.InGame);
        return game;
    }

    private MenuArgs Arguments(Game game) => new()
    {
        Game = game,
        SelectedGameMode = Mode,
        SelectedVariation = game.GameModifiers.Variation,
        SelectedArenaId = Arena,
        SelectedCommanderId = Commander,
        SelectedOpponentCommanderId = OpponentCommander,
        ClientType = ClientType,
    };

    /// <param name="deployed">Whether the human's fleet is placed too, or left to the deployment screen.</param>
    private Game Create(bool deployed)
    {
        var options = new GameModifiers
        {
            ChainedShotsEnabled = true,
            GameMode = Mode,
            Variation = ClientType == EClientType.Standalone ? EVariation.Solo : EVariation.LocalMultiplayer,
            AIDiff = (int)Difficulty,
            firstPlayerIdx = OpeningSeat,
        };
        var game = new Game(Seats, options, Arena, Commander, OpponentCommander, Opponent);
        if (Seats[0] == EPlayerType.Human)
            game.players[0].playerdisplayName = Utils.GetPlayerDisplayName();
        foreach (var player in game.players.Where(player => player.fleet.Length == 0 && (deployed || player.logicType != GamePlayer.ELogicType.Human)))
            player.DeployAtRandom(FleetDesc.CreateFleetInstance(player, player.GetFleetDescriptor()!));
        return game;
    }
}
