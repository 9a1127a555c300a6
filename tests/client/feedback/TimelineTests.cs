using System.Globalization;
using System.Text.RegularExpressions;
using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View;

namespace Norvane.Tests;

/// <summary>
/// When the sequences of the attacks sound, land their pegs, give their verdict and take the defender's life, and how the turn's
/// banner, energy, marker and lessons move and follow one another.
/// </summary>
public sealed partial class TimelineTests
{
    /// <summary>Less than a frame, as the host's clock runs in whole frames and the times are given to a hundredth.</summary>
    private const float Tolerance = 0.008f;

    public static TheoryData<string, string[]> Timelines => new()
    {
        {
            // Four guns half a second apart, each over its own cell, the life bar at once, and the verdict with the last gun.
            "salvo",
            [
                "0.00 player2 life", "0.00 Salvo at (5.00, 5.00) x1", "0.00 figure -7 x 0", "0.00 figure -7 y 0",
                "0.00 figure -7 scale 1.00", "0.00 figure -7 alpha 0.00", "0.00 SoundFiringSalvo", "0.12 figure -7 scale 1.00",
                "0.12 figure -7 alpha 0.00", "0.13 player1 energy 7", "0.13 figure -7 y 0", "0.13 figure -7 scale 2.00",
                "0.13 figure -7 alpha 1.00", "0.13 player1 energy scale 0.50", "0.28 player1 energy scale 1.00",
                "0.47 SoundMissWaterSplash", "0.50 Salvo at (5.00, 7.00) x1", "0.50 SoundFiringSalvo", "0.88 figure -7 y -60",
                "0.88 figure -7 alpha 0.00", "0.97 SoundShipHit", "1.02 Salvo at (4.00, 5.00) x1", "1.02 SoundFiringSalvo",
                "1.03 player2 ATTACHED_CELL_MISS (5, 5)", "1.48 SoundMissWaterSplash", "1.53 Salvo at (5.00, 4.00) x1",
                "1.53 SoundFiringSalvo", "1.65 player2 ATTACHED_CELL_HIT (5, 7)", "1.95 banner Hit! at (0, -300)",
                "1.95 banner scale 0.00", "2.00 SoundMissWaterSplash", "2.05 player2 ATTACHED_CELL_MISS (4, 5)",
                "2.20 banner scale 1.00", "2.57 player2 ATTACHED_CELL_MISS (5, 4)", "2.83 figure -7 x 0", "2.83 figure -7 y -60",
                "2.83 figure -7 scale 2.00", "2.83 figure -7 alpha 0.00", "2.83 banner scale 1.00",
            ]
        },
        {
            // A stone at each cell, 0.15 s apart, each cell as its stone lands, and the verdict with the last stone, 0.75 s later.
            "projectiles",
            [
                "0.00 Projectiles at (6.00, 4.00) x1", "0.00 figure -11 x 0", "0.00 figure -11 y 0", "0.00 figure -11 scale 1.00",
                "0.00 figure -11 alpha 0.00", "0.00 SoundFiringProjectiles", "0.12 figure -11 scale 1.00",
                "0.12 figure -11 alpha 0.00", "0.13 player1 energy 3", "0.13 figure -11 y 0", "0.13 figure -11 scale 2.00",
                "0.13 figure -11 alpha 1.00", "0.13 player1 energy scale 0.50", "0.15 Projectiles at (7.00, 5.00) x1",
                "0.15 SoundFiringProjectiles", "0.28 player1 energy scale 1.00", "0.30 Projectiles at (5.00, 6.00) x1",
                "0.30 SoundFiringProjectiles", "0.45 Projectiles at (4.00, 5.00) x1", "0.45 SoundFiringProjectiles",
                "0.58 SoundMissWaterSplash", "0.60 Projectiles at (3.00, 4.00) x1", "0.60 SoundFiringProjectiles",
                "0.73 SoundMissWaterSplash", "0.78 Projectiles at (5.00, 2.00) x1", "0.78 SoundFiringProjectiles",
                "0.88 figure -11 y -60", "0.88 figure -11 alpha 0.00", "0.88 SoundMissWaterSplash", "1.03 SoundMissWaterSplash",
                "1.15 player2 ATTACHED_CELL_MISS (6, 4)", "1.18 SoundMissWaterSplash", "1.30 player2 ATTACHED_CELL_MISS (7, 5)",
                "1.37 SoundMissWaterSplash", "1.45 player2 ATTACHED_CELL_MISS (5, 6)", "1.52 banner Miss at (0, -300)",
                "1.52 banner scale 0.03", "1.60 player2 ATTACHED_CELL_MISS (4, 5)", "1.75 player2 ATTACHED_CELL_MISS (3, 4)",
                "1.75 banner scale 1.00", "1.93 player2 ATTACHED_CELL_MISS (5, 2)", "2.20 figure -11 x 0",
                "2.20 figure -11 y -60", "2.20 figure -11 scale 2.00", "2.20 figure -11 alpha 0.00", "2.20 banner scale 1.00",
            ]
        },
        {
            // One volley, half a cell above the middle of the area, the life bar at once, the cells 0.15 s apart when it has come
            // down, and the verdict 0.6 s after the last of them begins.
            "archers",
            [
                "0.00 player2 life", "0.00 Arrow at (5.00, 6.51) x53.3", "0.00 figure -8 x 0", "0.00 figure -8 y 0",
                "0.00 figure -8 scale 1.00", "0.00 figure -8 alpha 0.00", "0.00 SoundFiringArchers", "0.12 figure -8 scale 1.00",
                "0.12 figure -8 alpha 0.00", "0.13 player1 energy 6", "0.13 figure -8 y 0", "0.13 figure -8 scale 2.00",
                "0.13 figure -8 alpha 1.00", "0.13 player1 energy scale 0.50", "0.28 player1 energy scale 1.00",
                "0.88 figure -8 y -60", "0.88 figure -8 alpha 0.00", "1.02 SoundMissWaterSplash", "1.17 SoundMissWaterSplash",
                "1.32 SoundShipHit", "1.47 SoundMissWaterSplash", "1.58 player2 ATTACHED_CELL_MISS (5, 6)", "1.63 SoundShipHit",
                "1.73 player2 ATTACHED_CELL_MISS (4, 8)", "2.00 player2 ATTACHED_CELL_HIT (5, 7)",
                "2.03 player2 ATTACHED_CELL_MISS (6, 6)", "2.20 banner Hit! at (0, -300)", "2.20 banner scale 0.00",
                "2.32 player2 ATTACHED_CELL_HIT (6, 7)", "2.45 banner scale 1.00", "2.60 figure -8 x 0", "2.60 figure -8 y -60",
                "2.60 figure -8 scale 2.00", "2.60 figure -8 alpha 0.00", "2.60 banner scale 1.00",
            ]
        },
        {
            // One bomb on the middle of its cells, the verdict 0.85 s in whatever the cells, which follow the bomb 0.1 s apart.
            "bomb",
            [
                "0.00 Bomb at (5.50, 7.50) x1", "0.00 figure -6 x 0", "0.00 figure -6 y 0", "0.00 figure -6 scale 1.00",
                "0.00 figure -6 alpha 0.00", "0.00 SoundFiringBomb", "0.12 figure -6 scale 1.00", "0.12 figure -6 alpha 0.00",
                "0.13 player1 energy 8", "0.13 figure -6 y 0", "0.13 figure -6 scale 2.00", "0.13 figure -6 alpha 1.00",
                "0.13 player1 energy scale 0.50", "0.28 player1 energy scale 1.00", "0.85 banner Hit! at (0, -300)",
                "0.85 banner scale 0.03", "0.88 figure -6 y -60", "0.88 figure -6 alpha 0.00", "1.08 banner scale 1.00",
                "1.22 SoundMissWaterSplash", "1.32 SoundShipHit", "1.42 SoundMissWaterSplash", "1.52 SoundShipHit",
                "1.78 player2 ATTACHED_CELL_MISS (5, 8)", "1.85 banner scale 1.00", "1.98 player2 ATTACHED_CELL_MISS (6, 8)",
                "2.00 player2 ATTACHED_CELL_HIT (5, 7)", "2.10 banner scale 0.00", "2.20 player2 ATTACHED_CELL_HIT (6, 7)",
                "2.48 player2 life", "2.52 figure -6 x 0", "2.52 figure -6 y -60", "2.52 figure -6 scale 2.00",
                "2.52 figure -6 alpha 0.00",
            ]
        },
        {
            // The shells let go two rows and a third of a cell above the middle, a third larger than a cell, then as the bomb.
            "bombardment",
            [
                "0.00 Bombardment at (5.00, 4.68) x1.3", "0.00 figure -8 x 0", "0.00 figure -8 y 0", "0.00 figure -8 scale 1.00",
                "0.00 figure -8 alpha 0.00", "0.00 SoundFiringBombardment", "0.12 figure -8 scale 1.00",
                "0.12 figure -8 alpha 0.00", "0.13 player1 energy 6", "0.13 figure -8 y 0", "0.13 figure -8 scale 2.00",
                "0.13 figure -8 alpha 1.00", "0.13 player1 energy scale 0.50", "0.28 player1 energy scale 1.00",
                "0.85 banner Hit! at (0, -300)", "0.85 banner scale 0.03", "0.88 figure -8 y -60", "0.88 figure -8 alpha 0.00",
                "1.07 SoundMissWaterSplash", "1.08 banner scale 1.00", "1.17 SoundMissWaterSplash", "1.27 SoundMissWaterSplash",
                "1.37 SoundMissWaterSplash", "1.47 SoundShipHit", "1.57 SoundMissWaterSplash",
                "1.63 player2 ATTACHED_CELL_MISS (6, 6)", "1.73 player2 ATTACHED_CELL_MISS (5, 6)",
                "1.83 player2 ATTACHED_CELL_MISS (4, 8)", "1.85 banner scale 1.00", "1.93 player2 ATTACHED_CELL_MISS (4, 7)",
                "2.10 banner scale 0.00", "2.13 player2 ATTACHED_CELL_MISS (6, 8)", "2.15 player2 ATTACHED_CELL_HIT (5, 7)",
                "2.43 player2 life", "2.47 figure -8 x 0", "2.47 figure -8 y -60", "2.47 figure -8 scale 2.00",
                "2.47 figure -8 alpha 0.00",
            ]
        },
        {
            // The sound as the energy is paid, the shot when it is, then the cells 0.15 s apart and the verdict 0.25 s after the shot.
            "surgical-strike",
            [
                "0.00 figure -4 x 0", "0.00 figure -4 y 0", "0.00 figure -4 scale 1.00", "0.00 figure -4 alpha 0.00",
                "0.00 SoundFiringSurgicalStrike", "0.12 figure -4 scale 1.00", "0.12 figure -4 alpha 0.00",
                "0.13 player1 energy 10", "0.13 figure -4 y 0", "0.13 figure -4 scale 2.00", "0.13 figure -4 alpha 1.00",
                "0.13 player1 energy scale 0.50", "0.28 player1 energy scale 1.00", "0.88 figure -4 y -60",
                "0.88 figure -4 alpha 0.00", "0.90 figure -4 x 0", "0.90 figure -4 y -60", "0.90 figure -4 scale 2.00",
                "0.90 figure -4 alpha 0.00", "0.92 SurgicalStrike at (7.00, 7.00) x1", "1.80 SoundShipHit", "1.95 SoundShipHit",
                "2.02 banner Hit! at (0, -300)", "2.02 banner scale 0.03", "2.10 SoundShipHit", "2.25 banner scale 1.00",
                "2.25 SoundShipHit", "2.40 SoundShipHit", "2.48 player2 ATTACHED_CELL_HIT (5, 7)",
                "2.63 player2 ATTACHED_CELL_HIT (8, 7)", "2.78 player2 ATTACHED_CELL_HIT (9, 7)",
                "2.93 player2 ATTACHED_CELL_HIT (6, 7)", "3.02 banner scale 1.00", "3.08 player2 ATTACHED_CELL_HIT (7, 7)",
                "3.27 banner scale 0.00", "3.37 player2 life", "3.42 SoundShipDestroyed", "3.45 screen alpha 1.00",
                "3.47 screen alpha 0.00", "6.67 screen alpha 0.00", "6.68 screen alpha 1.00",
            ]
        },
        {
            // A see-through plane from two quarters of its way before the line to one beyond it, its bombs landing as the cells show
            // their results a tenth of a second apart from the first second on, and the verdict at the ninth.
            "air-strike",
            [
                "0.00 Airstrike from (-4.38, 7.00)", "0.00 figure -12 x 0", "0.00 figure -12 y 0", "0.00 figure -12 scale 1.00",
                "0.00 figure -12 alpha 0.00", "0.00 SoundFiringAirstrike", "0.00 plane 0.70", "0.12 figure -12 scale 1.00",
                "0.12 figure -12 alpha 0.00", "0.13 player1 energy 2", "0.13 figure -12 y 0", "0.13 figure -12 scale 2.00",
                "0.13 figure -12 alpha 1.00", "0.13 player1 energy scale 0.50", "0.28 player1 energy scale 1.00",
                "0.62 AerialBomb at (0.00, 7.00) x1", "0.72 AerialBomb at (1.00, 7.00) x1", "0.82 AerialBomb at (2.00, 7.00) x1",
                "0.88 figure -12 y -60", "0.88 figure -12 alpha 0.00", "0.92 AerialBomb at (3.00, 7.00) x1",
                "1.02 AerialBomb at (4.00, 7.00) x1", "1.03 SoundMissWaterSplash", "1.12 AerialBomb at (5.00, 7.00) x1",
                "1.13 SoundMissWaterSplash", "1.22 AerialBomb at (6.00, 7.00) x1", "1.23 SoundMissWaterSplash",
                "1.32 AerialBomb at (7.00, 7.00) x1", "1.33 SoundMissWaterSplash", "1.43 AerialBomb at (8.00, 7.00) x1",
                "1.43 SoundMissWaterSplash", "1.53 AerialBomb at (9.00, 7.00) x1", "1.53 SoundShipHit",
                "1.60 player2 ATTACHED_CELL_MISS (0, 7)", "1.63 SoundShipHit", "1.70 player2 ATTACHED_CELL_MISS (1, 7)",
                "1.73 SoundShipHit", "1.80 player2 ATTACHED_CELL_MISS (2, 7)", "1.85 SoundShipHit",
                "1.90 player2 ATTACHED_CELL_MISS (3, 7)", "1.95 SoundShipHit", "2.00 player2 ATTACHED_CELL_MISS (4, 7)",
                "2.22 player2 ATTACHED_CELL_HIT (5, 7)", "2.32 player2 ATTACHED_CELL_HIT (6, 7)", "2.37 banner Hit! at (0, -300)",
                "2.37 banner scale 0.03", "2.42 player2 ATTACHED_CELL_HIT (7, 7)", "2.53 player2 ATTACHED_CELL_HIT (8, 7)",
                "2.60 banner scale 1.00", "2.63 player2 ATTACHED_CELL_HIT (9, 7)", "2.92 player2 life",
                "2.95 Airstrike to (11.25, 7.00)", "2.95 figure -12 x 0", "2.95 figure -12 y -60", "2.95 figure -12 scale 2.00",
                "2.95 figure -12 alpha 0.00", "2.97 SoundShipDestroyed", "3.00 screen alpha 1.00", "3.02 screen alpha 0.00",
                "3.37 banner scale 1.00", "3.62 banner scale 0.00", "6.22 screen alpha 0.00", "6.23 screen alpha 1.00",
            ]
        },
        {
            // The torpedo surfaces two cells behind the lane half a second in and runs to the ship, then the cells 0.15 s apart,
            // the verdict coming with the last.
            "torpedo",
            [
                "0.00 figure -9 x 0", "0.00 figure -9 y 0", "0.00 figure -9 scale 1.00", "0.00 figure -9 alpha 0.00",
                "0.00 SoundFiringTorpedo", "0.12 figure -9 scale 1.00", "0.12 figure -9 alpha 0.00", "0.13 player1 energy 5",
                "0.13 figure -9 y 0", "0.13 figure -9 scale 2.00", "0.13 figure -9 alpha 1.00", "0.13 player1 energy scale 0.50",
                "0.28 player1 energy scale 1.00", "0.52 Torpedo from (-1.94, 7.00)", "0.88 figure -9 y -60",
                "0.88 figure -9 alpha 0.00", "2.15 Torpedo to (5.00, 7.00)", "2.20 SoundMissWaterSplash",
                "2.35 SoundMissWaterSplash", "2.50 SoundMissWaterSplash", "2.65 SoundMissWaterSplash",
                "2.77 player2 ATTACHED_CELL_MISS (0, 7)", "2.80 SoundMissWaterSplash", "2.92 player2 ATTACHED_CELL_MISS (1, 7)",
                "2.92 banner Hit! at (0, -300)", "2.92 banner scale 0.03", "2.97 SoundShipHit",
                "3.07 player2 ATTACHED_CELL_MISS (2, 7)", "3.15 banner scale 1.00", "3.22 player2 ATTACHED_CELL_MISS (3, 7)",
                "3.37 player2 ATTACHED_CELL_MISS (4, 7)", "3.65 player2 ATTACHED_CELL_HIT (5, 7)", "3.92 banner scale 1.00",
                "3.93 player2 life", "3.97 figure -9 x 0", "3.97 figure -9 y -60", "3.97 figure -9 scale 2.00",
                "3.97 figure -9 alpha 0.00", "3.97 banner scale 1.14",
            ]
        },
        {
            // The mine goes up, the view turns, and a second later its counter-shots land one right after the other.
            "mine-triggered",
            [
                "0.00 player2 target GridCellSelected at (5.00, 5.00) 1.00 cell", "0.00 Shot at (5.00, 5.00) x1",
                "0.00 target scale 0.11", "0.00 target alpha 1.00", "0.00 SoundFiringShot", "0.13 target scale 1.00",
                "0.63 target alpha 1.00", "0.78 target alpha 0.00", "0.82 SoundMineExploding", "1.15 banner Miss at (0, -300)",
                "1.15 banner scale 0.03", "1.38 banner scale 1.00", "1.90 player2 ATTACHED_CELL_MISS (5, 5)",
                "2.15 banner scale 1.00", "2.17 target scale 1.00", "2.17 target alpha 0.00", "2.20 SoundOpponentsGridSwitching",
                "2.40 banner scale 0.00", "3.25 SoundMissWaterSplash", "3.82 player1 ATTACHED_CELL_MISS (5, 6)",
                "4.12 SoundShipHit", "4.35 banner Hit! at (0, 150)", "4.35 banner scale 0.03", "4.58 banner scale 1.00",
                "4.80 player1 ATTACHED_CELL_HIT (1, 9)", "5.05 figure +1 x -211", "5.05 figure +1 y -264",
                "5.05 figure +1 scale 0.11", "5.05 figure +1 alpha 0.11", "5.18 figure +1 scale 1.00",
                "5.18 figure +1 alpha 1.00", "5.35 banner scale 1.00", "5.55 figure +1 x -211", "5.55 figure +1 y -264",
                "5.60 banner scale 0.00", "5.70 figure +1 x -524", "5.70 figure +1 y 130", "5.70 figure +1 scale 1.00",
                "5.70 figure +1 alpha 1.00", "5.72 player1 energy scale 1.00", "5.72 SoundAddEnergy", "5.87 player1 energy 15",
                "5.87 player1 energy scale 1.75", "6.02 player1 energy scale 1.00", "6.10 player1 life",
            ]
        },
        {
            // The music fades over a second, a second later the screen and then the banner with its jingle, which holds for three
            // seconds before the match goes to its results.
            "victory",
            [
                "0.98 music silent", "1.00 screen alpha 1.00", "1.25 screen alpha 0.00", "1.27 SoundWinCelebration2",
                "4.30 results",
            ]
        },
        {
            // Two seconds, the enemy's ships shown for four more, and then the banner.
            "defeat",
            [
                "0.98 music silent", "2.00 screen alpha 1.00", "2.25 screen alpha 0.00", "2.28 screen alpha 0.00",
                "2.53 screen alpha 1.00", "6.95 screen alpha 1.00", "7.20 screen alpha 0.00", "7.22 SoundLoseSadness2",
                "10.25 results",
            ]
        },
        {
            // The screen fades at once for the winner's banner, and a second's wait follows it.
            "shared-screen-victory",
            [
                "0.23 screen alpha 0.00", "0.25 SoundWinCelebration2", "0.98 music silent", "4.32 results",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    [MemberData(nameof(TurnTimelines))]
    public void A_sequence_plays_its_steps_at_their_times(string name, string[] expected)
    {
        using var host = Host();
        var match = Moment(name).Begin(host);

        AssertPlays(expected, Film(host, match, name.StartsWith(First, StringComparison.Ordinal) ? LessonsSettle : 1));
    }

    [Fact]
    public void The_music_fades_away_at_the_end_of_a_match_in_as_many_seconds_as_it_is_loud()
    {
        using var host = Host();
        var moment = MatchMoment.Named("victory");
        var match = moment.Terms.Start(host).AwaitMove();
        var user = AppController.Instance.User;
        user.SetGameSettings(user.gameSettings with { musicVolume = 0.5f });
        AudioSystem.Instance.SetMusicVolume(0.5f);
        moment.Cause!(match);
        host.Step();

        Assert.Equal(0.48f, Assert.Single(Film(host, match), beat => beat.What == "music silent").Time, Tolerance);
    }

    [Fact]
    public void An_air_strikes_verdict_knows_only_the_cells_that_have_fallen_before_it()
    {
        using var host = Host();
        var match = new ScreenMatch { Commander = "AAF" }.Start(host).AwaitMove();
        var grid = match.Enemy.grid;

        // Ten cells, of which only the last, beyond the ninth at which the verdict comes, is a new hit.
        Assert.Equal(10, grid.bounds.w);
        var last = grid.cellList.First(cell => cell.ship is not null && cell.id.x == grid.bounds.w - 1);
        foreach (var cell in grid.cellList.Where(cell => cell.id.y == last.id.y && cell != last && cell.ship is not null))
            cell.state = Cell.State.HIT;

        match.Human.Energy = 14;
        match.Game.ExecuteAction(
            new ActionAirStrike(match.Human.playerId, match.Human.FindAbility(ActionAirStrike.TYPE_ID), last.id, horizontal: true),
            triggerChainedActions: true,
            notifySelf: false);
        host.Step();

        var filmed = Film(host, match);
        Assert.Contains(filmed, beat => beat.What.StartsWith("banner Miss", StringComparison.Ordinal));
        Assert.Contains(filmed, beat => beat.What == "player2 life");
    }

    private static TestHost Host()
    {
        var host = new TestHost();

        // The sounds are told by the log, which the match would otherwise keep to its warnings.
        host.Stepping += () => host.Engine.Logs.MinimumLevel = LogLevel.Info;
        return host;
    }

    private static void AssertPlays(string[] expected, List<Beat> filmed)
    {
        var left = filmed.ToList();
        var missing = expected.Where(line =>
        {
            var gap = line.IndexOf(' ', StringComparison.Ordinal);
            var (time, what) = (float.Parse(line[..gap], CultureInfo.InvariantCulture), line[(gap + 1)..]);
            var found = left.Find(beat => beat.What == what && Math.Abs(beat.Time - time) <= Tolerance);
            return found is null || !left.Remove(found);
        }).ToArray();

        Assert.True(
            missing.Length == 0 && left.Count == 0,
            $"Missing: {string.Join(", ", missing)}\nUnexpected: {string.Join(", ", left)}\nFilmed: {string.Join(", ", filmed)}");
    }

    /// <summary>What the screen shows and sounds from the frame in which the sequence starts until it is over.</summary>
    /// <param name="settle">So many frames in a row without a sequence end the film.</param>
    /// <remarks>The sound of each peg is left out: it comes with the peg.</remarks>
    private static List<Beat> Film(TestHost host, MatchPlayer match, int settle = 1)
    {
        var start = Clock.Time;
        List<Beat> beats = [];
        HashSet<(string, Coord)> landed = [];
        Tracks tracks = new();
        HashSet<Node> seen = [];
        HashSet<string> glowing = [];
        Dictionary<Node, Beat> vehicles = [];
        var planeAlpha = 0f;
        var (wasLoud, handedOver) = (false, false);
        for (int frames = 0, quiet = 0;
            frames < 60 * 12 && (frames < 2 || (quiet = FeedbackController.Instance.IsFinished() ? quiet + 1 : 0) < settle);
            frames++)
        {
            var now = Clock.Time - start;

            // The music that fades away at the end of a match, and the moment the match goes to the results.
            var volume = AudioSystem.Instance.GetMusicVolume();
            if (wasLoud && volume <= 0.001f)
                beats.Add(new(now, "music silent"));
            wasLoud = volume > 0.001f;
            if (!handedOver && (handedOver = GameController.Existing?.GetGame() != match.Game))
                beats.Add(new(now, "results"));

            foreach (var player in match.Game.players)
            {
                foreach (var cell in player.grid.cellList)
                {
                    if (player.UIGridView?.GetCellByCoordinate(cell.id)?.peg is { image.Alpha: 1 } peg && landed.Add((player.playerId, cell.id)))
                        beats.Add(new(now, $"{player.playerId} {peg.attachmentType} ({cell.id.x}, {cell.id.y})"));
                }

                // The glow comes with the first segment that goes.
                if (!player.PlayerBanners.Any(banner => banner.HitPointGlow.ActiveSelf))
                    glowing.Remove(player.playerId);
                else if (glowing.Add(player.playerId))
                    beats.Add(new(now, $"{player.playerId} life"));
            }

            tracks.NextFrame(now);
            FollowTheTurn(host, match, tracks, beats, now);
            if (match.Enemy.UIGridView?.m_TopLayer.Children.FirstOrDefault(node => node.Name == "Airstrike") is { } plane)
                planeAlpha = Math.Max(planeAlpha, plane.Require<FadeGroup>().Alpha);
            foreach (var player in match.Game.players)
            {
                if (player.UIGridView is { } board)
                    Watch(board, now);
            }

            host.Step();
        }

        // Where the vehicles were last seen, and the results, which open in the frame in which the sequence ends.
        beats.AddRange(vehicles.Values);
        beats.AddRange(tracks.Beats());
        if (!handedOver && GameController.Existing?.GetGame() != match.Game)
            beats.Add(new(Clock.Time - start, "results"));

        foreach (var entry in host.Log)
        {
            if (Sound().Match(entry.Message) is { Success: true } sound && sound.Groups[2].Value != "SoundPegPlacement"
                && float.Parse(sound.Groups[1].Value, CultureInfo.InvariantCulture) - start is >= -0.001f and var time)
                beats.Add(new(time, sound.Groups[2].Value));
        }

        if (planeAlpha > 0)
            beats.Add(new(0, $"plane {planeAlpha:0.00}"));
        return [.. beats.OrderBy(beat => beat.Time)];

        // The effects that fly at the board, where they are put and at what scale, and the vehicles' ways, in cells from the
        // middle of the first cell as the board counts them, rows downwards.
        void Watch(UIGridView board, float now)
        {
            var origin = board.GetPositionForCoordinate(default);
            var pitch = board.GetPositionForCoordinate(new Coord(1, 0)).X - origin.X;
            foreach (var node in board.m_TopLayer.Children)
            {
                var at = (node.LocalPosition - origin) / new Vector2(pitch, -pitch);
                var place = string.Create(CultureInfo.InvariantCulture, $"({at.X:0.00}, {at.Y:0.00})");
                if (node.Name is "Airstrike" or "Torpedo")
                {
                    if (!vehicles.ContainsKey(node))
                        beats.Add(new(now, $"{node.Name} from {place}"));
                    vehicles[node] = new(now, $"{node.Name} to {place}");
                }
                else if (node.Get<Animator>() is not null && seen.Add(node))
                {
                    beats.Add(new(now, string.Create(CultureInfo.InvariantCulture, $"{node.Name} at {place} x{node.Scale.Y:0.##}")));
                }
            }
        }
    }

    [GeneratedRegex(@"([\d.]+) playing sound(?: in sync)?: (\w+)")]
    private static partial Regex Sound();

    private sealed record Beat(float Time, string What)
    {
        public override string ToString() => $"{Time:0.00} {What}";
    }
}
