using Norvane.Data;
using Norvane.Data.Action;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.Harness;

/// <summary>The terms of a match between two computer players, which plays out in milliseconds because nothing is shown.</summary>
public sealed record ComputerMatch
{
    // Long enough for the computer's longest thought, so that nearly every frame plays an action.
    private const float FrameTime = 3;

    // Several times what it takes to shoot at every cell of both grids, one to a turn.
    private const int MostFrames = 5000;

    public EGameMode Mode { get; init; } = EGameMode.Commanders;

    public string Arena { get; init; } = DataStore.ClassicArenaId;

    /// <summary>The commanders of the first and the second seat.</summary>
    public (string First, string Second) Commanders { get; init; } = ("ENG", "IGN");

    public EAIDifficulty Difficulty { get; init; } = EAIDifficulty.Hard;

    public int OpeningSeat { get; init; }

    /// <summary>Changes options that the menus leave alone.</summary>
    public Func<GameModifiers, GameModifiers>? Adjust { get; init; }

    /// <summary>With a record here, the match counts as one against an online opponent.</summary>
    public OpponentInfo? Opponent { get; init; }

    /// <summary>Gives the opening player its energy and its turn, as entering the match screen does.</summary>
    public static void Start(Game game)
    {
        game.SetFirstPlayerIdx(game.GameModifiers.firstPlayerIdx);
        var opener = game.GetCurrentPlayer()!;
        opener.Energy += ActionEndTurn.TurnEnergyReward;
        opener.Logic!.StartTurn();
        game.DoCoinToss();
        game.m_Started = true;
    }

    /// <summary>Plays until the match ends or <paramref name="until"/> holds, starting it first if need be.</summary>
    /// <param name="name">Tells the match apart from others on the same host, in the failure.</param>
    /// <exception cref="TimeoutException">The match is stuck.</exception>
    public static void Run(TestHost host, Game game, Func<bool>? until = null, string name = "The match")
    {
        using var scope = host.Enter();
        if (!game.m_Started)
            Start(game);

        for (var frame = 0; !game.m_Ended && until?.Invoke() != true; frame++)
        {
            if (frame > MostFrames)
                throw new TimeoutException($"{name} is stuck after {MostFrames} frames: {MatchStanding.Of(game)}.");

            game.Update();
            host.Leap(FrameTime);
        }
    }

    /// <summary>Seats the players and deploys their fleets, on the current engine.</summary>
    public Game Create()
    {
        var options = new GameModifiers
        {
            ChainedShotsEnabled = true,
            GameMode = Mode,
            AIDiff = (int)Difficulty,
            firstPlayerIdx = OpeningSeat,
        };
        options = Adjust?.Invoke(options) ?? options;
        return new Game([EPlayerType.AI, EPlayerType.AI], options, Arena, Commanders.First, Commanders.Second, Opponent);
    }

    /// <summary>Plays a whole match and returns it ended.</summary>
    public Game Play(TestHost host)
    {
        using var scope = host.Enter();
        var game = Create();
        Run(host, game);
        game.Destroy();
        return game;
    }
}
