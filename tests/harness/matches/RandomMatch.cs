/*
 * Draws a match's options from a seeded source, has the computer play it out, and checks the
 * result. The engine is reseeded before anything is drawn, so the options and the extra abilities
 * both follow from the seed. Play returns the game after destroying it, or throws.
 */
using Norvane.Data;
using Norvane.GameLogic.Player.AI;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.Harness;

/// <summary>A computer match whose every option follows from a seed. Each tenth seed also brings the unshown abilities.</summary>
public static class RandomMatch
{
    public const int TestFleetInterval = 10;

    /// <exception cref="TimeoutException">The match is stuck.</exception>
    /// <exception cref="InvalidOperationException">The game logged an error, or ended wrongly.</exception>
    public static Game Play(TestHost host, int seed)
    {
        using var scope = host.Enter();
        host.Reseed(seed);
        // Read after Reseed, which replaces the engine's source; a reference taken earlier would
        // still draw from the old one.
        var random = host.Engine.Random;
        var hasTestFleets = seed % TestFleetInterval == 0;

        var game = Draw(random, hasTestFleets).Create();
        foreach (var player in hasTestFleets ? game.players : [])
        {
            foreach (var ability in TestFleets.UnshownAbilities)
                TestFleets.Arm(player, ability, cost: random.Range(1, 7), accuracy: random.Range(1, 6));
        }

        ComputerMatch.Run(host, game, name: $"The random match of seed {seed}");
        game.Destroy();

        // The two sides must differ for each player: the winner has a ship left and the loser has
        // none. A winner without ships gives true != true, which fails.
        var isSound = game.players.All(player =>
            player.Energy >= 0 && player.grid.AllShipsDestroyed() != (player.playerId == game.winnerId));
        return isSound ? game : throw new InvalidOperationException("The result does not fit the state of the players.");
    }

    /// <summary>
    /// Initializers run in written order, so adding, dropping or moving a draw changes which match
    /// a seed gives.
    /// </summary>
    private static ComputerMatch Draw(RandomSource random, bool hasTestFleets) => new()
    {
        Mode = hasTestFleets ? EGameMode.Commanders : random.Pick([EGameMode.Classic, EGameMode.Commanders]),
        Arena = random.Pick([DataStore.ClassicArenaId, .. DataStore.ListPossibleArenas()]),
        Commanders = (random.Pick(DataStore.ListPossibleCommanders()), random.Pick(DataStore.ListPossibleCommanders())),
        Difficulty = random.Pick([EAIDifficulty.Easy, EAIDifficulty.Normal, EAIDifficulty.Hard]),
        OpeningSeat = random.Range(0, 2),

        // Half keep the options that the menus give.
        Adjust = options => random.Range(0, 2) == 0 ? options : options with
        {
            ChainedShotsEnabled = random.Range(0, 2) == 0,
            DynamicAbilityCosts = !hasTestFleets && random.Range(0, 2) == 0,
            Variation = random.Pick([EVariation.Solo, EVariation.Matchmaking]),
            AIHunt = random.Range(0, (int)AIReasoning.EHuntPersona.Count),
            AITarget = random.Range(0, (int)AIReasoning.ETargetPersona.Count),
            prefAbility = AbilityPersona.GetRandomPrefAbility(),
        },
    };
}
