/*
 * Pictures what follows a finished match. ShowResults covers victory and defeat with one delay,
 * while the rewards page follows its animation by waiting until named nodes are shown.
 */
using Norvane.Data;
using Norvane.Ranks;
using Norvane.UI.MenuSystem;

namespace Norvane.Lab.Gallery;

/// <summary>What follows a match: the results, the rewards and a promotion.</summary>
internal sealed class ResultsChapter : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("results/victory", stage => ShowResults(stage, won: true)),
        new("results/defeat", stage => ShowResults(stage, won: false)),
        new("results/rewards", stage =>
        {
            var host = stage.Host.WithMainScene();
            // One star short of rank 13, so the star from the won match brings the promotion. It
            // must be set before the rewards are opened.
            User.Local!.stars = RankSystem.GetTotalStarsToRank(13) - 1;
            RewardsMenu.Show(new ResultsArgs(host.FinishedMatch(won: true), null));
            // Waiting for the node ties the picture to the animation itself; only the short delay
            // after it is fixed.
            host.RunUntil(() => host.FindShown("FlyingMedal") is not null);
            host.Run(0.4f);
            stage.Capture("medal");
            host.RunUntil(() => host.FindShown("Mount") is not null);
            host.Run(3.1f);
            stage.Capture("promotion");
            host.RunUntil(() => host.FindShown("MainMenuButton") is not null);
            host.Run(0.5f);
            stage.Capture();
        }),
    ];

    private static void ShowResults(Stage stage, bool won)
    {
        ResultsMenu.Show(new ResultsArgs(stage.Host.WithMainScene().FinishedMatch(won), null));
        // Long enough for the results to play in before the page ends.
        stage.Host.Run(4.2f);
    }
}
