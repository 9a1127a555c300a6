using System.Globalization;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests;

// The way out of a match, once a sequence has taken the match screen away: from the closing banner, or from a forfeit, to the results.
public sealed partial class TimelineTests
{
    /// <summary>
    /// The player says yes to a forfeit that the pause menu was asking about as the match was decided, whose question outlasts
    /// the banner.
    /// </summary>
    private const string ForfeitUnderBanner = "forfeit-under-victory-banner";

    /// <summary>The pause menu is open as the match is decided, and the banner closes it.</summary>
    private const string Paused = "paused-";

    /// <summary>Each way out begins as the banner that closes the match shows; the forfeit is made in that frame.</summary>
    public static TheoryData<string> WaysOut =>
        ["victory", "defeat", "shared-screen-victory", ForfeitUnderBanner, $"{Paused}victory", $"{Paused}defeat"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void The_match_screen_never_comes_back_on_its_way_to_the_results(string name)
    {
        using var host = Host();
        var film = FilmTheWayOut(host, name);

        Assert.True(film[0].Alpha == 0, $"The match screen still showed as the way out began: {Told(film)}");
        var rise = film.Zip(film.Skip(1)).FirstOrDefault(pair => pair.Second.Alpha > pair.First.Alpha);
        Assert.True(rise == default, $"The match screen came back at {rise.Second?.Time:0.00} s: {Told(film)}");
    }

    /// <summary>
    /// The match screen's opacity, as far as it is drawn, on every frame from the start of the way out until the results are open,
    /// at rest and fully shown.
    /// </summary>
    private static List<Frame> FilmTheWayOut(TestHost host, string name)
    {
        var paused = name.StartsWith(Paused, StringComparison.Ordinal);
        MatchMoment.Named(name == ForfeitUnderBanner ? "victory" : paused ? name[Paused.Length..] : name).Begin(host);
        var screen = MenuManager.Instance.GetMenu<GameplayMenu>()!;
        if (paused)
            PauseMenu.Show();
        host.RunUntil(() => host.Engine.Root.FindAll<Component>().Any(IsClosingBanner), seconds: 12);
        if (name == ForfeitUnderBanner)
            GameController.Instance.ForfeitGame();

        var start = Clock.Time;
        List<Frame> film = [];
        for (var frames = 0; frames < 60 * 8; frames++)
        {
            film.Add(new(Clock.Time - start, screen.Node.ActiveInHierarchy ? screen.screenGroup.Alpha : 0));
            if (ResultsMenu.Instance is { IsAtRest: true, screenGroup.Alpha: 1 } results
                && results.contentArea.AnchoredPosition == Vector2.Zero)
            {
                return film;
            }
            host.Step();
        }

        Assert.Fail($"The results never came in: {Told(film)}");
        return film;

        static bool IsClosingBanner(Component widget) => widget is EndGameBanner or EndGameBannerLMHost && widget.Node.ActiveInHierarchy;
    }

    /// <summary>The film in runs of frames that show the screen alike.</summary>
    private static string Told(List<Frame> film)
    {
        List<string> runs = [];
        for (int first = 0, next; first < film.Count; first = next)
        {
            for (next = first + 1; next < film.Count && film[next].Alpha == film[first].Alpha; next++)
            {
            }

            runs.Add(next - first == 1 ? $"{film[first]}" : $"{film[first]} x{next - first}");
        }

        return string.Join(", ", runs);
    }

    private sealed record Frame(float Time, float Alpha)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Time:0.00} {Alpha:0.00}");
    }
}
