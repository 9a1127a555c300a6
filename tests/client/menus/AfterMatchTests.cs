/*
 * Follows a finished match from its results through the rewards to the main menu, and checks how
 * stars, ranks and missions appear on the way. For the reward tests, PayOneMission prepares
 * missions and stars and then opens RewardsMenu, and Celebrations steps the host until the main
 * menu button shows, noting each rank-up in the frame where it turns up. The stars and missions
 * have to be set before the screen opens, because it pays out from them.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Missions;
using Norvane.Ranks;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Menus;

/// <summary>The results and rewards screens of a match on one device.</summary>
public sealed class AfterMatchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(80)]
    public void AWinLeadsThroughItsScoreAndAPromotionToTheMainMenu(int rank)
    {
        using var host = new TestHost().WithMainScene();
        var user = User.Local!;
        // One star short of the rank, so that whatever the match earns is enough to reach it.
        user.stars = RankSystem.GetTotalStarsToRank(rank) - 1;
        var game = host.FinishedMatch(won: true);

        ResultsMenu.Show(new ResultsArgs(game, null));
        // Showing a screen already sets it up, so this is a second time. The match must still be
        // counted once, which the GamesPlayed check below verifies.
        ResultsMenu.Instance!.Setup();
        host.Run(5);
        host.Tap(Key.Escape);
        Assert.Equal($"{MatchScore.Of(game, game.players[0]).Total}", TextOf(host, "PlayerResults/Column/Figures/Score"));
        Assert.Equal("5/5", TextOf(host, "PlayerResults/Column/Figures/ShipsDestroyed"));
        Assert.InRange(game.currentTurn, 3, 99);
        Assert.Equal($"{Utils.GetTranslation("Results/Text/Turns")}\n<size=57>{game.currentTurn}</size>", TextOf(host, "Turns"));
        Assert.Equal(1, user.GetStatTotal(UserStats.EUserStat.GamesPlayed));

        host.Click("ContinueButton");
        host.RunUntil(() => host.FindShown("Mount") is not null);
        host.Tap(Key.Escape);
        // The music is silent at this stage and has to be back at full volume once the main menu
        // is open again, as the last line checks.
        Assert.Equal(0, AudioSystem.Instance.GetMusicVolume());
        host.RunUntil(() => host.FindShown("MainMenuButton") is not null);

        var screen = RewardsMenu.Instance!.Node;
        var bar = screen.FindFirst<RankProgressBar>()!;
        Assert.Equal(rank, user.rank);
        Assert.Equal($"{rank}", screen.FindAll<PlayerBadge>().Single().RankLabel.Text);
        // The bar counts from the start of the current rank, not from zero stars, so the total
        // needed to get there is subtracted.
        Assert.Equal(user.stars - RankSystem.GetTotalStarsToRank(rank), bar.Value);
        Assert.Equal(RankSystem.GetRankInfo(rank).starsNeeded, bar.MaxValue);
        // Compares in order, so each bar must show the mission of its own slot and the progress
        // already made in it.
        Assert.Equal(
            MissionSystem.Instance.GetMissions().Select(mission => (mission, (float)mission!.currentValue)),
            screen.FindAll<MissionProgressBar>().Select(shown => (shown.Mission, shown.Value))!);
        Assert.False(RewardsMenu.Instance.IsRematchAvailable());

        host.Run(0.5f);
        host.Click("MainMenuButton");
        host.Run(2);
        Assert.IsType<MainMenu>(Assert.Single(MenuManager.Instance.OpenMenus));
        Assert.Equal(1, AudioSystem.Instance.GetMusicVolume());
    }

    [Fact]
    public void EachRankThatOneRewardReachesIsCelebratedOverItsOwnBar()
    {
        using var host = new TestHost().WithMainScene();
        var stars = RankSystem.GetTotalStarsToRank(2) - 1;
        var reward = PayOneMission(host, stars);
        // The reward splits at each rank: one star completes rank 2, and the remaining reward - 1
        // stars reach rank 3 exactly, with nothing left over.
        Assert.Equal([new(1, 2), new(reward - 1, 3)], MissionPayout.Climb(stars, reward));

        // As a celebration begins, the badge still names the rank being left while the bar already
        // has the new rank's size. It is empty both times: the stars that lead on to rank 3 are
        // not yet shown when the first one starts.
        Assert.Equal([("1", RankSystem.GetRankInfo(2).starsNeeded, 0), ("2", RankSystem.GetRankInfo(3).starsNeeded, 0)], Celebrations(host));
    }

    [Fact]
    public void StarsLeftOverFromARankUpFillTheNewBarBeforeTheCelebration()
    {
        using var host = new TestHost().WithMainScene();
        var stars = RankSystem.GetTotalStarsToRank(9) - 1;
        var reward = PayOneMission(host, stars);
        // The null marks a last step that reaches no further rank; its reward - 1 stars stay on
        // the bar of rank 9.
        Assert.Equal([new(1, 9), new(reward - 1, null)], MissionPayout.Climb(stars, reward));

        Assert.Equal([("8", RankSystem.GetRankInfo(9).starsNeeded, reward - 1)], Celebrations(host));
        Assert.Equal(reward - 1, RewardsMenu.Instance!.Node.FindFirst<RankProgressBar>()!.Value);
    }

    /// <summary>
    /// The medal rises 400 of the screen's units above its start on the way to the rank bar, whose glow is 100 across; nothing else
    /// lights up. The screen is drawn at half its width here, which halves the rise.
    /// </summary>
    [Fact]
    public void AMedalArcsToTheRankBarByTheScreensScaleAndItsGlowAloneGreetsIt()
    {
        using var host = new TestHost().WithMainScene();
        host.Scene.Scale = new(0.5f, 1);
        PayOneMission(host, stars: 0);
        var screen = RewardsMenu.Instance!.Node;
        host.RunUntil(() => screen.Find("Content")!.Find("FlyingMedal") is not null);

        var medal = screen.Find("Content")!.Find("FlyingMedal")!;
        var start = screen.FindAll<MissionProgressBar>()[0].MedalIcon.Node.WorldRect.Center;
        var end = screen.FindFirst<RankProgressBar>()!.MedalIcon.Node.WorldRect.Center;
        List<float> rises = [];
        Node? glow = null;
        host.RunUntil(() =>
        {
            // The arc leaves straight up, so its share of the way across tells how far along it is.
            var along = MathF.Sqrt((medal.Position.X - start.X) / (end.X - start.X));
            // Both ends of the arc are left out, because the division below by 2 * along * (1 -
            // along) would magnify rounding there and fail at 0 and 1.
            if (along is > 0.2f and < 0.8f)
                rises.Add(((medal.Position.Y - (((1 - along) * (1 - along) * start.Y) + (along * along * end.Y))) / (2 * along * (1 - along))) - start.Y);
            // Checked in each frame of the flight, since an emitter that came and went would be
            // missed by a check at the end.
            Assert.Empty(screen.FindAll<ParticleEmitter>());
            return (glow = screen.SelfAndDescendants().FirstOrDefault(node => node.Name == "MedalGlow")) is not null;
        });

        Assert.All(rises, rise => Assert.Equal(200, rise, 1));
        Assert.Equal(new Vector2(100, 100), glow!.Size);
    }

    [Fact]
    public void ADefeatCanBeLeftByKeysAlone()
    {
        using var host = new TestHost().WithMainScene();
        var game = host.FinishedMatch(won: false);
        // Goes through the controller's own ending instead of opening ResultsMenu directly, so the
        // way from the game to its results is covered too.
        GameController.Instance.SetGame(game);
        GameController.Instance.EndGame();
        host.Run(1);
        host.Tap(Key.Down);
        host.Run(4);
        Assert.Null(host.FindShown("PlayerResults/Stand/Figure/Victory"));
        // The victory figure stands on the opponent's side only, which shows that the defeat was
        // not displayed as a win.
        Assert.NotNull(host.FindShown("OpponentResults/Stand/Figure/Victory"));

        host.Tap(Key.Enter);
        host.RunUntil(() => host.FindShown("MainMenuButton") is not null);
        host.Run(0.5f);
        host.Tap(Key.Enter);
        host.Run(1);

        Assert.IsType<MainMenu>(Assert.Single(MenuManager.Instance.OpenMenus));
    }

    /// <summary>Opens the rewards of a won match that completes one mission, for a player with these stars; gives the mission's reward.</summary>
    private static int PayOneMission(TestHost host, int stars)
    {
        var game = host.FinishedMatch(won: true);
        var slots = new MissionContainer(MissionSystem.SlotCount);
        slots.Init();
        // The inner mission is built only to read its target. The real one starts one short of it,
        // so that this match completes it, while the other two start from 0.
        slots.missions[0] = new Mission(EMission.MissMission, 2, new Mission(EMission.MissMission, 2, 0).targetValue - 1);
        slots.missions[1] = new Mission(EMission.WinGamesMission, 2, 0);
        slots.missions[2] = new Mission(EMission.PlayTimeMission, 2, 0);
        // The missions travel as JSON, so the system works on its own objects and the local slots
        // keep the values read at the end.
        MissionSystem.Instance.LoadMissions(slots.ToJson());
        User.Local!.stars = stars;

        RewardsMenu.Show(new ResultsArgs(game, null));
        return slots.missions[0]!.starsReward;
    }

    /// <summary>For each rank-up as it begins, the rank on its badge, and the rank bar's size and filling.</summary>
    private static List<(string, float, float)> Celebrations(TestHost host)
    {
        var screen = RewardsMenu.Instance!.Node;
        var bar = screen.FindFirst<RankProgressBar>()!;
        List<RankUpAnimation> shows = [];
        List<(string, float, float)> seen = [];
        host.RunUntil(() =>
        {
            // Animations seen in earlier frames are excluded, so each is noted once, with the
            // badge and bar as they stood when it was first found.
            foreach (var show in screen.FindAll<RankUpAnimation>().Except(shows))
            {
                shows.Add(show);
                seen.Add((show.Badge.RankLabel.Text, bar.MaxValue, bar.Value));
            }

            return host.FindShown("MainMenuButton") is not null;
        });
        return seen;
    }

    /// <summary>
    /// Gives null when nothing is shown at the path, so a missing label fails the comparison
    /// instead of throwing.
    /// </summary>
    private static string? TextOf(TestHost host, string path) => host.FindShown(path)?.Require<Label>().Text;
}
