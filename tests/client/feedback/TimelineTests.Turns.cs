using System.Globalization;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.FTUE;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Norvane.View;

namespace Norvane.Tests;

// The turn itself: its banner, the energy gained and spent, the target marker, the shot banner and a first match's lessons.
public sealed partial class TimelineTests
{
    private const string First = "first-";

    /// <summary>The end-turn button comes up, with its lesson, a few frames after the sequence before it.</summary>
    private const int LessonsSettle = 10;

    public static TheoryData<string, string[]> TurnTimelines => new()
    {
        {
            // The coin, then the first turn's banner, with no fade-out before it: the ribbon slides and fades in, the words drift,
            // then fly off as the ribbon and the energy icon fade, and the turn's energy drops from the icon a quarter of a second into the
            // hold, flies to the counter and swells it.
            "coin-toss",
            [
                "0.00 SoundCoinToss", "2.78 turn banner Your turn", "2.78 turn ribbon x -1760", "2.78 turn ribbon alpha 0.08",
                "2.78 turn words x -50", "2.78 turn words alpha 1.00", "2.78 turn energy alpha 1.00",
                "2.78 SoundBattleFeedbackBannerTransition", "2.97 turn ribbon x 0", "2.97 turn ribbon alpha 1.00",
                "2.97 turn words x -50", "2.97 figure +2 x 0", "2.97 figure +2 y 0", "2.97 figure +2 scale 1.00",
                "2.97 figure +2 alpha 0.00", "3.22 figure +2 x 0", "3.22 figure +2 y 0", "3.22 figure +2 scale 1.00",
                "3.22 figure +2 alpha 0.00", "3.23 figure +2 x 455", "3.23 figure +2 y -32", "3.23 figure +2 scale 2.00",
                "3.47 turn ribbon alpha 1.00", "3.47 turn words x 50", "3.47 turn energy alpha 1.00", "3.70 turn ribbon x 0",
                "3.70 turn ribbon alpha 0.07", "3.70 turn words x 1795", "3.70 turn words alpha 1.00",
                "3.70 turn energy alpha 0.07", "3.72 screen alpha 0.00", "3.97 screen alpha 1.00", "4.22 figure +2 y -150",
                "4.22 figure +2 alpha 1.00", "4.23 figure +2 x 455", "4.23 figure +2 y -150", "4.38 figure +2 x -524",
                "4.38 figure +2 y 130", "4.38 figure +2 scale 2.00", "4.38 figure +2 alpha 1.00",
                "4.40 player1 energy scale 1.00", "4.40 SoundAddEnergy", "4.55 player1 energy scale 1.75",
                "4.70 player1 energy scale 1.00",
            ]
        },
        {
            // The screen fades out, the enemy's banner comes from the right with its words drifting from 50 to -50, and the screen
            // comes back.
            "enemy-turn",
            [
                "0.23 screen alpha 0.00", "0.32 turn banner Enemy turn", "0.32 turn ribbon x 1760", "0.32 turn ribbon alpha 0.08",
                "0.32 turn words x 50", "0.32 turn words alpha 1.00", "0.32 SoundBattleFeedbackBannerTransition",
                "0.50 turn ribbon x 0", "0.50 turn ribbon alpha 1.00", "0.50 turn words x 50", "1.00 turn ribbon alpha 1.00",
                "1.00 turn words x -50", "1.23 turn ribbon x 0", "1.23 turn ribbon alpha 0.07", "1.23 turn words x -1795",
                "1.23 turn words alpha 1.00", "1.25 screen alpha 0.00", "1.50 screen alpha 1.00",
            ]
        },
        {
            // The enemy's turn passes at once, and then the player's own comes, with the energy that it brings.
            "own-turn",
            [
                "0.23 screen alpha 0.00", "0.32 turn banner Enemy turn", "0.32 turn ribbon x 1760", "0.32 turn ribbon alpha 0.08",
                "0.32 turn words x 50", "0.32 turn words alpha 1.00", "0.32 SoundBattleFeedbackBannerTransition",
                "0.50 turn ribbon x 0", "0.50 turn ribbon alpha 1.00", "0.50 turn words x 50", "1.00 turn ribbon alpha 1.00",
                "1.00 turn words x -50", "1.23 turn ribbon x 0", "1.23 turn ribbon alpha 0.07", "1.23 turn words x -1795",
                "1.23 turn words alpha 1.00", "1.25 screen alpha 0.00", "1.50 screen alpha 1.00", "1.53 screen alpha 1.00",
                "1.78 screen alpha 0.00", "1.87 turn banner Your turn", "1.87 turn ribbon x -1760", "1.87 turn ribbon alpha 0.08",
                "1.87 turn words x -50", "1.87 turn words alpha 1.00", "1.87 turn energy alpha 1.00",
                "1.87 SoundBattleFeedbackBannerTransition", "2.05 turn ribbon x 0", "2.05 turn ribbon alpha 1.00",
                "2.05 turn words x -50", "2.05 figure +2 x 0", "2.05 figure +2 y 0", "2.05 figure +2 scale 1.00",
                "2.05 figure +2 alpha 0.00", "2.30 figure +2 x 0", "2.30 figure +2 y 0", "2.30 figure +2 scale 1.00",
                "2.30 figure +2 alpha 0.00", "2.32 figure +2 x 455", "2.32 figure +2 y -32", "2.32 figure +2 scale 2.00",
                "2.55 turn ribbon alpha 1.00", "2.55 turn words x 50", "2.55 turn energy alpha 1.00", "2.78 turn ribbon x 0",
                "2.78 turn ribbon alpha 0.07", "2.78 turn words x 1795", "2.78 turn words alpha 1.00",
                "2.78 turn energy alpha 0.07", "2.80 screen alpha 0.00", "3.05 screen alpha 1.00", "3.30 figure +2 y -150",
                "3.30 figure +2 alpha 1.00", "3.32 figure +2 x 455", "3.32 figure +2 y -150", "3.47 figure +2 x -524",
                "3.47 figure +2 y 130", "3.47 figure +2 scale 2.00", "3.47 figure +2 alpha 1.00",
                "3.48 player1 energy scale 1.00", "3.48 SoundAddEnergy", "3.63 player1 energy 16",
                "3.63 player1 energy scale 1.75", "3.78 player1 energy scale 1.00",
            ]
        },
        {
            // In a first match the opening is followed by what wins a match and how to shoot, each closed as soon as it can be.
            "first-coin-toss",
            [
                "0.00 SoundCoinToss", "2.78 turn banner Your turn", "2.78 turn ribbon x -1760", "2.78 turn ribbon alpha 0.08",
                "2.78 turn words x -50", "2.78 turn words alpha 1.00", "2.78 turn energy alpha 1.00",
                "2.78 SoundBattleFeedbackBannerTransition", "2.97 turn ribbon x 0", "2.97 turn ribbon alpha 1.00",
                "2.97 turn words x -50", "2.97 figure +2 x 0", "2.97 figure +2 y 0", "2.97 figure +2 scale 1.00",
                "2.97 figure +2 alpha 0.00", "3.22 figure +2 x 0", "3.22 figure +2 y 0", "3.22 figure +2 scale 1.00",
                "3.22 figure +2 alpha 0.00", "3.23 figure +2 x 455", "3.23 figure +2 y -32", "3.23 figure +2 scale 2.00",
                "3.47 turn ribbon alpha 1.00", "3.47 turn words x 50", "3.47 turn energy alpha 1.00", "3.70 turn ribbon x 0",
                "3.70 turn ribbon alpha 0.07", "3.70 turn words x 1795", "3.70 turn words alpha 1.00",
                "3.70 turn energy alpha 0.07", "3.72 screen alpha 0.00", "3.97 screen alpha 1.00", "4.22 figure +2 y -150",
                "4.22 figure +2 alpha 1.00", "4.23 figure +2 x 455", "4.23 figure +2 y -150", "4.38 figure +2 x -524",
                "4.38 figure +2 y 130", "4.38 figure +2 scale 2.00", "4.38 figure +2 alpha 1.00",
                "4.40 player1 energy scale 1.00", "4.40 SoundAddEnergy", "4.55 player1 energy scale 1.75",
                "4.70 player1 energy scale 1.00", "4.80 lesson VictoryCondition", "4.80 SoundCarouselTicker",
                "5.82 lesson SingleShot", "5.82 SoundCarouselTicker",
            ]
        },
        {
            // A later turn of a first match teaches the abilities, the energy and the flagship's ability, which the player can
            // afford, and, once its shot has missed, how to end the turn.
            "first-own-miss",
            [
                "0.23 screen alpha 0.00", "0.32 turn banner Enemy turn", "0.32 turn ribbon x 1760", "0.32 turn ribbon alpha 0.08",
                "0.32 turn words x 50", "0.32 turn words alpha 1.00", "0.32 SoundBattleFeedbackBannerTransition",
                "0.50 turn ribbon x 0", "0.50 turn ribbon alpha 1.00", "0.50 turn words x 50", "1.00 turn ribbon alpha 1.00",
                "1.00 turn words x -50", "1.23 turn ribbon x 0", "1.23 turn ribbon alpha 0.07", "1.23 turn words x -1795",
                "1.23 turn words alpha 1.00", "1.25 screen alpha 0.00", "1.50 screen alpha 1.00", "1.53 screen alpha 1.00",
                "1.78 screen alpha 0.00", "1.87 turn banner Your turn", "1.87 turn ribbon x -1760", "1.87 turn ribbon alpha 0.08",
                "1.87 turn words x -50", "1.87 turn words alpha 1.00", "1.87 turn energy alpha 1.00",
                "1.87 SoundBattleFeedbackBannerTransition", "2.05 turn ribbon x 0", "2.05 turn ribbon alpha 1.00",
                "2.05 turn words x -50", "2.05 figure +2 x 0", "2.05 figure +2 y 0", "2.05 figure +2 scale 1.00",
                "2.05 figure +2 alpha 0.00", "2.30 figure +2 x 0", "2.30 figure +2 y 0", "2.30 figure +2 scale 1.00",
                "2.30 figure +2 alpha 0.00", "2.32 figure +2 x 455", "2.32 figure +2 y -32", "2.32 figure +2 scale 2.00",
                "2.55 turn ribbon alpha 1.00", "2.55 turn words x 50", "2.55 turn energy alpha 1.00", "2.78 turn ribbon x 0",
                "2.78 turn ribbon alpha 0.07", "2.78 turn words x 1795", "2.78 turn words alpha 1.00",
                "2.78 turn energy alpha 0.07", "2.80 screen alpha 0.00", "3.05 screen alpha 1.00", "3.30 figure +2 y -150",
                "3.30 figure +2 alpha 1.00", "3.32 figure +2 x 455", "3.32 figure +2 y -150", "3.47 figure +2 x -524",
                "3.47 figure +2 y 130", "3.47 figure +2 scale 2.00", "3.47 figure +2 alpha 1.00",
                "3.48 player1 energy scale 1.00", "3.48 SoundAddEnergy", "3.63 player1 energy 16",
                "3.63 player1 energy scale 1.75", "3.78 player1 energy scale 1.00", "3.83 lesson Abilities",
                "3.83 SoundCarouselTicker", "4.85 lesson Energy", "4.85 SoundCarouselTicker", "5.87 lesson UniqueAbility",
                "5.87 SoundCarouselTicker", "6.92 player2 target GridCellSelected at (4.00, 0.00) 1.00 cell",
                "6.92 Shot at (4.00, -0.00) x1", "6.92 target scale 0.11", "6.92 target alpha 1.00", "6.92 SoundFiringShot",
                "7.05 target scale 1.00", "7.55 target alpha 1.00", "7.70 target alpha 0.00", "7.75 SoundMissWaterSplash",
                "8.07 banner Miss at (0, -300)", "8.07 banner scale 0.03", "8.30 banner scale 1.00",
                "8.32 player2 ATTACHED_CELL_MISS (4, 0)", "8.58 target scale 1.00", "8.58 target alpha 0.00",
                "8.85 lesson EndTurn", "8.85 SoundCarouselTicker", "9.07 banner scale 1.00", "9.32 banner scale 0.00",
            ]
        },
        {
            // The marker grows on the cell, holds and fades, the peg lands after 0.8 s, and the verdict comes below the player's panel.
            "miss",
            [
                "0.00 player2 target GridCellSelected at (5.00, 5.00) 1.00 cell", "0.00 Shot at (5.00, 5.00) x1",
                "0.00 target scale 0.11", "0.00 target alpha 1.00", "0.00 SoundFiringShot", "0.13 target scale 1.00",
                "0.63 target alpha 1.00", "0.78 target alpha 0.00", "0.82 SoundMissWaterSplash", "1.15 banner Miss at (0, -300)",
                "1.15 banner scale 0.03", "1.38 player2 ATTACHED_CELL_MISS (5, 5)", "1.38 banner scale 1.00",
                "1.65 target scale 1.00", "1.65 target alpha 0.00", "1.90 banner scale 1.00",
            ]
        },
        {
            // A hit takes the defender's life after its peg.
            "hit",
            [
                "0.00 player2 target GridCellSelected at (5.00, 7.00) 1.00 cell", "0.00 Shot at (5.00, 7.00) x1",
                "0.00 target scale 0.11", "0.00 target alpha 1.00", "0.00 SoundFiringShot", "0.13 target scale 1.00",
                "0.63 target alpha 1.00", "0.78 target alpha 0.00", "0.82 SoundShipHit", "1.15 banner Hit! at (0, -300)",
                "1.15 banner scale 0.03", "1.38 banner scale 1.00", "1.50 player2 ATTACHED_CELL_HIT (5, 7)", "1.77 player2 life",
                "1.80 target scale 1.00", "1.80 target alpha 0.00", "1.80 banner scale 1.00",
            ]
        },
        {
            // A first match's first hit teaches the shot that it earns.
            "first-hit",
            [
                "0.00 player2 target GridCellSelected at (5.00, 7.00) 1.00 cell", "0.00 Shot at (5.00, 7.00) x1",
                "0.00 target scale 0.11", "0.00 target alpha 1.00", "0.00 SoundFiringShot", "0.13 target scale 1.00",
                "0.63 target alpha 1.00", "0.78 target alpha 0.00", "0.82 SoundShipHit", "1.15 banner Hit! at (0, -300)",
                "1.15 banner scale 0.03", "1.38 banner scale 1.00", "1.50 player2 ATTACHED_CELL_HIT (5, 7)", "1.77 player2 life",
                "1.78 lesson ChainShot", "1.78 SoundCarouselTicker", "2.15 banner scale 1.00", "2.40 banner scale 0.00",
                "2.80 target scale 1.00", "2.80 target alpha 0.00",
            ]
        },
        {
            // The enemy's marker is orange, its verdict shows above its panel, and the hit earns the player energy.
            "hit-taken",
            [
                "0.23 screen alpha 0.00", "0.32 turn banner Enemy turn", "0.32 turn ribbon x 1760", "0.32 turn ribbon alpha 0.08",
                "0.32 turn words x 50", "0.32 turn words alpha 1.00", "0.32 SoundBattleFeedbackBannerTransition",
                "0.50 turn ribbon x 0", "0.50 turn ribbon alpha 1.00", "0.50 turn words x 50", "1.00 turn ribbon alpha 1.00",
                "1.00 turn words x -50", "1.23 turn ribbon x 0", "1.23 turn ribbon alpha 0.07", "1.23 turn words x -1795",
                "1.23 turn words alpha 1.00", "1.25 screen alpha 0.00", "1.50 screen alpha 1.00",
                "1.55 player1 target GridCellSelectedOrange at (3.00, 6.00) 1.00 cell", "1.55 Shot at (3.00, 6.00) x1",
                "1.55 target scale 0.11", "1.55 target alpha 1.00", "1.55 SoundFiringShot", "1.68 target scale 1.00",
                "2.18 target alpha 1.00", "2.33 target alpha 0.00", "2.38 SoundShipHit", "2.70 banner Hit! at (0, 150)",
                "2.70 banner scale 0.03", "2.93 banner scale 1.00", "3.07 player1 ATTACHED_CELL_HIT (3, 6)",
                "3.32 figure +1 x -71", "3.32 figure +1 y -54", "3.32 figure +1 scale 0.11", "3.32 figure +1 alpha 0.11",
                "3.45 figure +1 scale 1.00", "3.45 figure +1 alpha 1.00", "3.70 banner scale 1.00", "3.82 figure +1 x -71",
                "3.82 figure +1 y -54", "3.95 banner scale 0.00", "3.97 figure +1 x -524", "3.97 figure +1 y 130",
                "3.97 figure +1 scale 1.00", "3.97 figure +1 alpha 1.00", "3.98 player1 energy scale 1.00", "3.98 SoundAddEnergy",
                "4.13 player1 energy 15", "4.13 player1 energy scale 1.75", "4.28 player1 energy scale 1.00", "4.37 player1 life",
                "4.38 target scale 1.00", "4.38 target alpha 0.00",
            ]
        },
        {
            // A first match teaches the energy that a hit taken brings.
            "first-hit-taken",
            [
                "0.23 screen alpha 0.00", "0.32 turn banner Enemy turn", "0.32 turn ribbon x 1760", "0.32 turn ribbon alpha 0.08",
                "0.32 turn words x 50", "0.32 turn words alpha 1.00", "0.32 SoundBattleFeedbackBannerTransition",
                "0.50 turn ribbon x 0", "0.50 turn ribbon alpha 1.00", "0.50 turn words x 50", "1.00 turn ribbon alpha 1.00",
                "1.00 turn words x -50", "1.23 turn ribbon x 0", "1.23 turn ribbon alpha 0.07", "1.23 turn words x -1795",
                "1.23 turn words alpha 1.00", "1.25 screen alpha 0.00", "1.50 screen alpha 1.00",
                "1.55 player1 target GridCellSelectedOrange at (3.00, 6.00) 1.00 cell", "1.55 Shot at (3.00, 6.00) x1",
                "1.55 target scale 0.11", "1.55 target alpha 1.00", "1.55 SoundFiringShot", "1.68 target scale 1.00",
                "2.18 target alpha 1.00", "2.33 target alpha 0.00", "2.38 SoundShipHit", "2.70 banner Hit! at (0, 150)",
                "2.70 banner scale 0.03", "2.93 banner scale 1.00", "3.07 player1 ATTACHED_CELL_HIT (3, 6)",
                "3.32 figure +1 x -71", "3.32 figure +1 y -54", "3.32 figure +1 scale 0.11", "3.32 figure +1 alpha 0.11",
                "3.45 figure +1 scale 1.00", "3.45 figure +1 alpha 1.00", "3.70 banner scale 1.00", "3.82 figure +1 x -71",
                "3.82 figure +1 y -54", "3.95 banner scale 0.00", "3.97 figure +1 x -524", "3.97 figure +1 y 130",
                "3.97 figure +1 scale 1.00", "3.97 figure +1 alpha 1.00", "3.98 player1 energy scale 1.00", "3.98 SoundAddEnergy",
                "4.13 player1 energy 15", "4.13 player1 energy scale 1.75", "4.28 player1 energy scale 1.00",
                "4.33 lesson EnergyBonus", "4.33 SoundCarouselTicker", "5.37 player1 life", "5.38 target scale 1.00",
                "5.38 target alpha 0.00",
            ]
        },
        {
            // The sweep, at the size of the miss peg under it, and then the price: the counter shrinks to its new value as the cost
            // sinks from it.
            "sonar",
            [
                "0.00 player2 ATTACHED_CELL_MISS (5, 5)", "0.00 Sonar at (5.00, 5.00) x0.96", "0.00 figure -4 x 0",
                "0.00 figure -4 y 0", "0.00 figure -4 scale 1.00", "0.00 figure -4 alpha 0.00", "0.00 SoundSonarScanning",
                "1.45 player1 energy scale 1.00", "1.58 figure -4 scale 1.00", "1.58 figure -4 alpha 0.00",
                "1.60 player1 energy 10", "1.60 figure -4 y 0", "1.60 figure -4 scale 2.00", "1.60 figure -4 alpha 1.00",
                "1.60 player1 energy scale 0.50", "1.75 player1 energy scale 1.00", "2.35 figure -4 y -60",
                "2.35 figure -4 alpha 0.00", "2.37 figure -4 x 0", "2.37 figure -4 y -60", "2.37 figure -4 scale 2.00",
                "2.37 figure -4 alpha 0.00",
            ]
        },
        {
            // The enemy's sweep comes after the enemy's banner.
            "sonar-taken",
            [
                "0.00 player1 ATTACHED_CELL_MISS (5, 5)", "0.23 screen alpha 0.00", "0.32 turn banner Enemy turn",
                "0.32 turn ribbon x 1760", "0.32 turn ribbon alpha 0.08", "0.32 turn words x 50", "0.32 turn words alpha 1.00",
                "0.32 SoundBattleFeedbackBannerTransition", "0.50 turn ribbon x 0", "0.50 turn ribbon alpha 1.00",
                "0.50 turn words x 50", "1.00 turn ribbon alpha 1.00", "1.00 turn words x -50", "1.23 turn ribbon x 0",
                "1.23 turn ribbon alpha 0.07", "1.23 turn words x -1795", "1.23 turn words alpha 1.00", "1.25 screen alpha 0.00",
                "1.50 screen alpha 1.00", "1.55 Sonar at (5.00, 5.00) x0.96", "1.55 SoundSonarScanning",
            ]
        },
        {
            // A mine costs its price and nothing more is shown.
            "mine",
            [
                "0.00 MineLaid at (5.00, 5.00) x1", "0.00 figure -3 x 0", "0.00 figure -3 y 0", "0.00 figure -3 scale 1.00",
                "0.00 figure -3 alpha 0.00", "0.10 figure -3 scale 1.00", "0.10 figure -3 alpha 0.00", "0.12 player1 energy 11",
                "0.12 figure -3 y 0", "0.12 figure -3 scale 2.00", "0.12 figure -3 alpha 1.00", "0.12 player1 energy scale 0.50",
                "0.27 player1 energy scale 1.00", "0.87 figure -3 y -60", "0.87 figure -3 alpha 0.00", "0.88 figure -3 x 0",
                "0.88 figure -3 y -60", "0.88 figure -3 scale 2.00", "0.88 figure -3 alpha 0.00",
            ]
        },
    };

    /// <summary>
    /// The moments of the table: those that every match has, a later turn of one's own and one whose shot misses, and, with
    /// "first-" before the name, the same in a first match, whose lessons have not been seen yet.
    /// </summary>
    private static MatchMoment Moment(string name)
    {
        if (name.StartsWith(First, StringComparison.Ordinal) && Moment(name[First.Length..]) is var moment)
            return moment with { Terms = moment.Terms with { Lessons = true } };
        return name switch
        {
            "own-turn" => new(name, new ScreenMatch(), PassToOwnTurn),
            "own-miss" => new(name, new ScreenMatch(), match =>
            {
                PassToOwnTurn(match);
                var water = match.Enemy.grid.cellList.First(cell => cell.ship is null && cell.IsAttackable());
                var shot = new ActionSingleShot(match.Human.playerId, water.id);
                match.Game.ExecuteAction(shot, triggerChainedActions: true, notifySelf: false);
            }),
            _ => MatchMoment.Named(name),
        };

        static void PassToOwnTurn(MatchPlayer match)
        {
            foreach (var player in (GamePlayer[])[match.Human, match.Enemy])
                match.Game.ExecuteAction(new ActionEndTurn(player.playerId), triggerChainedActions: true, notifySelf: false);
        }
    }

    /// <summary>What the turn's pieces show in this frame, their motions put on <paramref name="tracks"/>.</summary>
    private static void FollowTheTurn(TestHost host, MatchPlayer match, Tracks tracks, List<Beat> beats, float now)
    {
        // The in-match screen makes way for the banner of a new turn and comes back after it.
        if (MenuManager.Instance.GetMenu<GameplayMenu>() is { } screen)
            tracks.Follow("screen alpha", screen.screenGroup.Alpha, "0.00", ends: false);

        foreach (var banner in host.Engine.Root.FindAll<StartTurnBanner>())
        {
            if (tracks.FirstSight(banner.Node))
                beats.Add(new(now, $"turn banner {banner.Label.Text}"));
            tracks.Follow("turn ribbon x", banner.BannerBackground.Node.AnchoredPosition.X);
            tracks.Follow("turn ribbon alpha", Seen(banner.BannerBackground), "0.00");
            tracks.Follow("turn words x", banner.Label.Node.AnchoredPosition.X);
            tracks.Follow("turn words alpha", Seen(banner.Label), "0.00");
            if (banner.energyBonusImage.Node.ActiveSelf)
                tracks.Follow("turn energy alpha", Seen(banner.energyBonusImage), "0.00");
        }

        // The figures that drop, fly and sink, where they are on what carries them, and the counters that they come from or go to.
        foreach (var figure in host.Engine.Root.FindAll<Label>().Where(label => label.Node.Name == "EnergyRewardLabel"))
        {
            var name = tracks.NameOf(figure.Node, $"figure {figure.Text}");
            tracks.Follow($"{name} x", figure.Node.LocalPosition.X);
            tracks.Follow($"{name} y", figure.Node.LocalPosition.Y);
            tracks.Follow($"{name} scale", figure.Node.Scale.X, "0.00");
            tracks.Follow($"{name} alpha", Seen(figure), "0.00");
        }

        foreach (var player in match.Game.players)
        {
            BannerView? side = player == match.Human ? match.Game.UIGameView?.PlayerView : match.Game.UIGameView?.OpponentView;
            if (side?.CurrentBanner?.energyLabel is { } counter)
            {
                if (tracks.Changed(counter, counter.Text))
                    beats.Add(new(now, $"{player.playerId} energy {counter.Text}"));
                tracks.Follow($"{player.playerId} energy scale", counter.Node.Scale.X, "0.00", ends: false);
            }

            // The marker over the cell that a single shot aims at, in cells from the middle of the first as the board counts them.
            if (player.UIGridView is { } board
                && board.m_TopLayer.Children.FirstOrDefault(node => node.Name == "TargetPreview") is { } target
                && target.Get<Picture>() is { } marker)
            {
                var origin = board.GetPositionForCoordinate(default);
                var pitch = board.GetPositionForCoordinate(new Coord(1, 0)).X - origin.X;
                // Adding a zero keeps a place in the first row from being told as -0.
                var at = ((target.LocalPosition - origin) / new Vector2(pitch, -pitch)) + Vector2.Zero;
                var cells = target.Size.Y / board.cellSize;
                if (tracks.FirstSight(target))
                {
                    var place = string.Create(CultureInfo.InvariantCulture, $"({at.X:0.00}, {at.Y:0.00}) {cells:0.00} cell");
                    beats.Add(new(now, $"{player.playerId} target {marker.Sprite} at {place}"));
                }

                tracks.Follow("target scale", target.Scale.X, "0.00");
                tracks.Follow("target alpha", Seen(marker), "0.00");
            }
        }

        foreach (var banner in host.Engine.Root.FindAll<ShotBanner>().Where(banner => banner.Node.Scale.X > 0))
        {
            var panel = banner.Node.Parent!;
            var place = panel.ToLocal(banner.Node.Position) - panel.Rect.Center;
            if (tracks.FirstSight(banner.Node))
                beats.Add(new(now, $"banner {banner.Node.FindFirst<Label>()?.Text} at ({place.X:0}, {place.Y:0})"));
            tracks.Follow("banner scale", banner.Node.Scale.X, "0.00", even: false);
        }

        // Each lesson is closed as soon as its button takes a click.
        if (FTUEController.Instance.GetCurrentLesson() is { } lesson)
        {
            if (tracks.FirstSight(lesson.FTUEScreen!.Node))
                beats.Add(new(now, $"lesson {lesson.Id}"));
            if (lesson.FTUEScreen.Button is { IsInteractable: true })
                FTUEController.Instance.DismissCurrent();
        }

        static float Seen(Graphic graphic) => FadeGroup.AlphaOf(graphic.Node) * graphic.Alpha;
    }

    /// <summary>
    /// Quantities followed from frame to frame. Each is told where it shows, where it was last seen, and in between each frame at
    /// which its pace changes, so that the corners of an even motion, or where an uneven one starts and comes to rest, are beats.
    /// </summary>
    private sealed class Tracks
    {
        private readonly Dictionary<string, Track> m_Tracks = [];
        private readonly HashSet<object> m_Seen = [];
        private readonly Dictionary<object, string> m_Said = [];
        private readonly Dictionary<object, string> m_Names = [];
        private int m_Frame;
        private float m_Now;

        public void NextFrame(float now) => (m_Frame, m_Now) = (m_Frame + 1, now);

        /// <summary>Whether this is the first frame in which the thing is seen.</summary>
        public bool FirstSight(object thing) => m_Seen.Add(thing);

        /// <summary>The name, with a number from the second thing on that is given it.</summary>
        public string NameOf(object thing, string name)
        {
            if (m_Names.TryGetValue(thing, out var named))
                return named;

            var earlier = m_Names.Values.Count(other => other == name || other.StartsWith($"{name} #", StringComparison.Ordinal));
            return m_Names[thing] = earlier == 0 ? name : $"{name} #{earlier + 1}";
        }

        /// <summary>Whether the thing says something else than when last asked; its first answer is no change.</summary>
        public bool Changed(object thing, string said)
        {
            var changed = m_Said.TryGetValue(thing, out var before) && before != said;
            m_Said[thing] = said;
            return changed;
        }

        /// <param name="even">An even quantity changes at a steady pace between its corners; another is told only as it starts to
        /// move and comes to rest.</param>
        /// <param name="ends">Whether where it shows and is last seen are told, which for what stays on the screen they are not.</param>
        public void Follow(string name, float value, string format = "0", bool even = true, bool ends = true)
        {
            if (!m_Tracks.TryGetValue(name, out var track))
                m_Tracks[name] = track = new Track(name, format, even, ends);
            track.Sample(m_Frame, m_Now, value);
        }

        public IEnumerable<Beat> Beats() => m_Tracks.Values.SelectMany(track => track.Beats());

        private sealed class Track(string name, string format, bool even, bool ends)
        {
            private readonly List<List<(float Time, float Value)>> m_Runs = [];
            private int m_LastFrame = -2;

            public void Sample(int frame, float now, float value)
            {
                if (frame == m_LastFrame)
                    return;
                if (frame != m_LastFrame + 1)
                    m_Runs.Add([]);
                m_Runs[^1].Add((now, value));
                m_LastFrame = frame;
            }

            /// <summary>A run's first and last sample, and each between at which the pace changes.</summary>
            public IEnumerable<Beat> Beats()
            {
                foreach (var run in m_Runs)
                {
                    for (var i = 0; i < run.Count; i++)
                    {
                        if (i == 0 || i == run.Count - 1 ? ends : Turns(run[i - 1].Value, run[i].Value, run[i + 1].Value))
                            yield return new(run[i].Time, $"{name} {Shown(run[i].Value)}");
                    }
                }
            }

            private bool Turns(float before, float at, float after)
            {
                var (into, outOf) = (at - before, after - at);
                var still = 1e-5f * Math.Max(1, Math.Abs(at));
                return even
                    ? Math.Abs(outOf - into) > (0.002f * Math.Max(Math.Abs(into), Math.Abs(outOf))) + still
                    : Math.Abs(into) <= still != Math.Abs(outOf) <= still;
            }

            private string Shown(float value)
            {
                var decimals = format.Length > 2 ? format.Length - 2 : 0;
                return (MathF.Round(value, decimals) + 0f).ToString(format, CultureInfo.InvariantCulture);
            }
        }
    }
}
