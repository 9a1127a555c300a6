using System.Globalization;
using System.Text.RegularExpressions;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.UI;
using Norvane.View;

namespace Norvane.Tests;

/// <summary>When the sequences of the attacks sound, land their pegs, give their verdict and take the defender's life.</summary>
public sealed partial class TimelineTests
{
    /// <summary>A few frames either way, for the steps that are over at once but still take a frame each.</summary>
    private const float Tolerance = 0.05f;

    public static TheoryData<string, string[]> Timelines => new()
    {
        {
            // Four guns half a second apart, the life bar at once, and the verdict with the last gun.
            "salvo",
            [
                "0.00 player2 life", "0.00 SoundFiringSalvo", "0.47 SoundMissWaterSplash", "0.50 SoundFiringSalvo", "0.97 SoundShipHit",
                "1.02 SoundFiringSalvo", "1.03 player2 ATTACHED_CELL_MISS", "1.48 SoundMissWaterSplash", "1.53 SoundFiringSalvo",
                "1.65 player2 ATTACHED_CELL_HIT", "1.95 banner Hit!", "2.00 SoundMissWaterSplash", "2.05 player2 ATTACHED_CELL_MISS",
                "2.57 player2 ATTACHED_CELL_MISS",
            ]
        },
        {
            // A see-through plane, the cells a tenth of a second apart from the first second on, the verdict at the ninth.
            "air-strike",
            [
                "0.00 SoundFiringAirstrike", "0.00 plane 0.70",
                "1.05 SoundMissWaterSplash", "1.15 SoundMissWaterSplash", "1.25 SoundMissWaterSplash", "1.35 SoundMissWaterSplash",
                "1.45 SoundMissWaterSplash", "1.55 SoundShipHit", "1.65 SoundShipHit", "1.75 SoundShipHit", "1.87 SoundShipHit",
                "1.97 SoundShipHit", "1.62 player2 ATTACHED_CELL_MISS", "1.72 player2 ATTACHED_CELL_MISS", "1.82 player2 ATTACHED_CELL_MISS",
                "1.92 player2 ATTACHED_CELL_MISS", "2.02 player2 ATTACHED_CELL_MISS", "2.23 player2 ATTACHED_CELL_HIT",
                "2.33 player2 ATTACHED_CELL_HIT", "2.37 banner Hit!", "2.43 player2 ATTACHED_CELL_HIT", "2.55 player2 ATTACHED_CELL_HIT",
                "2.65 player2 ATTACHED_CELL_HIT", "2.93 player2 life", "2.98 SoundShipDestroyed",
            ]
        },
        {
            // The mine goes up, the view turns, and a second later its counter-shots land one right after the other.
            "mine-triggered",
            [
                "0.00 SoundFiringShot", "0.82 SoundMineExploding", "1.15 banner Miss", "1.90 player2 ATTACHED_CELL_MISS",
                "2.20 SoundOpponentsGridSwitching", "3.25 SoundMissWaterSplash", "3.82 player1 ATTACHED_CELL_MISS", "4.12 SoundShipHit",
                "4.35 banner Hit!", "4.80 player1 ATTACHED_CELL_HIT", "5.72 SoundAddEnergy", "6.10 player1 life",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void An_attack_plays_its_steps_at_their_times(string name, string[] expected)
    {
        using var host = Host();
        var match = MatchMoment.Named(name).Begin(host);

        AssertPlays(expected, Film(host, match));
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
        Assert.Contains(filmed, beat => beat.What == "banner Miss");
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
            var (time, what) = (float.Parse(line[..4], CultureInfo.InvariantCulture), line[5..]);
            var found = left.Find(beat => beat.What == what && Math.Abs(beat.Time - time) <= Tolerance);
            return found is null || !left.Remove(found);
        }).ToArray();

        Assert.True(
            missing.Length == 0 && left.Count == 0,
            $"Missing: {string.Join(", ", missing)}\nUnexpected: {string.Join(", ", left)}\nFilmed: {string.Join(", ", filmed)}");
    }

    /// <summary>What the screen shows and sounds from the frame in which the sequence starts until it is over.</summary>
    /// <remarks>The sound of each peg is left out: it comes with the peg.</remarks>
    private static List<Beat> Film(TestHost host, MatchPlayer match)
    {
        var start = Clock.Time;
        List<Beat> beats = [];
        HashSet<(string, Coord)> landed = [];
        HashSet<Node> banners = [];
        HashSet<string> glowing = [];
        var planeAlpha = 0f;
        for (var frames = 0; frames < 60 * 12 && (frames < 2 || !FeedbackController.Instance.IsFinished()); frames++)
        {
            var now = Clock.Time - start;
            foreach (var player in match.Game.players)
            {
                foreach (var cell in player.grid.cellList)
                {
                    if (player.UIGridView?.GetCellByCoordinate(cell.id)?.peg is { image.Alpha: 1 } peg && landed.Add((player.playerId, cell.id)))
                        beats.Add(new(now, $"{player.playerId} {peg.attachmentType}"));
                }

                // The glow comes with the first segment that goes.
                if (!player.PlayerBanners.Any(banner => banner.HitPointGlow.ActiveSelf))
                    glowing.Remove(player.playerId);
                else if (glowing.Add(player.playerId))
                    beats.Add(new(now, $"{player.playerId} life"));
            }

            foreach (var banner in host.Engine.Root.FindAll<ShotBanner>().Where(banner => banner.Node.Scale.X > 0 && banners.Add(banner.Node)))
                beats.Add(new(now, $"banner {banner.Node.FindFirst<Label>()?.Text}"));
            if (match.Enemy.UIGridView?.m_TopLayer.Children.FirstOrDefault(node => node.Name == "Airstrike") is { } plane)
                planeAlpha = Math.Max(planeAlpha, plane.Require<FadeGroup>().Alpha);
            host.Step();
        }

        foreach (var entry in host.Log)
        {
            if (Sound().Match(entry.Message) is { Success: true } sound && sound.Groups[2].Value != "SoundPegPlacement"
                && float.Parse(sound.Groups[1].Value, CultureInfo.InvariantCulture) - start is >= -0.001f and var time)
                beats.Add(new(time, sound.Groups[2].Value));
        }

        if (planeAlpha > 0)
            beats.Add(new(0, $"plane {planeAlpha:0.00}"));
        return [.. beats.OrderBy(beat => beat.Time)];
    }

    [GeneratedRegex(@"([\d.]+) playing sound(?: in sync)?: (\w+)")]
    private static partial Regex Sound();

    private sealed record Beat(float Time, string What)
    {
        public override string ToString() => $"{Time:0.00} {What}";
    }
}
