/*
 * Treats every TestHost as one launch of the game. All launches of a test share one temporary data
 * folder, so what one saves is there for the next. IsAskedAfter reports wins, returns to the main
 * menu and looks for the prompt, while IsAskedWithin repeats that over several launches.
 */
using Norvane.Rate;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Progression;

/// <summary>When the rate prompt comes, and what each answer leads to.</summary>
public sealed class RatePromptTests : IDisposable
{
    private const string Store = "https://store.example/norvane";

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("norvane-rating-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Fact]
    public void ItComesAfterTheSecondWinAndIfPutOffOnTheFourthLaunchUntilTheGameIsRated()
    {
        using (var host = Launch())
        {
            Assert.False(IsAskedAfter(host, wins: 1));
            Assert.True(IsAskedAfter(host, wins: 1));
            // Escape must leave the question open, since its Yes button is clicked next. The
            // second Escape, at the step after it, is the one that puts the rating off.
            host.Tap(Key.Escape);
            Answer(host, "YesButton");
            host.Tap(Key.Escape);
            Assert.False(IsAskedAfter(host, wins: 2));
        }

        // These three launches and the next one make four since the prompt was put off; the launch
        // in which that happened does not count.
        Assert.False(IsAskedWithin(launches: 3));
        using (var host = Launch())
        {
            Assert.Null(EnjoyingAppPopup.Instance);
            Assert.True(IsAskedAfter(host, wins: 0));
            Answer(host, "YesButton");
            Answer(host, "RateButton");
            Assert.Equal([Store], host.Platform.OpenedAddresses);
        }

        // Five launches are more than the four after which a postponed prompt returns, so this
        // tells an end from a delay.
        Assert.False(IsAskedWithin(launches: 5));
    }

    [Fact]
    public void ANoAsksForTheReasonAndEndsItForGood()
    {
        using (var host = Launch())
        {
            Assert.True(IsAskedAfter(host, wins: 2));
            Answer(host, "NoButton");
            host.Tap(Key.Escape);
            Answer(host, "Reason6");
            Assert.True(MainMenu.Instance!.IsOnTop);
        }

        Assert.False(IsAskedWithin(launches: 5));
    }

    [Fact]
    public void ABuildWithoutAStorePageNeverAsks()
    {
        using var host = Launch(store: "");
        Assert.False(IsAskedAfter(host, wins: 2));
    }

    private static bool IsAskedAfter(TestHost host, int wins)
    {
        for (var win = 0; win < wins; win++)
            RateController.Instance.CheckGamesWon();
        // Going to another menu and back makes the main menu come up anew. With no wins reported,
        // that return alone has to bring the prompt.
        ProfileMenu.Show();
        MenuManager.Instance.ResetToMainMenu();
        host.Run(1);
        return EnjoyingAppPopup.Instance is { IsOnTop: true };
    }

    private static void Answer(TestHost host, string button)
    {
        host.Click(button);
        host.Run(0.5f);
    }

    /// <summary>
    /// Any stops at the first launch that asks, so a false result means that every one of the
    /// launches was played through.
    /// </summary>
    private bool IsAskedWithin(int launches) => Enumerable.Range(0, launches).Any(_ =>
    {
        using var host = Launch();
        return IsAskedAfter(host, wins: 1);
    });

    private TestHost Launch(string store = Store)
    {
        var host = new TestHost(dataDirectory: m_Folder.FullName) { Settings = { ["STORE_URL"] = store } }.WithMainScene();
        // Lessons are switched off so that none opens over the menus that the tests click and
        // read.
        Norvane.FTUE.FTUEController.Instance.Disable();
        host.Run(0.5f);
        return host;
    }
}
